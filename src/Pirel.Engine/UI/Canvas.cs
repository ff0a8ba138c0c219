namespace Pirel.Engine;

/// <summary>
/// A box the size of the screen, whose descendants are drawn and hit in child order at its layer and order. A canvas inside
/// another escapes to its own layer and order. Keep its parents at the origin: positions under it are screen points.
/// </summary>
public sealed class Canvas : RectNode
{
    public Canvas(string name, SortingLayer layer, int order = 0, Node? parent = null) : base(name, parent)
    {
        (Layer, Order, Size) = (layer, order, Screen.Size);
        EventSystem.Current.Add(this);
    }

    /// <summary>Whether it takes the pointer even while the <see cref="EventSystem"/> is switched off.</summary>
    public bool AlwaysTakesInput { get; set; }
}
