namespace Pirel.Game;

/// <summary>Fades its node and all below it.</summary>
public sealed class TweenCanvasGroupAlpha : UITweener
{
    public float from { get; set; } = 1;
    public float to { get; set; } = 1;

    public static TweenCanvasGroupAlpha Begin(Node node, float duration, float alpha) =>
        Begin<TweenCanvasGroupAlpha>(node, duration, tween => tween.to = alpha);

    public override void SetStartToCurrentValue() => from = Node.Alpha;

    public override void SetEndToCurrentValue() => to = Node.Alpha;

    protected override void OnUpdate(float factor) => Node.Alpha = float.Lerp(from, to, Math.Clamp(factor, 0, 1));
}
