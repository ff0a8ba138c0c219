namespace Pirel.Game;

/// <summary>A grail, stirring under its tiles.</summary>
public sealed class AnimationGingermanUnderTile : AnimationObject
{
    /// <summary>The state of a freed grail that is turning upright, which no idle animation interrupts.</summary>
    public const string TurningState = "Rotation_90";

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => Stir(prop);

    protected override void Wake() => aniType = IdleAnimationType.GingermanUnderTile;

    internal override void SetTriggerIdleAnimation()
    {
        if (animator?.StateName != TurningState)
            base.SetTriggerIdleAnimation();
    }
}
