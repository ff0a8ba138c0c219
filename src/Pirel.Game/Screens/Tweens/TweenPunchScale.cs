/*
 * Gives TweenPunch a node's scale to swing; z reads as 1 and is dropped on writing, as only XY is
 * stored.
 */
namespace Pirel.Game;

/// <summary>Jolts its node's scale.</summary>
public sealed class TweenPunchScale() : TweenPunch(Vector3.One)
{
    public override Vector3 Value
    {
        get => Node.Scale.WithZ(1);
        set => Node.Scale = value.XY;
    }

    public static TweenPunchScale Begin(Node node, float duration, Vector3 target) =>
        Begin<TweenPunchScale>(node, duration, tween => tween.to = target);
}
