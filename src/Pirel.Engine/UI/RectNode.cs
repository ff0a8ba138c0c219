namespace Pirel.Engine;

/// <summary>A node with a box. Its local position is the way from its anchor in its parent's box to its own pivot.</summary>
public class RectNode(string name, Node? parent = null) : Node(name, parent)
{
    public Vector2 Size
    {
        get => Stretch is { } margins ? margins.Shrink(ParentArea).Size : field;
        set
        {
            field = value;
            Invalidate();
        }
    }

    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Anchors.Centre;

    /// <summary>The point of its box that it is placed, scaled and turned by.</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Anchors.Centre;

    /// <summary>When set, it fills its parent's box but for these margins, whatever its own size and anchor.</summary>
    public Insets? Stretch
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Whether its children are neither drawn nor hit outside its box.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether the pointer passes through it and all below it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Its box in its own space.</summary>
    public Rect Area => Rect.Between(-Size * Pivot, Size * (Vector2.One - Pivot));

    public Rect ScreenArea => Area.Transform(WorldMatrix);

    private protected override Vector2 Origin =>
        Stretch is { } margins ? margins.Shrink(ParentArea).At(Pivot) : ParentArea.At(Anchor);

    private Rect ParentArea => (Parent as RectNode)?.Area ?? default;

    /// <summary>Hangs it by one point of its box from the same point of its parent's, at an offset.</summary>
    public RectNode Pin(Vector2 anchor, float x = 0, float y = 0)
    {
        (Anchor, Pivot, LocalPosition) = (anchor, anchor, new(x, y, 0));
        return this;
    }

    public bool Covers(Vector2 screenPoint) =>
        WorldMatrix.GetDeterminant() != 0 && Area.Contains(ToLocal(screenPoint.WithZ()).XY);
}
