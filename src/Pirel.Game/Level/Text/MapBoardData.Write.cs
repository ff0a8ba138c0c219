/*
 * Writes a board as level text, where commas part cells or list items and colons part the tokens
 * inside a cell. GetBoardJsonFormat walks Cells, and GetSlotInfoJsonFormat joins each cell's
 * tokens from the content, floor, mark and wall iterators, which leave out features the cell
 * lacks. Separate methods write the road, the sections, the drop weights and the generator lists.
 * GeneratorToken decides both the token in a cell and the list its generator goes into, so the two
 * agree.
 */
namespace Pirel.Game;

public sealed partial class MapBoardData
{
    /// <summary>The letter of each <see cref="DropDirection"/>.</summary>
    private const string FallLetters = "DRLU";

    /// <summary>The direction of a fall token's second letter.</summary>
    public static DropDirection FallOf(char letter) => (DropDirection)FallLetters.IndexOf(letter);

    public string GetBoardJsonFormat(GoalTarget mode) =>
        string.Join(',', Cells.Select(cell => GetSlotInfoJsonFormat(cell.x, cell.y, mode)));

    /// <summary>One cell's tokens. The mode decides whether its entry and exit marks are kept.</summary>
    public string GetSlotInfoJsonFormat(int x, int y, GoalTarget mode)
    {
        // Without a slot the cell reads 0 plus its floor and walls, so content and marks stored
        // there are not written. A milk tile there gives 0:MK.
        IEnumerable<string> tokens = slots[x, y]
            ? [.. ContentTokens(x, y), .. FloorTokens(x, y), .. MarkTokens(x, y, mode), .. WallTokens(x, y)]
            : ["0", .. FloorTokens(x, y), .. WallTokens(x, y)];
        return string.Join(':', tokens);
    }

    /// <summary>
    /// Coordinates run together without a separator, so an entrance at 3, 0 and an exit at 5, 8
    /// give 30:58.
    /// </summary>
    public string GetRoadJsonFormat() => $"{gateEnterX}{gateEnterY}:{gateExitX}{gateExitY}";

    public string GetMovingJsonFormat() => string.Join(',', listMovingSlot.Select(section => section.GetJsonFormat()));

    public string GetRotaitonJsonFormat() => string.Join(',', listRotationSlot.Select(section => section.GetJsonFormat()));

    public string GetDropBlockProbJsonFormat() => string.Join(',', dropBlockProb);

    /// <summary>The lists of the plain generators that the cell text names. An all-random list needs no item.</summary>
    public string GetGeneratorDropJsonFormat() => string.Join(',',
        from cell in Cells
        where GeneratorToken(cell) == "G" && !dicGeneratorDropBlock[cell].IsAllRandomValue()
        select dicGeneratorDropBlock[cell].GetJsonFormat());

    /// <summary>
    /// A cell in both generator dictionaries is listed only here, because GeneratorToken tests the
    /// special one first.
    /// </summary>
    public string GetGeneratorSpecialDropJsonFormat() => string.Join(',',
        from cell in Cells
        where GeneratorToken(cell) == "GS"
        select dicGeneratorSpecialDropBlock[cell].GetJsonFormat());

    /// <summary>The plain generators' lists, then the special generators' tables.</summary>
    public string GetDropJsonFormat()
    {
        var (plain, special) = (GetGeneratorDropJsonFormat(), GetGeneratorSpecialDropJsonFormat());
        // An empty plain list is left out together with its comma.
        return plain == "" ? special : $"{plain},{special}";
    }

    public string GetMapParamJsonFormat()
    {
        int[] swap = [tutorial1X, tutorial1Y, tutorial2X, tutorial2Y];
        // One Unset coordinate among the four drops the whole entry.
        return swap.Contains(Unset) ? "" : $"Tutorial:{string.Join(',', swap)}";
    }

    private string? GeneratorToken(BoardPosition cell) =>
        !slots[cell.x, cell.y] ? null
        : dicGeneratorSpecialDropBlock.ContainsKey(cell) ? "GS"
        : dicGeneratorDropBlock.ContainsKey(cell) ? "G"
        : null;

    /// <summary>
    /// The enum value is the index into FallLetters, so value 1 gives DR, or DRL when the drop is
    /// locked.
    /// </summary>
    internal string FallToken(int x, int y) => $"D{FallLetters[(int)dropDirection[x, y]]}{(dropLock[x, y] ? "L" : "")}";

    /// <summary>
    /// Without a power, NoChip and 0 have tokens of their own and must be caught before the last
    /// arm, which would pass them to PieceTokens.Write as colours.
    /// </summary>
    internal string PieceToken(int x, int y) => (powerUps[x, y], chips[x, y]) switch
    {
        (0, NoChip) => "E",
        (0, 0) => "R",
        var (power, colour) => PieceTokens.Write(MapData.GetChipTypeFromPower((Powerup)power), colour),
    };

    private IEnumerable<string> ContentTokens(int x, int y)
    {
        var block = blocks[x, y];
        bool holdsPiece = block is IBlockType.None or IBlockType.Ribbon || MapData.IsBlockTypeIncludingChip(block);
        // One token is yielded whatever the block is. An obstacle that ObstacleTokens does not
        // know gives empty text, which still takes the first place in the cell.
        yield return holdsPiece ? PieceToken(x, y) : ObstacleTokens.Write(block);

        if (MapData.IsNumberChocolate(block))
            yield return $"{inOrder[x, y]}";
        // The parameters travel in a token of their own, O6.2.0 for 2 and 0, and are left out when
        // both are zero.
        if (block == IBlockType.PastryBag && (param1[x, y], param2[x, y]) != (0, 0))
            yield return $"O6.{param1[x, y]}.{param2[x, y]}";
        if (GeneratorToken(new(x, y)) is { } generator)
            yield return generator;
        // An unlocked fall straight down is the default, so it is left implicit.
        if (dropDirection[x, y] != DropDirection.Down || dropLock[x, y])
            yield return FallToken(x, y);
        if (block == IBlockType.ChocolateJail)
            yield return "O1";
        if (rescueGinerManSize[x, y] is not RescueGingerManSize.Null and var size)
            yield return $"RB{Utils.GetRescueGingerManSizeWidth(size)}{Utils.GetRescueGingerManSizeHeight(size)}";
    }

    private IEnumerable<string> FloorTokens(int x, int y)
    {
        if (rockCandyTile[x, y] > 0)
            yield return $"B{rockCandyTile[x, y]}";
        if (jellyTile[x, y])
            yield return "J";
        if (milkTile[x, y])
            yield return "MK";
    }

    private IEnumerable<string> MarkTokens(int x, int y, GoalTarget mode)
    {
        // A cell that is both generator and goal is written as BDS alone.
        if (MapData.BringsItemsDown(mode) && (bringDownGenerator[x, y] || bringDownGoal[x, y]))
            yield return bringDownGenerator[x, y] ? "BDS" : "BDE";
        // Next cell 3, 4 with image 5 gives RAIL3405, and with image 0 just RAIL34.
        if (dicRailNextPosition.TryGetValue(new(x, y), out var next))
            yield return $"RAIL{next.x}{next.y}{(railImage[x, y] > 0 ? $"{railImage[x, y]:00}" : "")}";
        if (safeObsSlot[x, y])
            yield return "SAFE";
        if (tunnel[x, y] > 0)
            yield return $"TN{tunnel[x, y]}";
        // Ribbon 3 with knot 2 gives RBN03.2, and with knot 0 just RBN03.
        if (ribbon[x, y] > 0)
            yield return $"RBN{ribbon[x, y]:00}{Suffix(knot[x, y])}";
        if (yarn[x, y])
            yield return $"YARN{Suffix(clothButton[x, y])}";

        static string Suffix(int number) => number > 0 ? $".{number}" : "";
    }

    private IEnumerable<string> WallTokens(int x, int y)
    {
        if (wallsH[x, y])
            yield return "WH";
        if (wallsV[x, y])
            yield return "WV";
    }
}
