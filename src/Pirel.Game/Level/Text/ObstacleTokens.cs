/*
 * Maps obstacle kinds to level text tokens and back through two dictionaries built from one table.
 * Write looks a kind up directly, while Read first passes the token through Normalise, so several
 * spellings can lead to one kind but each kind is written in one way. Adding an obstacle means
 * adding a Family row, and a new case in Normalise if its token has parts that matter.
 */
namespace Pirel.Game;

/// <summary>The tokens of obstacles: "O" and a family number, then layers, colour or payload after full stops.</summary>
internal static class ObstacleTokens
{
    /// <summary>
    /// Each row with a count covers that many consecutive enum values, so inserting or reordering
    /// IBlockType members inside a run shifts the tokens. A token listed twice makes ToDictionary
    /// throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<string, IBlockType> Kinds = new[]
    {
        Family(IBlockType.ChocolateJail, "O1"),
        Family(IBlockType.Crunky_HP1, "O2.{0}", 3),
        Family(IBlockType.CandyFactory_1, "O3.{0}", 6),
        Family(IBlockType.Crow, "O4"),
        Family(IBlockType.RescueFriend, "O5"),
        Family(IBlockType.PastryBag, "O6"),
        Family(IBlockType.MagicalCrow, "O7"),
        Family(IBlockType.Digging_HP1, "O8.H{0}", 3),
        Family(IBlockType.Digging_HP1_Collect, "O8.H{0}.C1", 3),
        Family(IBlockType.Digging_HP1_Bomb1, "O8.H{0}.B1", 3),
        Family(IBlockType.Digging_HP1_Bomb2, "O8.H{0}.B2", 3),
        Family(IBlockType.Digging_HP1_Bomb3, "O8.H{0}.B3", 3),
        Family(IBlockType.Digging_HP1_Treasure_G1, "O8.G{0}.T1", 3),
        Family(IBlockType.Digging_HP1_Treasure_G2, "O8.S{0}.T1", 3),
        Family(IBlockType.Digging_HP1_Treasure_G3, "O8.B{0}.T1", 3),
        Family(IBlockType.GreenSlime, "O9"),
        Family(IBlockType.MilkCarton, "O10"),
        Family(IBlockType.SpriteDrink_1_HP1, "O11.1.H{0}", 3),
        Family(IBlockType.SpriteDrink_2_HP1, "O11.2.H{0}", 3),
        Family(IBlockType.SpriteDrink_3_HP1, "O11.3.H{0}", 3),
        Family(IBlockType.SpriteDrink_4_HP1, "O11.4.H{0}", 3),
        Family(IBlockType.SpriteDrink_5_HP1, "O11.5.H{0}", 3),
        Family(IBlockType.SpriteDrink_6_HP1, "O11.6.H{0}", 3),
        Family(IBlockType.Pocket, "O12"),
        Family(IBlockType.NumberChocolate, "O13.0"),
        Family(IBlockType.NumberChocolate_1, "O13.{0}", 6),
    }.SelectMany(family => family).ToDictionary();

    /// <summary>
    /// Must stay below Kinds, since static fields are initialised in textual order. A kind reached
    /// by two rows would throw here.
    /// </summary>
    private static readonly Dictionary<IBlockType, string> Tokens = Kinds.ToDictionary(pair => pair.Value, pair => pair.Key);

    /// <summary>The kind's token; empty for the kinds that level text cannot place.</summary>
    public static string Write(IBlockType kind) => Tokens.GetValueOrDefault(kind, "");

    /// <summary>
    /// O8.H2.T1 is looked up as O8.B2.T1, and O6.2.0 as plain O6. A token still unknown after that
    /// gives the zero value of IBlockType.
    /// </summary>
    public static IBlockType Read(string token) => Kinds.GetValueOrDefault(Normalise(token));

    /// <summary>Drops what a reader overlooks: surplus parts, an unknown payload, and the letter before a layer count.</summary>
    private static string Normalise(string token) => token.Split('.') switch
    {
        ["O8", ['G' or 'S', _] grade, ['T', '1', ..]] => $"O8.{grade}.T1",
        ["O8", [_, var layers], ['T', '1', ..]] => $"O8.B{layers}.T1",
        ["O8", [_, var layers], ("C1" or "B1" or "B2" or "B3") and var payload] => $"O8.H{layers}.{payload}",
        ["O8", [_, var layers], ..] => $"O8.H{layers}",
        ["O11", var colour, [_, var layers], ..] => $"O11.{colour}.H{layers}",
        [("O2" or "O3" or "O13") and var family, var number, ..] => $"{family}.{number}",
        var parts => parts[0],
    };

    /// <summary>
    /// Numbers start at 1 while the enum offset starts at 0, so O2.3 is Crunky_HP1 + 2. A format
    /// without a placeholder comes out unchanged.
    /// </summary>
    private static IEnumerable<(string Token, IBlockType Kind)> Family(IBlockType first, string format, int count = 1) =>
        Enumerable.Range(0, count).Select(i => (string.Format(format, i + 1), first + i));
}
