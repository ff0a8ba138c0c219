namespace Pirel.Game;

/// <summary>Puts all particles on and below its node at a place in the draw order. No screen uses it.</summary>
public sealed class ParticleEffectIncChildren(SortingLayer sortingLayer, int sortingOrder) : Component
{
    protected override void Start() =>
        Node.ForEach<ParticleSystem>(particles => (particles.Node.Layer, particles.Node.Order) = (sortingLayer, sortingOrder));
}
