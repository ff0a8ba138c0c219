namespace Pirel.Game;

/// <summary>
/// A movable piece. Whoever moves it only changes its cell; it travels there by itself. While it is out of the pool it holds
/// one unit of the level's gravity count as long as it moves, and one of the matching count as long as it is being destroyed.
/// </summary>
public abstract partial class Chip : AnimationObject
{
    public const int NoColour = -1;
    public const int ColourCount = MapData.MaxBlockColor;

    public static readonly Vector2 baseScale = new(1.1f);
    public static readonly Vector2 dropScale = new(1.05f, 1.2f);

    /// <summary>The tint of the bolt that carries a piece through a teleport, by its colour.</summary>
    public static readonly IReadOnlyList<Color> colors = PieceLooks.TeleportTints;

    private static readonly int[] Potentials = [1, 7, 12, 5];

    /// <summary>The colour, 0 to 5. A piece with a negative one never matches and counts for no colour goal.</summary>
    public int id = NoColour;
    public ChipType chipType;
    public SlotForChip? parentSlot;

    /// <summary>Picks the weight that the hint gives the piece.</summary>
    public int powerId;

    /// <summary>The stamp of the last swap that moved it. A match leaves its special piece at the newest stamp.</summary>
    public int movementID;

    public bool canMove = true;
    public bool destroyable = true;

    /// <summary>Its destruction has begun.</summary>
    public bool destroing;

    /// <summary>It is sliding into the special piece that its match made.</summary>
    public bool isCombineBomb;

    /// <summary>A rolling pearl left it behind, and it only borrows its cell.</summary>
    public bool isCandyMix;

    /// <summary>Made after a cascade ran too long: it takes another colour rather than stand in a line.</summary>
    public bool givesWay;

    public bool isLockOnCrowMove;
    public MagicalCrow? targetAttakMagicCrow;

    /// <summary>The node that holds its pictures; a combination piece has none.</summary>
    public Node? Look { get; init; }

    public bool IsVisible
    {
        get => Look is { Alpha: > 0 };
        set => Look?.Alpha = value ? 1 : 0;
    }

    /// <summary>Every true raises the level's matching count and every false lowers it, so callers pair them.</summary>
    public bool IsMatching
    {
        get;
        set
        {
            if (GameMain.main is { } game)
                game.matching = Math.Max(0, game.matching + (value ? 1 : -1));
            field = value;
        }
    }

    public bool HasColour => IsColour(id);

    /// <summary>The cell it belongs to, which it may not have reached yet.</summary>
    public Slot? Cell => parentSlot?.slot;

    protected static GameMain Game => GameMain.main;

    protected static BoardManager Board => BoardManager.main;

    public static bool IsColour(int id) => id is >= 0 and < ColourCount;

    public static int GetPotential(int power) => Potentials.ElementAtOrDefault(power);

    public int GetPotential() => GetPotential(powerId);

    /// <summary>Leaves its cell. A cell that it only borrowed keeps its own piece.</summary>
    public void ParentRemove()
    {
        if (parentSlot?.chip == this)
            parentSlot.slot.SetChip(null);
        parentSlot = null;
    }

    public void Swap(Side side)
    {
        if (parentSlot?[side] is { } neighbour)
            AnimationAssistant.main.SwapTwoItem(this, neighbour.GetChip(), side);
    }

    /// <summary>Plays the birth of a piece made during play.</summary>
    public virtual void ShowCreateEffect() => Node.Scale = baseScale;

    protected override void Wake() => animator = Node.Get<Animator>();

    protected override void OnSpawned()
    {
        (velocity, movementID, targetAttakMagicCrow) = (1, 0, null);
        canMove = IsVisible = true;
        destroing = isCombineBomb = isCandyMix = givesWay = isLockOnCrowMove = isPlayingClickAnimation = IsHinting = false;
        (impulse, impulsParent) = (Vector3.Zero, null);
        StopBounceEffect();
        Node.Scale = Vector2.One;
        move = true;
    }

    protected override void OnDespawned()
    {
        if (IsMatching)
            IsMatching = false;
        move = false;
        EndNudge();
        ParentRemove();
    }

    protected void ReturnToPool() => GamePools.PoolGameBlocks.Despawn(Node);

    /// <summary>Shows a pooled effect where the piece stands, for that long.</summary>
    protected Node ShowEffect(SpawnStringEffectType kind, float seconds) => SpawnStringEffect.Play(kind, Position, seconds);

    /// <summary>Takes an item of the block pool and puts it where the piece stands.</summary>
    protected Node SpawnHere(SpawnStringBlockType kind) => SpawnStringBlock.SpawnAt(kind, Position);
}
