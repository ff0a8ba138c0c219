namespace Pirel.Desktop;

public readonly record struct PixelSize(int Width, int Height)
{
    private const float FloatError = 0.05f;

    public int Area => Width * Height;

    /// <summary>Rounds up, so that tiles laid edge to edge leave no gap; a hair over a whole number is float error.</summary>
    public static PixelSize Covering(Vector2 size) => new(Covering(size.X), Covering(size.Y));

    /// <summary>Cut down on each axis that is longer than that.</summary>
    public PixelSize Within(int side) => new(Math.Min(Width, side), Math.Min(Height, side));

    public Vector2 ToVector() => new(Width, Height);

    private static int Covering(float length) => Math.Max(1, (int)MathF.Ceiling(length - FloatError));
}
