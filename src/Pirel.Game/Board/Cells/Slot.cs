namespace Pirel.Game;

/// <summary>
/// One live cell of the board. Its piece, its obstacle and its floor layers are children of its node, so they travel with it.
/// </summary>
public sealed partial class Slot : Component
{
    public int x, y;

    /// <summary>Pieces may fall or slide into the cell. An obstacle turns this off while it stands here.</summary>
    public bool gravity = true;

    public bool canBeCrush = true;

    /// <summary>The player may press and swap the cell's piece.</summary>
    public bool canBeControl = true;

    /// <summary>No swap may start or end here.</summary>
    public bool IsControlLock;

    /// <summary>Nothing falls or slides into the cell, and its generator rests.</summary>
    public bool isPausingGravity;

    /// <summary>The pause lasts until <see cref="ResumeGravity"/>.</summary>
    public bool isInfinityPauseGravity;

    public bool teleportTarget;

    /// <summary>Forges leave the cell's piece alone.</summary>
    public bool isSafeObs;

    /// <summary>Crowns and rafts that come to rest here are collected.</summary>
    public bool bringDownEndSlot;

    /// <summary>The next cell of the closed rail loop that this one lies on.</summary>
    public Slot? railNextSlot;

    private Routine? pause;
    private Tween? slide;
    private bool isRetired;

    /// <summary>The board that this cell is part of, whose piece and obstacle grids it keeps up to date.</summary>
    public required MapBoardData BoardData { get; init; }

    public required SlotForChip slotForChip { get; init; }
    public required SlotGravity slotGravity { get; init; }
    public required CellLook Look { get; init; }

    public BlockInterface? block { get; private set; }
    public BoardPosition Coordinates => new(x, y);
    public bool isRailRoad => railNextSlot is not null;

    /// <summary>Whether new pieces appear here.</summary>
    public bool generator
    {
        get;
        set
        {
            field = value;
            if (Node.Get<SlotGenerator>() is { } existing)
                existing.Enabled = value;
            else if (value)
                Node.Add(new SlotGenerator(this));
        }
    }

    /// <summary>Whether a piece could fall or slide into the cell right now.</summary>
    public bool IsOpen => slotForChip.chip is null && gravity && !isPausingGravity;

    /// <summary>No obstacle stands in the cell or over its piece.</summary>
    public bool IsFree => block is null;

    public bool IsTunnel => BoardData.tunnel[x, y] != 0;

    public bool HoldsPlainPiece => GetChip() is SimpleChip;

    public bool HoldsSpecialPiece => GetChip()?.chipType
        is ChipType.SimpleBomb or ChipType.RainbowBomb or ChipType.HBomb or ChipType.VBomb or ChipType.CandyChip;

    public Chip? GetChip() => slotForChip.chip;

    public BlockInterface? GetBlock() => block;

    /// <summary>
    /// Makes the piece this cell's; it then travels here by itself. Null empties the cell but tells its piece nothing.
    /// </summary>
    public void SetChip(Chip? chip)
    {
        if (chip is not null)
        {
            slotForChip.SetChip(chip);
            return;
        }

        slotForChip.chip = null;
        BoardData.chips[x, y] = MapBoardData.NoChip;
    }

    /// <summary>Makes an obstacle that knows this cell, but is neither initialised nor known to the cell yet.</summary>
    public T NewBlock<T>(string template) where T : BlockInterface
    {
        var obstacle = Attach(template).Require<T>();
        obstacle.slot = this;
        return obstacle;
    }

    public void SetBlock(BlockInterface? obstacle)
    {
        obstacle?.Node.SetParent(Node);
        block = obstacle;

        // A retired cell's coordinates belong to the cell that has replaced it.
        if (!isRetired)
            BoardData.blocks[x, y] = obstacle?.blockType ?? IBlockType.None;
    }

    /// <summary>Keeps pieces out for that many seconds or, given none, until <see cref="ResumeGravity"/>.</summary>
    public void PauseGravity(float time = 0)
    {
        pause?.Stop();
        isPausingGravity = true;
        isInfinityPauseGravity = time <= 0;
        if (time > 0)
            pause = StartRoutine(WaitPauseGravity(time));
    }

    public void ResumeGravity()
    {
        pause?.Stop();
        isPausingGravity = isInfinityPauseGravity = false;
    }

    /// <summary>Glides to a point of the world with all it holds, cutting short any glide that is still under way.</summary>
    public void SlideTo(Vector3 position, float seconds, Ease ease)
    {
        slide?.Complete();
        slide = Node.MoveTo(position, seconds).Ease(ease);
    }

    public void MoveGrid() => y++;

    /// <summary>Moves the cell up one row, without telling the board.</summary>
    public void Dig()
    {
        MoveGrid();
        SetPositionByGrid();
    }

    public void SetPositionByGrid() => Position = BoardManager.main.GetSlotPosition(x, y);

    /// <summary>
    /// Takes a cell that is only waiting to be cleared away out of play: it makes, takes and passes on no piece.
    /// </summary>
    public void Retire()
    {
        isRetired = true;
        generator = gravity = slotGravity.Enabled = false;
        Node.Get<SlotTeleport>()?.Enabled = false;
        Array.Clear(nearSlot);
    }

    private IEnumerator<Wait> WaitPauseGravity(float time)
    {
        yield return Wait.Seconds(time);
        if (!isInfinityPauseGravity)
            isPausingGravity = false;
    }
}
