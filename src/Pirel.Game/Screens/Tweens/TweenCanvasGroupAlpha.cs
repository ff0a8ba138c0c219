/*
 * Blends Node.Alpha between two ends as UITweener supplies the factor; both ends default to 1,
 * which is opaque.
 */
namespace Pirel.Game;

/// <summary>Fades its node and all below it.</summary>
public sealed class TweenCanvasGroupAlpha : UITweener
{
    public float from { get; set; } = 1;
    public float to { get; set; } = 1;

    public float alpha
    {
        get => Node.Alpha;
        set => Node.Alpha = value;
    }

    public static TweenCanvasGroupAlpha Begin(Node node, float duration, float target) =>
        Begin<TweenCanvasGroupAlpha>(node, duration, tween => tween.to = target);

    public override void SetStartToCurrentValue() => from = alpha;

    public override void SetEndToCurrentValue() => to = alpha;

    /// <summary>
    /// The clamp keeps alpha between the ends even if the factor runs past 0 or 1.
    /// </summary>
    protected override void OnUpdate(float factor) => alpha = float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
