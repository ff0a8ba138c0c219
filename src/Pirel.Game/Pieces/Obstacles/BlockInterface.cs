namespace Pirel.Game;

/// <summary>
/// The base class of every obstacle. It keeps pieces from falling into its cell, which it either fills or shares with the piece
/// that it covers. Whoever places it sets <see cref="slot"/> and then calls <see cref="Initialize"/>.
/// </summary>
public abstract partial class BlockInterface : AnimationObject
{
    /// <summary>How long a goal piece that an obstacle throws waits before it swells.</summary>
    protected const float SwellDelay = 0.1f;

    public IBlockType blockType;

    /// <summary>It has taken its last hit, though it may still stand in its cell for a moment.</summary>
    public bool destroying;

    public Slot slot = null!;

    /// <summary>The board event in which it was placed or last hit.</summary>
    private int eventCountBorn;

    /// <summary>The item of the level's own pool that shows it breaking.</summary>
    public string? CrushPoolObject { get; init; }

    /// <summary>It is going to give up its cell without a further hit.</summary>
    public virtual bool IsLeaving => destroying;

    public abstract bool EnableBoosterHammer { get; }

    /// <summary>Whether the gem bomb and the rockets may be aimed at its cell.</summary>
    public abstract bool EnableBoosterCandyPack { get; }

    public bool EnableBoosterCandyCrane => false;

    protected static GameMain Game => GameMain.main;

    protected static BoardManager Board => BoardManager.main;

    public virtual void Initialize()
    {
        slot.gravity = false;
        eventCountBorn = Game.eventCount;
    }

    /// <param name="fromCrushId">The colour of what crushes, or <see cref="Chip.NoColour"/>.</param>
    /// <param name="subId">A second colour that also counts, if there is one.</param>
    public abstract void BlockCrush(int fromCrushId, int subId);

    /// <summary>Whether a match in a straight neighbour hits it too.</summary>
    public abstract bool CanBeCrushedByNearSlot();

    protected override void Wake()
    {
        animator = Node.Get<Animator>();
        if (CrushPoolObject is not null)
            GamePools.PoolGamePlaying.Preload(CrushPoolObject, 1);
    }

    protected override void OnDespawned() => destroying = false;

    /// <summary>Makes an obstacle in a cell while the level runs. The caller initialises it.</summary>
    protected static T Place<T>(string template, Slot cell, string name) where T : BlockInterface
    {
        var block = cell.NewBlock<T>(template);
        block.Node.Name = $"{name}_{cell.x}x{cell.y}";
        cell.SetBlock(block);
        return block;
    }

    /// <summary>
    /// Whether a hit counts: only the first of a board event does, and none of the event that placed the obstacle.
    /// </summary>
    protected bool TakeHit()
    {
        if (destroying || eventCountBorn == Game.eventCount)
            return false;

        eventCountBorn = Game.eventCount;
        return true;
    }

    /// <summary>Takes it out of play and opens its cell to falling pieces. Its node lives on.</summary>
    protected void Crush()
    {
        destroying = true;
        slot.gravity = true;
        slot.SetBlock(null);
        SlotGravity.Reshading();
    }

    protected void LeaveBoard()
    {
        Crush();
        Node.Destroy();
    }

    /// <summary>Leaves the board, and frees the grail that it may have been the last to cover.</summary>
    protected void Uncover()
    {
        LeaveBoard();
        Game.CheckRescueGingerMan(slot.x, slot.y);
    }

    /// <summary>
    /// Starts a way out that hands a goal piece over. The level runs it, so that the piece still counts if the cell is scrolled
    /// away meanwhile.
    /// </summary>
    protected static void StartDeparture(IEnumerator<Wait> steps) => Game.StartRoutine(steps);

    protected Slot? Neighbour(Side side) => Board.GetNearSlot(slot.x, slot.y, side);
}
