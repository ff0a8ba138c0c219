namespace Pirel.Engine;

/// <summary>
/// Fills its node's box with a sprite, nine-sliced if the sprite is; or with its colour, if it was made without one.
/// </summary>
public class Image(string? sprite = null) : Renderer
{
    private readonly bool isPlainColour = sprite is null;

    public Sprite? Sprite { get; set; } = sprite is null ? null : Sprite.Named(sprite);

    /// <summary>Whether the sprite is fitted into the box rather than stretched over it.</summary>
    public bool KeepsAspect { get; set; }

    public RectNode Box => (RectNode)Node;

    protected internal override void Draw(in Brush brush)
    {
        var area = Box.Area;
        if (KeepsAspect && Sprite is not null)
            area = Rect.Around(area.Centre, Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y));
        if (Sprite is not null || isPlainColour)
            brush.Draw(Sprite, area, Color);
    }
}
