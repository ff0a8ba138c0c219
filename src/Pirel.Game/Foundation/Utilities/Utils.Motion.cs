namespace Pirel.Game;

public static partial class Utils
{
    /// <summary>Ends once the condition has held without a break for longer than the delay, in real time.</summary>
    public static IEnumerator<Wait> WaitFor(Func<bool> condition, float delay)
    {
        for (float held = 0; held <= delay;)
        {
            held = condition() ? held + Time.RealDelta : 0;
            yield return Wait.Frame;
        }
    }

    /// <summary>Keeps a flying node's up direction pointing along its travel.</summary>
    public static IEnumerator<Wait> LookAtTarget(Node flyer, float flightTime)
    {
        var previous = flyer.Position;
        for (float elapsed = 0; elapsed < flightTime; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
            var travel = (flyer.Position - previous).XY;
            if (travel != Vector2.Zero && Time.Delta > 0)
                flyer.Rotation = travel.Angle - 90;

            previous = flyer.Position;
        }
    }

    /// <summary>The point of a quadratic curve, which stays at its ends for a time outside 0 to 1.</summary>
    public static Vector3 Bezier(float t, Vector3 start, Vector3 control, Vector3 target)
    {
        t = Math.Clamp(t, 0, 1);
        return Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, target, t), t);
    }
}
