namespace Pirel.Game;

/// <summary>The glitter on a cell of water.</summary>
public sealed class AnimationMilk() : SparklingMarker(IdleAnimationType.MIlk)
{
    /// <summary>The water itself, which may still be switched off when this starts.</summary>
    public Node? milk { get; init; }

    protected override void Start()
    {
        base.Start();
        if (milk is not null)
            StillParticles(milk);
    }
}
