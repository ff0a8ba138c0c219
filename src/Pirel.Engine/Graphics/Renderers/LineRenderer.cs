namespace Pirel.Engine;

/// <summary>A line through world positions, each stretch drawn with the sprite.</summary>
public sealed class LineRenderer(string sprite) : Renderer
{
    private readonly Sprite sprite = Sprite.Named(sprite);

    public List<Vector3> Points { get; } = [];
    public float Width { get; set; } = 8;

    protected internal override void Draw(in Brush brush)
    {
        for (int i = 1; i < Points.Count; i++)
            brush.InWorld.Stroke(sprite, Points[i - 1].XY, Points[i].XY, Width, Color);
    }
}
