namespace Pirel.Engine;

/// <summary>Shows a sprite at its natural size, its pivot on the node.</summary>
public sealed class SpriteRenderer(string? sprite = null) : Renderer
{
    public Sprite? Sprite { get; set; } = sprite is null ? null : Sprite.Named(sprite);

    protected internal override void Draw(in Brush brush)
    {
        if (Sprite is not null)
            brush.Draw(Sprite, Sprite.Bounds, Color);
    }
}
