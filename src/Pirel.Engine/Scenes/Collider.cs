namespace Pirel.Engine;

/// <summary>A box around its node that point queries find.</summary>
public sealed class Collider(Vector2 size) : Component
{
    private static readonly HostLocal<List<Collider>> running = new(() => []);

    /// <summary>The nearest running collider that covers a world point.</summary>
    public static Collider? At(Vector2 point)
    {
        Collider? nearest = null;
        foreach (var collider in running.Value)
        {
            if (collider.Covers(point) && (nearest is null || collider.Position.Z < nearest.Position.Z))
                nearest = collider;
        }

        return nearest;
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);

    private bool Covers(Vector2 point) => Rect.Around(Vector2.Zero, size).Contains(Node.ToLocal(point.WithZ()).XY);
}
