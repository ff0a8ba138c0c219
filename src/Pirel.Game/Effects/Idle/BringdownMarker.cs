namespace Pirel.Game;

/// <summary>A mark of a crown level, whose idle animation restarts the motion of its parts.</summary>
public abstract class BringdownMarker : AnimationObject
{
    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        Node.ForEach<Animator>(static motion => motion.Restart());

    protected override void Wake() => aniType = IdleAnimationType.BringdownEntryExit;
}
