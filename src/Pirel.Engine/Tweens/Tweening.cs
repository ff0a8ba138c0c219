/*
 * Turns properties of a node into tweens by pairing a getter with a setter and packing the value
 * into the Vector4 that Tween works on. Constructing a Tween registers it with the current host's
 * scheduler, so it plays without a start call, and the returned object is only for chaining
 * settings such as a delay or ease. The getter first runs once any delay is over, unless From
 * reads it earlier.
 */
namespace Pirel.Engine;

/// <summary>The tweens that nodes and renderers offer.</summary>
public static class Tweening
{
    extension(Node node)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Point(node, () => node.Position, value => node.Position = value, position, seconds);

        // The setter rereads the position on each write and replaces X alone, so a Y tween can run
        // alongside.
        public Tween MoveXTo(float x, float seconds) =>
            Number(node, () => node.Position.X, value => node.Position = node.Position with { X = value }, x, seconds);

        public Tween MoveYTo(float y, float seconds) =>
            Number(node, () => node.Position.Y, value => node.Position = node.Position with { Y = value }, y, seconds);

        public Tween MoveLocalTo(Vector3 position, float seconds) =>
            Point(node, () => node.LocalPosition, value => node.LocalPosition = value, position, seconds);

        public Tween MoveLocalXTo(float x, float seconds) =>
            Number(node, () => node.LocalX, value => node.LocalX = value, x, seconds);

        public Tween MoveLocalYTo(float y, float seconds) =>
            Number(node, () => node.LocalY, value => node.LocalY = value, y, seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            new(node, () => new(node.Scale, 0, 0), value => node.Scale = value.AsVector2(), new(scale, 0, 0), seconds);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        /// <summary>Turns to a local angle the long way if need be: from 0 to 720 is two full turns.</summary>
        public Tween RotateTo(float degrees, float seconds) =>
            Number(node, () => node.LocalRotation, value => node.LocalRotation = value, degrees, seconds);

        public Tween FadeTo(float alpha, float seconds) =>
            Number(node, () => node.Alpha, value => node.Alpha = value, alpha, seconds);

        /// <summary>Shakes its picture, or a camera's view, dying away. Its position does not change.</summary>
        /// <param name="vibrato">Swings a second.</param>
        public Tween Shake(float seconds, float strength, float vibrato = 10)
        {
            float heading = Rand.Cosmetic.Range(0f, 360f);
            var tween = Tween.Value(node, 0, 1, seconds, t =>
            {
                // Over 0.5 seconds at a vibrato of 10, this runs from 0 to 5.
                float swings = t * seconds * vibrato;
                // The heading turns 47 degrees per swing, and the factor 1 - t shrinks the jitter
                // to nothing at the end.
                node.Jitter = Vector2.FromAngle(heading + 47 * swings) * (Easing.Wave(swings) * strength * (1 - t));
            });
            // Also runs after a kill, which would otherwise leave the node at its last jitter.
            tween.Finally = () => node.Jitter = Vector2.Zero;
            // Linear keeps t proportional to time, so swings come at a steady rate; the default
            // OutQuad would bunch them early.
            return tween.Ease(Ease.Linear);
        }
    }

    private static Tween Point(Node node, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        new(node, () => new(read(), 0), value => write(value.AsVector3()), new(end, 0), seconds);

    /// <summary>
    /// The number fills all four components, but only X is written back.
    /// </summary>
    private static Tween Number(Node node, Func<float> read, Action<float> write, float end, float seconds) =>
        new(node, () => new(read()), value => write(value.X), new(end), seconds);
}
