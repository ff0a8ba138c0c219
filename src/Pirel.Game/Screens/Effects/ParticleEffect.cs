namespace Pirel.Game;

/// <summary>
/// Puts its node's particles at a place in the draw order, and destroys the node when they are spent. No screen uses it.
/// </summary>
public sealed class ParticleEffect(SortingLayer sortingLayer, int sortingOrder) : Component
{
    public bool killAfterLifetime { get; init; } = true;

    protected override void Start()
    {
        var particles = Node.Require<ParticleSystem>();
        (Node.Layer, Node.Order) = (sortingLayer, sortingOrder);
        if (killAfterLifetime)
            After(particles.Duration + particles.Life.Max, Node.Destroy);
    }
}
