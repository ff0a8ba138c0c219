namespace Pirel.Game;

// Many obstacles act through a stand-in: a pooled effect that draws the whole character while its own pictures are hidden.
public abstract partial class BlockInterface
{
    public const float LobSeconds = 1;

    private const float LobLinger = 0.5f, LobHeight = 300;
    private static readonly Vector3 LobOrigin = new(0, 30, -1);

    private Node? standIn;
    private Routine? act;

    /// <summary>The node that holds its resting pictures.</summary>
    public Node? Look { get; init; }

    public bool IsVisible
    {
        get => Look is { IsActive: true };
        set => Look?.IsActive = value;
    }

    /// <summary>Starts a routine that changes how it looks, cutting short the one before.</summary>
    protected Routine Perform(IEnumerator<Wait> steps)
    {
        act?.Stop();
        return act = StartRoutine(steps);
    }

    /// <summary>Shows an effect in its place until the next one, or until it shows itself. The effect travels with it.</summary>
    protected Node ShowStandIn(SpawnStringEffectType kind)
    {
        Vanish();
        return standIn = SpawnStringEffect.SpawnOn(Node, kind);
    }

    /// <summary>Lets an effect stand in for a while, and then shows itself again.</summary>
    protected Routine Act(SpawnStringEffectType kind, float seconds, float rotation = 0)
    {
        ShowStandIn(kind).LocalRotation = rotation;
        return Perform(ShowSelfAfter(seconds));
    }

    private void ShowSelf()
    {
        Vanish();
        IsVisible = true;
    }

    /// <summary>Shows neither itself nor a stand-in.</summary>
    protected void Vanish()
    {
        GamePools.PoolGameEffect.Despawn(standIn);
        standIn = null;
        IsVisible = false;
    }

    /// <summary>Shows an effect on its cell, where the effect outlasts it.</summary>
    protected Node ShowOnCell(SpawnStringEffectType kind, float seconds, float rotation = 0)
    {
        var effect = SpawnStringEffect.PlayOn(slot.Node, kind, seconds);
        effect.LocalRotation = rotation;
        return effect;
    }

    protected void ShowCrushEffect(float seconds)
    {
        var effect = GetCrushPoolObject();
        effect?.Position = Position;
        DespawnCrushPoolObject(effect, seconds);
    }

    /// <summary>Throws an effect in a high arc, and ends as it lands.</summary>
    protected IEnumerator<Wait> Lob(SpawnStringEffectType kind, Vector3 target)
    {
        var start = Position + LobOrigin;
        var peak = new Vector3((Position.X + target.X) / 2, Math.Max(Position.Y, target.Y) + LobHeight, 0);
        var shot = SpawnStringEffect.Play(kind, start, LobSeconds + LobLinger);
        for (float t = 0; t < 1; t += Time.Delta / LobSeconds)
        {
            shot.Position = Utils.Bezier(t, start, peak, target);
            yield return Wait.Frame;
        }

        shot.Position = target;
    }

    private Node? GetCrushPoolObject() => CrushPoolObject is null ? null : GamePools.PoolGamePlaying.Spawn(CrushPoolObject);

    private static void DespawnCrushPoolObject(Node? despawnObj, float despawnTime)
    {
        if (despawnObj is not null)
            GamePools.PoolGamePlaying.Despawn(despawnObj, despawnTime);
    }

    private IEnumerator<Wait> ShowSelfAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        ShowSelf();
    }
}
