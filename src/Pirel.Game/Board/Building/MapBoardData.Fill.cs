namespace Pirel.Game;

public sealed partial class MapBoardData
{
    /// <summary>Values of <see cref="chips"/> that start a cell empty and outlast the opening fill.</summary>
    private const int StoneMarker = 9, GapMarker = 10;

    private const int RandomChip = 0;
    private const int MaxRedraws = 100;
    private const int BonusColourWeight = 20, BonusTableWeight = 30;

    /// <summary>The other cells of every line of three and every square that a cell is part of.</summary>
    private static readonly (int X, int Y)[][] MatchPatterns =
    [
        [(0, 1), (0, 2)], [(1, 0), (2, 0)], [(0, -1), (0, -2)], [(-1, 0), (-2, 0)], [(-1, 0), (1, 0)], [(0, -1), (0, 1)],
        [(-1, 1), (0, 1), (-1, 0)], [(0, 1), (1, 1), (1, 0)], [(-1, 0), (-1, -1), (0, -1)], [(0, -1), (1, -1), (1, 0)],
    ];

    /// <summary>The grid in the order that a board is built in: column by column from the left, each from the bottom.</summary>
    public static IEnumerable<BoardPosition> CellsByColumn => Cells.OrderBy(cell => cell.x);

    public static bool LeavesRoomForChip(IBlockType block) => block == IBlockType.None || MapData.IsBlockTypeIncludingChip(block);

    /// <summary>Whether a stored piece value asks for a piece, of a given colour or a random one.</summary>
    public static bool AsksForChip(int value) => value is not (< 0 or StoneMarker or GapMarker);

    public void InitForGamePlay()
    {
        var level = MapData.main;
        dropRandomChipColor = GenerateRandomList(dropBlockProb) ?? GenerateRandomList(new MapBoardData().dropBlockProb)!;
        level.dropRandomBringDown = GenerateRandomList(level.dropBringDownProb)
            ?? GenerateRandomList(new MapData().dropBringDownProb)!;
        chipCount = GetChipCount();
        foreach (var section in Sections)
            section.InitForGamePlay();
        if (level.target == GoalTarget.Digging)
            level.InitForDiggingMode();
    }

    /// <summary>The moving sections, then the rotating ones.</summary>
    public IEnumerable<MapDataSection> Sections => listMovingSlot.Concat<MapDataSection>(listRotationSlot);

    public int GetChipCount() => dropBlockProb.Count(weight => weight > 0);

    public int GetRandomChip() => Rand.Pick(dropRandomChipColor);

    /// <summary>A random colour other than that one, unless the board has no other.</summary>
    public int GetRandomChipExceptOneColor(int exceptColorId)
    {
        int[] others = Array.FindAll(dropRandomChipColor, colour => colour != exceptColorId);
        return others.Length > 0 ? Rand.Pick(others) : exceptColorId;
    }

    public int GetRandomBringDown() => Rand.Pick(MapData.main.dropRandomBringDown);

    /// <summary>Turns the stored piece values into live colours, drawing the random ones so that no match is ready.</summary>
    public void FirstChipGeneration()
    {
        foreach (var (x, y) in Cells)
            chips[x, y] = WantedChip(x, y);

        foreach (var (x, y) in CellsByColumn)
        {
            if (chips[x, y] == RandomChip)
                NewRandomChipFirstGeneration(x, y);
        }

        foreach (var (x, y) in Cells)
        {
            if (AsksForChip(chips[x, y]))
                chips[x, y]--;
        }
    }

    /// <summary>Lets a colour that the board lacks fall too, so that the cascades of the end-of-level bonus die down.</summary>
    public void AddChipTypeInRandomList()
    {
        if (PickUnused(dropRandomChipColor) is { } colour)
            dropRandomChipColor = [.. dropRandomChipColor, .. Enumerable.Repeat(colour, BonusColourWeight)];

        var tables = dicGeneratorSpecialDropBlock.Values;
        var tabled = from table in tables from entry in table.dropBlocks where entry.prob > 0 select entry.chipColor - 1;
        if (tables.Count == 0 || PickUnused(tabled) is not { } untabled)
            return;

        // Tables count their colours from 1, and the new entry takes the place of that number.
        int number = untabled + 1;

        foreach (var table in tables)
        {
            table.dropBlocks[number] = new() { chipColor = number, prob = BonusTableWeight };
            table.totalProb = table.dropBlocks.Sum(entry => entry.prob);
        }
    }

    /// <summary>Each index as often as its weight; null when nothing has a weight.</summary>
    private static int[]? GenerateRandomList(int[] weights) => weights.Any(weight => weight > 0)
        ? [.. weights.SelectMany((weight, i) => Enumerable.Repeat(i, Math.Max(weight, 0)))]
        : null;

    private static int? PickUnused(IEnumerable<int> colours)
    {
        var unused = Enumerable.Range(0, MapData.MaxBlockColor).Except(colours).ToList();
        return unused.Count > 0 ? Rand.Pick(unused) : null;
    }

    private int WantedChip(int x, int y) => blocks[x, y] switch
    {
        _ when !slots[x, y] => NoChip,
        IBlockType.None => chips[x, y],
        var block when MapData.IsBlockTypeIncludingChip(block) => Math.Max(chips[x, y], RandomChip),
        var block when MapData.IsNumberChocolate(block) && inOrder[x, y] == 1 => block - IBlockType.NumberChocolate,
        _ => NoChip,
    };

    private void NewRandomChipFirstGeneration(int x, int y)
    {
        int redraws = 0;
        do
            chips[x, y] = GetRandomChip() + 1;
        while (IsInMatch(x, y) && redraws++ < MaxRedraws);
    }

    private bool IsInMatch(int x, int y) =>
        MatchPatterns.Any(pattern => pattern.All(step => GetChip(x + step.X, y + step.Y) == chips[x, y]));
}
