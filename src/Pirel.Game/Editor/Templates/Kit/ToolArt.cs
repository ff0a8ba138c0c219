namespace Pirel.Game;

/// <summary>What the editor calls a tool, says of it and draws for it, in the palettes and in the cells alike.</summary>
/// <param name="Layers">From the back, at the size of a cell of the game.</param>
internal sealed record ToolArt(string Caption, string Help, params ToolArt.Layer[] Layers)
{
    /// <summary>The item only opens a list of tools.</summary>
    public bool OpensList { get; init; }

    /// <summary>What fits under it in a palette, where a heading says the rest.</summary>
    public string ShortCaption { get; init; } = Caption;

    public Node Draw(Node parent, float x = 0, float y = 0, float scale = 1)
    {
        var picture = parent.Child(Caption, x, y);
        picture.Scale = new(scale);
        foreach (var layer in Layers)
        {
            var renderer = picture.Picture(layer.Sprite, layer.X, layer.Y, layer.Scale);
            (renderer.Node.LocalRotation, renderer.Color) = (layer.Angle, layer.Tint ?? Color.White);
        }

        return picture;
    }

    public readonly record struct Layer(
        string Sprite, float Angle = 0, float Scale = 1, float X = 0, float Y = 0, Color? Tint = null)
    {
        public static implicit operator Layer(string sprite) => new(sprite);
    }
}
