/*
 * Gives TweenPunch a node's position to swing; the swing centres on zero unless from is set.
 */
namespace Pirel.Game;

/// <summary>Jolts its node's position.</summary>
public sealed class TweenPunchPosition() : TweenPunch(Vector3.Zero)
{
    /// <summary>
    /// Set this before taking from or to from the current value, as it decides their space.
    /// </summary>
    public bool worldSpace { get; set; }

    public override Vector3 Value
    {
        get => worldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (worldSpace)
                Node.Position = value;
            else
                Node.LocalPosition = value;
        }
    }

    public static TweenPunchPosition Begin(Node node, float duration, Vector3 target) =>
        Begin<TweenPunchPosition>(node, duration, tween => tween.to = target);
}
