namespace Pirel.Game;

/// <summary>
/// Swings a value about <see cref="from"/> and lets it die away there. <see cref="to"/> only sets the first swing.
/// </summary>
public abstract class TweenPunch(Vector3 rest) : UITweener
{
    private const float Period = 0.3f;

    public Vector3 from { get; set; } = rest;
    public Vector3 to { get; set; } = rest;

    public abstract Vector3 Value { get; set; }

    public static float punch(float amplitude, float factor) =>
        factor is 0 or 1 ? 0 : amplitude * float.Exp2(-10 * factor) * Easing.Wave(factor / Period);

    public override void SetStartToCurrentValue() => from = Value;

    public override void SetEndToCurrentValue() => to = Value;

    public void SetCurrentValueToStart() => Value = from;

    public void SetCurrentValueToEnd() => Value = to;

    protected override void OnUpdate(float factor) =>
        Value = from + new Vector3(Reach(from.X, to.X), Reach(from.Y, to.Y), Reach(from.Z, to.Z)) * punch(1, factor);

    /// <summary>An axis whose target is 0 does not swing, and one whose target is negative swings down first.</summary>
    private static float Reach(float from, float to) => to > 0 ? to - from : to < 0 ? -Math.Abs(to - from) : 0;
}
