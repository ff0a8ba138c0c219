namespace Pirel.Engine;

/// <summary>
/// What a renderer draws with: the draw list, seen from its node's space and through its parents' fading and clipping.
/// </summary>
/// <param name="View">From the space of world positions to the screen.</param>
public readonly record struct Brush(
    DrawList List, Matrix3x2 Transform, Matrix3x2 View, float Alpha, Rect Clip, Blend Blend = Blend.Normal)
{
    /// <summary>The same brush for drawing at world positions.</summary>
    public Brush InWorld => this with { Transform = View };

    /// <summary>The same brush in a space that is scaled, turned and then moved.</summary>
    public Brush At(Vector2 position, float degrees, Vector2 scale)
    {
        var across = Vector2.FromAngle(degrees);
        var placement = new Matrix3x2(
            across.X * scale.X, across.Y * scale.X, -across.Y * scale.Y, across.X * scale.Y, position.X, position.Y);
        return this with { Transform = placement * Transform };
    }

    /// <summary>Stretches a sprite over an area, or without one fills the area.</summary>
    public void Draw(Sprite? sprite, Rect area, Color tint) =>
        List.Add(new(sprite, null, area, Transform, tint.Faded(Alpha), Blend, Clip));

    public void Draw(TextLayout text, Color tint) =>
        List.Add(new(null, text, text.Bounds, Transform, tint.Faded(Alpha), Blend, Clip));

    /// <summary>Lays a sprite along the way from one point to another, its x axis pointing forward.</summary>
    public void Stroke(Sprite sprite, Vector2 from, Vector2 to, float width, Color tint) =>
        At((from + to) / 2, (to - from).Angle, new Vector2(Vector2.Distance(from, to), width) / sprite.Size)
            .Draw(sprite, Rect.Around(Vector2.Zero, sprite.Size), tint);
}
