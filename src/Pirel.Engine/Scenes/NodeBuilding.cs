namespace Pirel.Engine;

/// <summary>The short words that templates are written in.</summary>
public static class NodeBuilding
{
    public static Node Child(this Node parent, string name, float x = 0, float y = 0) =>
        new(name, parent) { LocalPosition = new(x, y, 0) };

    /// <summary>Adds a child that shows a sprite at its natural size.</summary>
    public static SpriteRenderer Picture(this Node parent, string sprite, float x = 0, float y = 0, float scale = 1)
    {
        var node = parent.Child(sprite, x, y);
        node.Scale = new(scale);
        return node.Add(new SpriteRenderer(sprite));
    }

    /// <summary>Adds a UI child of that size, whose centre lies at (x, y) from the parent's centre.</summary>
    public static RectNode Box(this Node parent, string name, float x, float y, float width, float height) =>
        new(name, parent) { LocalPosition = new(x, y, 0), Size = new(width, height) };

    /// <summary>Adds a UI child that fills its parent but for a margin.</summary>
    public static RectNode Fill(this RectNode parent, string name, float margin = 0) =>
        new(name, parent) { Stretch = new(margin) };
}
