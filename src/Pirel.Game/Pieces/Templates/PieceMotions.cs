namespace Pirel.Game;

/// <summary>How a piece's body answers a landing, a press, a refused swap and a hint. Every motion ends at rest.</summary>
internal static class PieceMotions
{
    private const string Rest = "Rest";
    private const float HalfHeight = 30;
    private const float WiggleSeconds = 2.4f;

    public static Animator For(Node body) => new Animator()
        .State(Rest)
        .State(ChipCue.Bounce, GameMain.BounceTweenTime, t => Squash(body, 0.3f * Spring(t, swings: 1.5f)), then: Rest)
        .State(ChipCue.Click, 0.5f, t => Squash(body, 0.26f * Spring(t, swings: 2.5f), foot: 0), then: Rest)
        .State(ChipCue.Refuse, 0.52f, t => Pose(body, Vector2.One, -12 * Easing.Wave(t, 4) * (1 - t * t)), then: Rest)
        .State(ChipCue.Wiggle, WiggleSeconds, t => Wiggle(body, t * WiggleSeconds))
        .Loop(ChipCue.Flash, 0.8f, t => Pose(body, new(1 + 0.18f * Easing.Arch(t))))
        .OnTrigger(ChipCue.Bounce, ChipCue.Bounce)
        .OnTrigger(ChipCue.Click, ChipCue.Click)
        .OnTrigger(ChipCue.Refuse, ChipCue.Refuse)
        .While(ChipCue.Wiggle)
        .While(ChipCue.Flash);

    private static Animator While(this Animator animator, string flag) =>
        animator.OnFlag(flag, true, to: flag, from: Rest).OnFlag(flag, false, to: Rest, from: flag);

    private static float Spring(float t, float swings) => Easing.Wave(t, swings) * (1 - t) * (1 - t);

    /// <summary>Flattens the body toward a point that far below its centre.</summary>
    private static void Squash(Node body, float amount, float foot = HalfHeight) =>
        Pose(body, new(1 + amount * 0.7f, 1 - amount), y: -foot * amount);

    private static void Wiggle(Node body, float seconds)
    {
        float grown = Ease.OutBack.At(seconds / 0.3f) - Ease.InOutSine.At(Easing.Phase(seconds, 2.1f, WiggleSeconds));
        Pose(body, new(1 + 0.18f * grown), -15 * Easing.Wave(Easing.Phase(seconds, 0.3f, 2.1f), 4.5f));
    }

    private static void Pose(Node body, Vector2 scale, float degrees = 0, float y = 0) =>
        (body.Scale, body.LocalRotation, body.LocalY) = (scale, degrees, y);
}
