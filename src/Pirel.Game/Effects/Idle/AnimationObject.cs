namespace Pirel.Game;

/// <summary>
/// Anything on the board with an idle animation. A loop kind moves all the time; any other kind stands still until the
/// <see cref="AnimationController"/> picks it.
/// </summary>
public class AnimationObject : Component
{
    public Animator? animator { get; protected set; }
    public IdleAnimationType aniType { get; set; }

    public virtual void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
    }

    protected override void Start()
    {
        animator = Node.Get<Animator>();
        if (aniType == IdleAnimationType.None || AnimationController.Instance.IsRegistedLoopAnimation(aniType))
            return;

        if (animator?.HasState(AnimationController.NoAnimationName) == true)
            animator.Play(AnimationController.NoAnimationName);

        StillParticles(Node);
    }

    /// <summary>Plays the idle animation: at once when all of its kind do, else in its turn among those picked.</summary>
    protected void Stir(AnimationProperty prop)
    {
        if (prop.numOfAniObj == AnimationProperty.EveryObject)
            SetTriggerIdleAnimation();
        else
            AnimationController.Instance.ProcessIdleAnimation(this, prop, prop.numOfAni);
    }

    internal virtual void SetTriggerIdleAnimation() => animator?.SetTrigger(AnimationController.IdleAnimationName);

    protected static void StillParticles(Node node) => node.ForEach<ParticleSystem>(static particles =>
    {
        particles.PlayOnEnable = particles.Loops = false;
        particles.Stop();
    });
}
