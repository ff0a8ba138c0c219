namespace Pirel.Game;

public sealed partial class Slot
{
    private const int SideCount = (int)Side.BottomLeft + 1;

    private readonly Slot?[] nearSlot = new Slot?[SideCount];
    private readonly bool[] dropWallMask = new bool[SideCount];
    private FallSides fall = FallSides.Of(DropDirection.Down);

    public DropDirection dropDirection
    {
        get;
        set => (field, fall) = (value, FallSides.Of(value));
    }

    /// <summary>Pieces leave this cell only along the fall, never diagonally.</summary>
    public bool DropLock { get; set; }

    /// <summary>The neighbour on that side; null where the board has no cell or a wall stands between.</summary>
    public Slot? this[Side side] => nearSlot[(int)side];

    // "Down" is the way this cell's pieces fall, and left and right are those of a player for whom it really is down.
    public Slot? GetNearSlotDropDown() => this[fall.Down];
    public Slot? GetNearSlotDropUp() => this[fall.Up];
    public Slot? GetNearSlotDropLeft() => this[fall.Left];
    public Slot? GetNearSlotDropRight() => this[fall.Right];
    public Slot? GetNearSlotDropDownLeft() => this[fall.DownLeft];
    public Slot? GetNearSlotDropDownRight() => this[fall.DownRight];

    /// <summary>The side against the fall.</summary>
    public Side GetSideSlotHead() => fall.Up;

    public bool IsExistDropWall() => dropWallMask[(int)fall.Down];

    /// <summary>The first straight neighbour whose pieces fall into this cell.</summary>
    public Slot? GetNearSlotDropHead()
    {
        foreach (var side in Utils.straightSides)
        {
            if (this[side] is { } near && near.fall.Up == side)
                return near;
        }

        return null;
    }

    /// <summary>Whether pieces may slide into this cell diagonally.</summary>
    public bool GetShadow() => BoardManager.main.IsShaded;

    /// <summary>
    /// Whether a piece somewhere up the fall will reach this cell by itself. A closed loop of cells counts as such.
    /// </summary>
    public bool GetChipShadow()
    {
        var first = GetNearSlotDropHead();
        for (var cell = first; cell is { gravity: true, isPausingGravity: false };)
        {
            if (cell.GetChip() is not null)
                return true;

            cell = cell.GetNearSlotDropHead();
            if (cell == first)
                return true;
        }

        return false;
    }

    /// <summary>Links the cell to whatever stands round it, forgetting every wall.</summary>
    public void Link(BoardManager board)
    {
        foreach (var side in Utils.allSides)
            nearSlot[(int)side] = board.GetNearSlot(x, y, side);
        slotGravity.ForgetTrail();
    }

    /// <summary>Cuts the link on that side, from both ends.</summary>
    public void SetWall(Side side)
    {
        this[side]?.nearSlot[(int)Utils.MirrorSide(side)] = null;
        nearSlot[(int)side] = null;
    }

    /// <summary>Marks the side, but leaves the link as it is.</summary>
    public void SetDropWall(Side side) => dropWallMask[(int)side] = true;
}
