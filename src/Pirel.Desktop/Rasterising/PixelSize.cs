namespace Pirel.Desktop;

public readonly record struct PixelSize(int Width, int Height)
{
    public int Area => Width * Height;

    /// <summary>Rounds up, so that tiles laid edge to edge leave no gap; a hair over a whole number is float error.</summary>
    public static PixelSize Covering(Vector2 size) =>
        new(Math.Max(1, (int)MathF.Ceiling(size.X - 0.05f)), Math.Max(1, (int)MathF.Ceiling(size.Y - 0.05f)));

    public Vector2 ToVector() => new(Width, Height);
}
