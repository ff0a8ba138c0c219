namespace Pirel.Game;

/// <summary>
/// The live board: it builds a level's boards, finds their cells, makes their pieces and crushes what stands in them.
/// </summary>
public sealed partial class BoardManager : Component
{
    /// <summary>The distance from one cell to the next, in world units.</summary>
    public const float slotoffset = 68;

    public const int width = MapData.MaxWidth, height = MapData.MaxHeight;

    private static readonly HostLocal<BoardManager> current = new();

    public readonly List<Crow> listCrowBlock = [];
    public readonly List<CandyFactory> listCandyFactory = [];
    public readonly List<PastryBag> listPastryBag = [];
    public readonly List<GreenSlimeParent> listSlime = [];
    public readonly List<MilkCarton> listMilkCarton = [];
    public readonly List<NumberChocolateBlock> listNumberChocolate = [];

    /// <summary>The markers on the exits of a raft level.</summary>
    public readonly List<Node> listCowBell = [];

    public int remainRescueFriendInBoard;

    private readonly Slot?[] slots = new Slot?[width * height];

    public static BoardManager main => current.Value;

    /// <summary>The board in play. Play writes into it: its grids follow the cells, pieces and obstacles.</summary>
    public MapBoardData boardData { get; private set; } = new();

    /// <summary>The parent of every cell, at the centre of the grid; null while there is no board.</summary>
    public Node? slotGroup { get; private set; }

    public int CurrentMapIndex { get; private set; }

    // The generators by position. They start as the board's own, and moving sections take them along.
    public Dictionary<BoardPosition, MapDataGeneratorDrop> dicGeneratorDrop { get; private set; } = [];
    public Dictionary<BoardPosition, MapDataGeneratorSpecialDrop> dicGeneratorSpecialDrop { get; private set; } = [];
    public bool[,] bringDownGenerator { get; private set; } = new bool[width, height];

    /// <summary>Whether pieces slide diagonally: they do unless every cell of the grid is fed from the one before it.</summary>
    public bool IsShaded { get; private set; }

    /// <summary>Every cell, column by column from the left and each column from the bottom.</summary>
    public IEnumerable<Slot> Slots => slots.OfType<Slot>();

    /// <summary>As <see cref="Slots"/> with null for each gap, for loops that run every frame.</summary>
    public ReadOnlySpan<Slot?> Grid => slots;

    private static GoalTarget Mode => MapData.main.target;

    /// <summary>The way from a cell's centre to its neighbour's.</summary>
    public static Vector3 Toward(Side side) => new Vector3(Utils.SideOffsetX(side), Utils.SideOffsetY(side), 0) * slotoffset;

    /// <summary>Null for a gap and for any position off the grid.</summary>
    public Slot? GetSlot(int x, int y) => MapBoardData.IsOnGrid(x, y) ? slots[Key(x, y)] : null;

    public Slot? GetSlot(BoardPosition cell) => GetSlot(cell.x, cell.y);

    /// <summary>The cell on that side, even behind a wall.</summary>
    public Slot? GetNearSlot(int x, int y, Side side) => GetSlot(new BoardPosition(x, y).Step(side));

    public BlockInterface? GetBlock(int x, int y) => GetSlot(x, y)?.block;

    /// <summary>Whether a cell is about to open. Until it has, nobody can tell what moves the board has left.</summary>
    public bool HasLeavingObstacle()
    {
        foreach (var slot in Grid)
        {
            if (slot?.block is { IsLeaving: true })
                return true;
        }

        return false;
    }

    /// <summary>The world position of any coordinates, with a cell or without.</summary>
    public Vector3 GetSlotPosition(int x, int y) => (slotGroup?.Position ?? Vector3.Zero) + LocalPositionOf(x, y);

    /// <summary>The world position of the middle of an area.</summary>
    public Vector3 CentreOf(SectionArea area) =>
        (GetSlotPosition(area.Left, area.Top) + GetSlotPosition(area.Right, area.Bottom)) / 2;

    /// <summary>The cells of an area, in the order of its positions.</summary>
    public IEnumerable<Slot> SlotsIn(SectionArea area) => area.Positions.Select(GetSlot).Alive();

    /// <summary>
    /// Enters a cell, or a gap, at a position of the grid. The cell's node is not moved, and its old entry stays.
    /// </summary>
    public void SetSlot(int x, int y, Slot? slot)
    {
        slots[Key(x, y)] = slot;
        boardData.slots[x, y] = slot is not null;
        if (slot is not null)
            (slot.x, slot.y) = (x, y);
    }

    /// <summary>
    /// To be called once cells have changed places: links them afresh, and gives each the walls, the tunnel and the generator
    /// of the position it has come to.
    /// </summary>
    public void RefreshNearSlots()
    {
        LinkCells();
        RefreshGenerators();
    }

    /// <summary>Lets a new piece join the falling piece ahead of it without a gap.</summary>
    public void SetChipPositionNextDownChip(int x, int y)
    {
        if (GetSlot(x, y) is not { } slot || slot.GetChip() is not { } chip)
            return;
        if (slot.GetNearSlotDropDown()?.GetChip() is not { move: true } ahead)
            return;

        chip.Follow(ahead, Toward(slot.GetSideSlotHead()));
    }

    public void Shading() => IsShaded = Enumerable.Range(0, width).Any(HasUnfedCell);

    protected override void Wake() => current.Value = this;

    private static int Key(int x, int y) => y + x * height;

    private static Vector3 LocalPositionOf(int x, int y) =>
        new Vector3(x - (width - 1) / 2f, y - (height - 1) / 2f, 0) * slotoffset;

    private bool HasUnfedCell(int x)
    {
        for (int y = 0; y < height; y++)
        {
            var slot = GetSlot(x, y);
            if (slot is { teleportTarget: true, IsFree: true })
                return false;
            if (slot is not { gravity: true, isPausingGravity: false } || slot.GetNearSlotDropUp() is null)
                return true;
        }

        return false;
    }

    private void LinkCells()
    {
        foreach (var slot in Slots)
            slot.Link(this);
        RefreshTunnelWall();
        RefreshWall();
        Shading();
    }

    private void RefreshGenerators()
    {
        foreach (var slot in Slots)
        {
            slot.generator = dicGeneratorDrop.ContainsKey(slot.Coordinates)
                || dicGeneratorSpecialDrop.ContainsKey(slot.Coordinates);
            slot.Look.ShowEntry(MapData.BringsItemsDown(Mode) && bringDownGenerator[slot.x, slot.y], slot.dropDirection);
        }
    }
}
