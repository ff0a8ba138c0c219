/*
 * Builds an animator for a piece, whose states move the body through Pose. Triggers start the
 * one-shot motions, which return to Rest, while the Wiggle and Flash flags hold their states until
 * cleared. Pose sets scale, rotation and position together, so an interrupted motion leaves
 * nothing behind for the next.
 */
namespace Pirel.Game;

/// <summary>How a piece's body answers a landing, a press, a refusal, a hint and idling. Every motion ends at rest.</summary>
internal static class PieceMotions
{
    private const string Rest = "Rest", Idle = "Idle";
    /// <summary>
    /// Flattening by 0.3 about the centre draws the lower edge in by 30 * 0.3 = 9 units, and Land
    /// shifts the body by as much, so that edge stays put.
    /// </summary>
    private const float HalfHeight = 30;
    private const float WiggleSeconds = 2.4f, HintScale = 1.3f;

    /// <summary>How much a hint enlarges the body of a resting piece.</summary>
    private static readonly float HintGrowth = HintScale / Chip.baseScale.X - 1;

    public static Animator For(Chip chip, Node body) => new Animator()
        .State(Rest)
        .State(ChipCue.Bounce, GameMain.BounceTweenTime, t => Land(body, 0.3f * Easing.Spring(t, 1.5f), chip.Down), then: Rest)
        .State(ChipCue.Click, 0.5f, t => Pose(body, Squashed(0.26f * Easing.Spring(t, 2.5f), Vector2.UnitY)), then: Rest)
        .State(ChipCue.Refuse, 0.52f, t => Pose(body, Vector2.One, -10 * Easing.Wave(t, 4)), then: Rest)
        .State(ChipCue.Wiggle, WiggleSeconds, t => Wiggle(body, t * WiggleSeconds))
        .Loop(ChipCue.Flash, 0.8f, t => Pose(body, new(1 + HintGrowth * Easing.Arch(t))))
        .Loop(Idle, 1.5f, t => Pose(body, Vector2.One, shift: new(0, 3 * Easing.Wave(t))))
        .OnTrigger(AnimationController.IdleAnimationName, Idle)
        .OnTrigger(AnimationController.IdleStopAnimationName, Rest)
        .OnTrigger(ChipCue.Bounce, ChipCue.Bounce)
        .OnTrigger(ChipCue.Click, ChipCue.Click)
        .OnTrigger(ChipCue.Refuse, ChipCue.Refuse)
        .While(ChipCue.Wiggle)
        .While(ChipCue.Flash);

    /// <summary>
    /// A flag starts its state only from Rest, and clearing it leaves only that state, so it cannot
    /// cut off a bounce or a click.
    /// </summary>
    private static Animator While(this Animator animator, string flag) =>
        animator.OnFlag(flag, true, to: flag, from: Rest).OnFlag(flag, false, to: Rest, from: flag);

    /// <summary>Flattens the body against whatever has stopped its fall.</summary>
    private static void Land(Node body, float amount, Vector2 down) =>
        Pose(body, Squashed(amount, Vector2.Abs(down)), shift: down * HalfHeight * amount);

    /// <summary>
    /// The other axis gains 0.7 of what the squashed one loses: 0.2 along Y gives (1.14, 0.8). A
    /// negative amount stretches instead.
    /// </summary>
    private static Vector2 Squashed(float amount, Vector2 axis) => Vector2.One + amount * (0.7f * (Vector2.One - axis) - axis);

    private static void Wiggle(Node body, float seconds)
    {
        // The body grows in the first 0.3 s, sways until 2.1 s, and shrinks back by 2.4 s, where
        // the two eases cancel.
        float grown = Ease.OutBack.At(seconds / 0.3f) - Ease.InOutSine.At(Easing.Phase(seconds, 2.1f, WiggleSeconds));
        Pose(body, new(1 + HintGrowth * grown), -15 * Easing.Wave(Easing.Phase(seconds, 0.3f, 2.1f), 4.5f));
    }

    private static void Pose(Node body, Vector2 scale, float degrees = 0, Vector2 shift = default) =>
        (body.Scale, body.LocalRotation, body.LocalPosition) = (scale, degrees, shift.WithZ());
}
