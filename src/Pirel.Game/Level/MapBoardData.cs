namespace Pirel.Game;

/// <summary>One board of a level. Every grid is indexed [x, y] from the bottom left and covers the full 9 by 9 cells.</summary>
public sealed partial class MapBoardData
{
    /// <summary>In <see cref="chips"/>: the cell holds no piece.</summary>
    public const int NoChip = -1;

    /// <summary>The coordinate of a gate or a tutorial cell that the board does not have.</summary>
    public const int Unset = -1;

    public readonly int width = MapData.MaxWidth, height = MapData.MaxHeight;

    /// <summary>Whether the cell is part of the board.</summary>
    public readonly bool[,] slots = Grid<bool>();

    /// <summary>As stored: colour 1 to 6, or 0 for a random one. From the opening fill on: the live colour, 0 to 5.</summary>
    public readonly int[,] chips = Grid<int>();

    /// <summary>The <see cref="Powerup"/> placed in the cell.</summary>
    public readonly int[,] powerUps = Grid<int>();

    public readonly IBlockType[,] blocks = Grid<IBlockType>();

    /// <summary>A numbered rune's number.</summary>
    public readonly int[,] inOrder = Grid<int>();

    /// <summary>An idol's turns between throws, and its jails a throw.</summary>
    public readonly int[,] param1 = Grid<int>(), param2 = Grid<int>();

    public readonly int[,] rockCandyTile = Grid<int>();
    public readonly bool[,] jellyTile = Grid<bool>(), milkTile = Grid<bool>();

    /// <summary>A wall along the cell's top edge (H) or its right edge (V).</summary>
    public readonly bool[,] wallsH = Grid<bool>(), wallsV = Grid<bool>();
    public readonly bool[,] dropWallsH = Grid<bool>(), dropWallsV = Grid<bool>();

    public readonly DropDirection[,] dropDirection = Grid<DropDirection>();
    public readonly bool[,] dropLock = Grid<bool>();
    public readonly int[,] tunnel = Grid<int>(), teleport = Grid<int>();

    /// <summary>Where crowns or rafts enter the board, and where they leave it.</summary>
    public readonly bool[,] bringDownGenerator = Grid<bool>(), bringDownGoal = Grid<bool>();

    /// <summary>Cells whose piece a forge never turns.</summary>
    public readonly bool[,] safeObsSlot = Grid<bool>();

    public readonly bool[,] rail = Grid<bool>();
    public readonly int[,] railImage = Grid<int>();
    public readonly Dictionary<BoardPosition, BoardPosition> dicRailNextPosition = [];

    public readonly int[,] ribbon = Grid<int>(), knot = Grid<int>();
    public readonly bool[,] yarn = Grid<bool>();
    public readonly int[,] clothButton = Grid<int>();

    /// <summary>The footprint of the grail anchored at the cell.</summary>
    public readonly RescueGingerManSize[,] rescueGinerManSize = Grid<RescueGingerManSize>();

    /// <summary>A covered cell's offset from its grail's anchor, filled when the board is built.</summary>
    public readonly int[,] rescueGingerManSubPosX = Grid<int>(), rescueGingerManSubPosY = Grid<int>();

    public readonly Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDropBlock = [];
    public readonly Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDropBlock = [];
    public readonly List<MapDataMovingSlot> listMovingSlot = [];
    public readonly List<MapDataRotationSlot> listRotationSlot = [];

    /// <summary>The weights of red, orange, yellow, green, blue and purple among new pieces.</summary>
    public readonly int[] dropBlockProb = [25, 25, 25, 25, 0, 0];

    /// <summary>Each colour as often as its weight; built before play.</summary>
    public int[] dropRandomChipColor = [];

    /// <summary>How many colours have a weight; counted before play.</summary>
    public int chipCount;

    public int gateEnterX = Unset, gateEnterY = Unset, gateExitX = Unset, gateExitY = Unset;
    public int tutorial1X = Unset, tutorial1Y = Unset, tutorial2X = Unset, tutorial2Y = Unset;

    /// <summary>The level server holds no record of this board yet.</summary>
    public bool isNewMap;

    /// <summary>A full board of random pieces.</summary>
    public MapBoardData()
    {
        foreach (var (x, y) in Cells)
            slots[x, y] = true;
    }

    /// <summary>Every position of the grid in the order of the board text: the bottom row first, left to right.</summary>
    public static IEnumerable<BoardPosition> Cells =>
        Enumerable.Range(0, MapData.MaxWidth * MapData.MaxHeight)
            .Select(i => new BoardPosition(i % MapData.MaxWidth, i / MapData.MaxWidth));

    public BoardPosition GateEnter => new(gateEnterX, gateEnterY);

    public BoardPosition GateExit => new(gateExitX, gateExitY);

    public (BoardPosition First, BoardPosition Second) TutorialSwap => (new(tutorial1X, tutorial1Y), new(tutorial2X, tutorial2Y));

    public bool HasTutorial => tutorial1X >= 0 && tutorial1Y >= 0 && tutorial2X >= 0 && tutorial2Y >= 0;

    public static bool IsOnGrid(int x, int y) => x is >= 0 and < MapData.MaxWidth && y is >= 0 and < MapData.MaxHeight;

    public bool GetSlot(int x, int y) => IsOnGrid(x, y) && slots[x, y];

    public int GetChip(int x, int y) => IsOnGrid(x, y) ? chips[x, y] : 0;

    public bool IsExitPosition(int x, int y) => x == gateExitX && y == gateExitY;

    /// <summary>The cells of the grail of that size anchored at a cell, on the grid or off it.</summary>
    public static SectionArea FootprintOf(BoardPosition anchor, RescueGingerManSize size) => new(
        anchor.x, anchor.y, Utils.GetRescueGingerManSizeWidth(size), Utils.GetRescueGingerManSizeHeight(size));

    /// <summary>Whether the board can lay that grail: it lies on the grid, and its anchor is a cell.</summary>
    public bool CanHoldRescueFigure(BoardPosition anchor, RescueGingerManSize size) =>
        FootprintOf(anchor, size).FitsGrid && GetSlot(anchor.x, anchor.y);

    /// <summary>
    /// The grails that the board lays, whether or not it has been built. Building spreads each grail's size over its footprint,
    /// where only the anchor keeps an offset of nothing.
    /// </summary>
    public int RescueFiguresHeld() => Cells.Count(cell =>
        rescueGinerManSize[cell.x, cell.y] is var size and not RescueGingerManSize.Null
        && rescueGingerManSubPosX[cell.x, cell.y] == 0 && rescueGingerManSubPosY[cell.x, cell.y] == 0
        && CanHoldRescueFigure(cell, size));

    /// <summary>Whether these are the two cells of the tutorial's swap, in either order.</summary>
    public bool IsTutorialSwap(BoardPosition a, BoardPosition b) => TutorialSwap == (a, b) || TutorialSwap == (b, a);

    private static T[,] Grid<T>() => new T[MapData.MaxWidth, MapData.MaxHeight];
}
