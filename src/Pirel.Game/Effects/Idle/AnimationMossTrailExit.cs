namespace Pirel.Game;

/// <summary>The gate that a stream has to reach.</summary>
public sealed class AnimationMossTrailExit : AnimationObject
{
    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => SetTriggerIdleAnimation();

    protected override void Wake() => aniType = IdleAnimationType.MossTrailExit;
}
