namespace Pirel.Game;

public abstract partial class Chip
{
    public const float velocityLimit = 1000;

    private const float acceleration = 2000;
    private const float StartVelocity = 2;

    /// <summary>A resting piece this near its cell slips into place without counting as moving.</summary>
    private const float SlipDistance = 0.1f;

    /// <summary>Offsets below this are rounding noise, and give no direction.</summary>
    private const float Noise = 1e-3f;

    private float velocity;
    private float mutekiDurationTime;
    private float mutekiSetTime;
    private double bounceEndsAt;

    /// <summary>Whether it counts as falling. The level's gravity count follows this flag.</summary>
    public bool move
    {
        get;
        protected set
        {
            if (field != value && GameMain.main is { } game)
                game.gravity += value ? 1 : -1;
            field = value;
        }
    }

    /// <summary>Whether it is immune to crushes, as a newly made special piece is for a moment.</summary>
    public bool IsMuteki { get; private set; }

    public bool isBouncePlaying => Time.Now < bounceEndsAt;

    /// <summary>Whether it stands exactly on its cell.</summary>
    public bool IsOnCell => parentSlot is { Node: var cell } &&
        (Node.Parent == cell ? Node.LocalPosition == Vector3.Zero : Position == cell.Position);

    /// <summary>The way that pieces fall in its cell, one unit long. It is stretched and squashed along that line.</summary>
    public Vector2 Down => Cell is { } cell ? -Vector2.Normalize(BoardManager.Toward(cell.GetSideSlotHead()).XY) : -Vector2.UnitY;

    /// <summary>Whether the matcher may use it now: while the board falls, only a piece that has settled for good.</summary>
    public virtual bool IsMatchable()
    {
        if (id < 0 || destroing || isCombineBomb || !canMove || GameMain.main is not { } game)
            return false;
        return game.gravity == 0 || (!move && IsOnCell && !IsBesideFillingHole());
    }

    /// <summary>Makes it immune until the board can match again, or for at most that long.</summary>
    public void SetMutekiTime(float sec) => (IsMuteki, mutekiDurationTime, mutekiSetTime) = (true, 0, sec);

    /// <summary>Falls in behind a falling piece, at that offset and at its speed.</summary>
    public void Follow(Chip ahead, Vector3 offset) => (Position, velocity) = (ahead.Position + offset, ahead.velocity);

    public void SetBoundEffect()
    {
        if (animator is not null && !isBouncePlaying)
        {
            animator.SetTrigger(ChipCue.Bounce);
            bounceEndsAt = Time.Now + GameMain.BounceTweenTime;
        }

        SoundSFX.PlayCap(SFXIndex.BlockDrop);
    }

    /// <returns>Whether a bounce was playing.</returns>
    public bool StopBounceEffect()
    {
        bool wasPlaying = isBouncePlaying;
        bounceEndsAt = 0;
        return wasPlaying;
    }

    protected override void Update()
    {
        if (move || IsPushed || (parentSlot is not null && !IsOnCell))
            Fall();
        if (IsMuteki)
            RunImmunityClock();
    }

    private void Fall()
    {
        if (destroing || isCombineBomb || GameMain.main is not { } game)
            return;
        if (!(game.isPlaying || game.isGameResult) || game.doingStartCameraTween)
            return;
        if (WorkOffPush() || !canMove || !game.CanIGravity())
            return;

        if (parentSlot is null || IsOnCell)
            Land();
        else
            Travel(parentSlot);
    }

    private void Travel(SlotForChip holder)
    {
        var (from, goal) = (Position, holder.Position);
        if (!move && Vector3.Distance(from, goal) > SlipDistance)
            TakeOff();

        float seconds = Time.Delta;
        velocity = Math.Min(velocity + acceleration * seconds, velocityLimit);
        float reach = velocity * seconds;

        var place = new Vector3(Snap(from.X, goal.X, reach), Snap(from.Y, goal.Y, reach), goal.Z);
        if (place == goal)
        {
            // The cell may hand the piece on, and then it flows into the next one without losing a frame.
            Position = goal;
            holder.slot.slotGravity.GravityReaction();
            if (parentSlot is null || parentSlot == holder)
                return;
            (place, goal) = (from, parentSlot.Position);
        }

        var heading = new Vector3(Direction(goal.X - place.X), Direction(goal.Y - place.Y), 0);
        Position = heading == Vector3.Zero ? goal : place + Vector3.Normalize(heading) * reach;
    }

    private void TakeOff()
    {
        move = true;
        velocity = StartVelocity;
        Node.Scale = Down.X == 0 ? dropScale : new(dropScale.Y, dropScale.X);
    }

    private void Land()
    {
        move = false;
        velocity = 0;
        Node.Scale = baseScale;
        SetBoundEffect();
    }

    private void RunImmunityClock()
    {
        IsMuteki = mutekiDurationTime < mutekiSetTime && !Game.CanIMatch();
        mutekiDurationTime += Time.Delta;
    }

    private bool IsBesideFillingHole()
    {
        foreach (var side in Utils.straightSides)
        {
            if (parentSlot![side] is { gravity: true } neighbour && neighbour.GetChip() is null && !neighbour.GetShadow())
                return true;
        }

        return false;
    }

    private static float Snap(float value, float goal, float reach) => Math.Abs(goal - value) < reach ? goal : value;

    private static int Direction(float offset) => Math.Abs(offset) < Noise ? 0 : Math.Sign(offset);
}
