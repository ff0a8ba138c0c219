namespace Pirel.Game;

/// <summary>A decoration of the board whose idle animation is its particles.</summary>
public abstract class SparklingMarker(IdleAnimationType kind) : AnimationObject
{
    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        Utils.PlayChildrenParticleSystem(Node);

    protected override void Wake() => aniType = kind;
}
