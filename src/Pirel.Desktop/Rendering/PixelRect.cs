/*
 * Holds the pixel bounds and clips of quads, rounded from fractional rectangles either to the
 * nearest edges or outwards.
 */
namespace Pirel.Desktop;

/// <summary>Whole pixels of an output, where y is down. The right and bottom edges lie just outside it.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public int Width => Right - Left;
    public int Height => Bottom - Top;
    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public static PixelRect Nearest(Rect area) => Between(Vector2.Round(area.Min), Vector2.Round(area.Max));

    /// <summary>
    /// Takes in each pixel that the area touches: from 0.2 to 3.1 becomes 0 to 4, where Nearest
    /// gives 0 to 3.
    /// </summary>
    public static PixelRect Covering(Rect area) => Between(
        Vector2.Round(area.Min, MidpointRounding.ToNegativeInfinity),
        Vector2.Round(area.Max, MidpointRounding.ToPositiveInfinity));

    /// <summary>
    /// Rectangles that lie apart give edges in reverse order and a negative width or height, so
    /// check IsEmpty before using either.
    /// </summary>
    public PixelRect Intersect(PixelRect other) =>
        new(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public PixelRect Union(PixelRect other) =>
        new(Math.Min(Left, other.Left), Math.Min(Top, other.Top), Math.Max(Right, other.Right), Math.Max(Bottom, other.Bottom));

    private static PixelRect Between(Vector2 min, Vector2 max) => new((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
}
