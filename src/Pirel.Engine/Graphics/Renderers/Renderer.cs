namespace Pirel.Engine;

/// <summary>A component that draws while it is enabled, in the world or under a canvas alike.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies everything it draws.</summary>
    public Color Color { get; set; } = Color.White;

    public Blend Blend { get; set; }

    protected internal abstract void Draw(in Brush brush);
}
