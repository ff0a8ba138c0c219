namespace Pirel.Engine;

public static class VectorExtensions
{
    extension(Vector3 point)
    {
        public Vector2 XY => new(point.X, point.Y);

        /// <summary>The point that far toward the target, or exactly the target when that is nearer.</summary>
        public Vector3 MovedTowards(Vector3 target, float distance)
        {
            float gap = Vector3.Distance(point, target);
            return gap <= distance ? target : point + (target - point) * (distance / gap);
        }
    }

    extension(Vector2 vector)
    {
        /// <summary>Degrees anticlockwise from the x axis.</summary>
        public float Angle => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

        public Vector3 WithZ(float z = 0) => new(vector, z);

        public static Vector2 FromAngle(float degrees)
        {
            var (sin, cos) = float.SinCosPi(degrees / 180);
            return new(cos, sin);
        }
    }
}
