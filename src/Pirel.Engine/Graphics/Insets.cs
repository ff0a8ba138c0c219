namespace Pirel.Engine;

/// <summary>Distances inward from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all)
    {
    }

    public Rect Shrink(Rect area) =>
        new(area.Left + Left, area.Bottom + Bottom, area.Width - Left - Right, area.Height - Top - Bottom);
}
