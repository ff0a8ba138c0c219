namespace Pirel.Game;

/// <summary>The words that the obstacles' templates share.</summary>
internal static class ObstacleFx
{
    public const string Rest = "Rest";

    private const string Idle = "Idle";

    /// <summary>The root of an obstacle, or of an effect that stands in for one and so lies beneath the other effects.</summary>
    public static Node Figure(string name = "Figure") => new(name) { Order = DrawOrder.Obstacle };

    /// <summary>A picture that is drawn as a part of whatever it is put under.</summary>
    public static Node Still(string sprite) => new Node(sprite).Add(new SpriteRenderer(sprite)).Node;

    /// <summary>
    /// Builds a one-picture obstacle: its component is made around its look, and its animator around its puppet.
    /// </summary>
    public static Node Obstacle<T>(string sprite, Func<Node, T> block, Func<T, Puppet, Animator>? motions = null)
        where T : BlockInterface
    {
        var root = Figure(typeof(T).Name);
        var look = root.Child("Look");
        var puppet = new Puppet(look, sprite);
        var component = root.Add(block(look));
        if (motions is not null)
            root.Add(motions(component, puppet));
        return root;
    }

    /// <summary>Rests in a loop, but for one motion whenever the idle scheduler picks it.</summary>
    public static Animator Stirring(Action<float> rest, float seconds, Action<float> stir) => new Animator()
        .Loop(AnimationController.NoAnimationName, 2.6f, rest)
        .State(Idle, seconds, stir, then: AnimationController.NoAnimationName)
        .OnTrigger(AnimationController.IdleAnimationName, Idle);

    extension(Animator animator)
    {
        /// <summary>Answers a trigger with one motion, and then rests.</summary>
        public Animator Reacts(string trigger, float seconds, Action<float> pose) =>
            animator.State(trigger, seconds, pose, then: Rest).OnTrigger(trigger, trigger);
    }

    extension(Node effect)
    {
        /// <summary>A character that goes through a motion once, and keeps its last pose.</summary>
        public Node Acting(string sprite, float seconds, Action<Puppet, float> pose) =>
            effect.Cast(sprite, puppet => new Animator().State("Play", seconds, t => pose(puppet, t)));

        public Node Looping(string sprite, float seconds, Action<Puppet, float> pose) =>
            effect.Cast(sprite, puppet => new Animator().Loop("Play", seconds, t => pose(puppet, t)));

        /// <summary>Stars that circle over a stunned head.</summary>
        public Node Dizzy(float height)
        {
            var halo = effect.Child("Dizzy", y: height).Looping("obstacles/dizzy-stars", 0.9f, (stars, t) =>
                stars.Pose(lean: 9 * Easing.Wave(t), y: 2 * Easing.Wave(t + 0.25f), size: 1.15f));
            halo.Order = DrawOrder.Effect;
            return effect;
        }

        private Node Cast(string sprite, Func<Puppet, Animator> motion)
        {
            var puppet = new Puppet(effect, sprite);
            puppet.Body.Add(motion(puppet));
            return effect;
        }
    }
}
