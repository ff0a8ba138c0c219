namespace Pirel.Engine;

/// <summary>Ways between the flat vectors of the screen and positions with a z.</summary>
public static class VectorExtensions
{
    extension(Vector3 point)
    {
        public Vector2 XY => new(point.X, point.Y);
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
