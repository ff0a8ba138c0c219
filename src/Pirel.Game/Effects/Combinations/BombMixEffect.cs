namespace Pirel.Game;

/// <summary>
/// An unseen piece that stands in for a combination while it works. Nothing can crush or match it, and whatever it holds
/// (cells, the fall, its figure, its sound) it lets go of when it returns to the pool, however that comes about.
/// </summary>
public abstract partial class BombMixEffect : Chip
{
    private const float FromCellPauseSeconds = 0.24f;

    /// <summary>The colour that it aims at; with none, a rainbow picks the most frequent.</summary>
    public int targetId = NoColour;

    /// <summary>The colour of the partner, which counts for obstacles too.</summary>
    public int subId = NoColour;

    private readonly List<Slot> heldCells = [];

    protected BombMixEffect() => destroyable = false;

    /// <summary>Whether it is still at work.</summary>
    public bool destroingLock { get; private set; }

    /// <summary>The pooled object that the player sees in its place.</summary>
    protected Node? Figure { get; set; }

    /// <summary>The sound that lasts as long as it works.</summary>
    protected AudioSource? Drone { get; set; }

    /// <summary>Whether it keeps every piece of the board from falling.</summary>
    protected bool LocksDrop
    {
        get;
        set
        {
            if (field != value && GameMain.main is { } game)
                game.isLockDrop = value;
            field = value;
        }
    }

    /// <summary>Whether it holds a unit of the level's rolling count. The end of a roll is a board event.</summary>
    protected bool IsRolling
    {
        get;
        set
        {
            if (field != value && GameMain.main is { } game)
            {
                game.rolling += value ? 1 : -1;
                if (!value)
                    game.EventCounter();
            }

            field = value;
        }
    }

    public sealed override bool IsMatchable() => false;

    /// <summary>Starts its work around its cell.</summary>
    public void StartMixEffect() => StartRoutine(MixEffect());

    protected virtual IEnumerator<Wait> MixEffect()
    {
        yield break;
    }

    protected virtual void StartFromSwap(Slot centre, Slot from, Side swapDirection)
    {
        Hold(centre);
        from.PauseGravity(FromCellPauseSeconds);
        StartMixEffect();
    }

    protected override void OnSpawned()
    {
        base.OnSpawned();
        id = targetId = subId = NoColour;
        destroingLock = true;
    }

    protected override void OnDespawned()
    {
        destroingLock = LocksDrop = IsRolling = false;
        ReleaseCells();
        DropFigure();
        Drone?.Stop();
        Drone = null;
        base.OnDespawned();
    }

    /// <summary>Settles on its cell and counts a board event, so that obstacles can be hit anew.</summary>
    protected (BoardPosition Centre, Blast Blast) Begin()
    {
        (Position, canMove) = (Cell!.Position, false);

        // One that locks the fall never lands, which keeps the board busy even if another effect lifts the lock first.
        move = LocksDrop;
        Game.EventCounter();
        return (Cell.Coordinates, new(id, Cell.IsPaintedJelly, subId));
    }

    /// <summary>Hits the ground that it stood on, and leaves.</summary>
    protected void Finish(BoardPosition centre)
    {
        Blast.HitGround(centre);
        ReturnToPool();
    }

    /// <summary>Keeps pieces from falling into a cell until it is released.</summary>
    protected void Hold(Slot cell)
    {
        cell.PauseGravity();
        if (!heldCells.Contains(cell))
            heldCells.Add(cell);
    }

    protected void Release(Slot cell)
    {
        if (heldCells.Remove(cell))
            cell.ResumeGravity();
    }

    protected void ReleaseCells()
    {
        foreach (var cell in heldCells.Alive())
            cell.ResumeGravity();
        heldCells.Clear();
    }

    protected virtual void DropFigure()
    {
        if (Figure is not null)
            GamePools.PoolGameBlocks.Despawn(Figure);
        Figure = null;
    }
}
