/*
 * Holds one goal as a text token with a count, and works out the goal's kind from the token at
 * each call, so a changed token needs no second field kept in step. Writing it out uses the token
 * as it stands, whether or not it maps to a kind.
 */
namespace Pirel.Game;

/// <summary>One goal of a level. It keeps the token rather than the kind, because the token also picks the goal's icon.</summary>
public sealed record MapDataCollectBlock
{
    /// <summary>The goal's token; empty for an unused slot.</summary>
    public string blockType = "";
    /// <summary>
    /// Zero makes GetJsonFormat treat the slot as unused, even when a token is set.
    /// </summary>
    public int count;

    public CollectBlockType GetCollectBlockType() => GetCollectBlockTypeFromString(blockType);

    /// <summary>
    /// Token "J" with count 12 gives "J:12".
    /// </summary>
    public string GetJsonFormat() => blockType == "" || count == 0 ? "" : $"{blockType}:{count}";

    /// <summary>
    /// Colours go by offset, so "N3" gives NormalRed + 2, and the six colour kinds must stay
    /// consecutive in the enum. The match is exact and case-sensitive; null, empty or unknown text
    /// gives Null.
    /// </summary>
    public static CollectBlockType GetCollectBlockTypeFromString(string? token) => token switch
    {
        ['N', >= '1' and <= '6' and var colour] => CollectBlockType.NormalRed + (colour - '1'),
        "N0B" => CollectBlockType.MakeSimpleBomb,
        "N0H" => CollectBlockType.MakeHBomb,
        "N0V" => CollectBlockType.MakeVBomb,
        "N0L" => CollectBlockType.MakeCandyChip,
        "N0W" => CollectBlockType.MakeRainbowChip,
        "N0D" => CollectBlockType.BringDown,
        "N0R" => CollectBlockType.Chameleon,
        "N0O" => CollectBlockType.OreoCracker,
        "N0P" => CollectBlockType.PocketCandy,
        "RB" => CollectBlockType.RescueGingerMan,
        "B" or "B1" or "B2" => CollectBlockType.RockCandy,
        "J" => CollectBlockType.Jelly,
        "O1" => CollectBlockType.ChocolateJail,
        "O2" or "O2.1" or "O2.2" or "O2.3" => CollectBlockType.Crunky,
        "O4" => CollectBlockType.Crow,
        "O5" => CollectBlockType.RescueFriend,
        "O6" => CollectBlockType.PastryBag,
        "O7" => CollectBlockType.MagicalCrow,
        "O8" => CollectBlockType.DiggingCandy,
        "O8.1" => CollectBlockType.DiggingTreasure_G1,
        "O8.2" => CollectBlockType.DiggingTreasure_G2,
        "O8.3" => CollectBlockType.DiggingTreasure_G3,
        "O11" or ['O', '1', '1', '.', >= '1' and <= '6'] => CollectBlockType.CarbonatedDrink,
        "O13" or ['O', '1', '3', '.', >= '0' and <= '6'] => CollectBlockType.NumberChocolate,
        _ => CollectBlockType.Null,
    };
}
