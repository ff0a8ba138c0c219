namespace Pirel.Engine;

/// <summary>
/// Gives the pointer to the front-most <see cref="Widget"/> under it, and typing to the field in focus, at the start of each frame:
/// each step of the frame's input in turn.
/// </summary>
public sealed class EventSystem
{
    private const float DragThreshold = 10;

    private static readonly HostLocal<EventSystem> current = new(() => new());

    private readonly List<Canvas> canvases = [];
    private Widget? hovered;
    private Widget? held;
    private Vector2 pressedAt;

    public static EventSystem Current => current.Value;

    /// <summary>While false, only canvases that always take input get any.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Raised after each step of the frame's input has reached the widgets, for a reader that answers in turn with them.</summary>
    public event Action? Stepped;

    /// <summary>
    /// Whether a widget was under the pointer in this frame's input, in which case the world should ignore it: in its last step,
    /// or in the step that <see cref="Input"/> shows.
    /// </summary>
    public bool IsPointerOverUI => Hovered is not null;

    /// <summary>The front widget that was under the pointer in the step that <see cref="Input"/> shows, or the frame's last.</summary>
    public Widget? Hovered => Host.Current.Events.Under.OrNull();

    /// <summary>The field that typing goes to, if any.</summary>
    public InputField? Focus { get; internal set; }

    /// <summary>The widget that a press at a screen point would reach.</summary>
    public Widget? WidgetAt(Vector2 point)
    {
        Widget? front = null;
        (SortingLayer, int) frontRank = default;
        foreach (var canvas in canvases)
        {
            var rank = (canvas.Layer ?? SortingLayer.Default, canvas.Order ?? 0);
            if (canvas.IsActiveInScene && (Enabled || canvas.AlwaysTakesInput) && (front is null || !IsBehind(rank, frontRank))
                && Hit(canvas, point) is { } widget)
            {
                (front, frontRank) = (widget, rank);
            }
        }

        return front;
    }

    internal void Add(Canvas canvas)
    {
        canvases.RemoveAll(other => other.IsDestroyed);
        canvases.Add(canvas);
    }

    internal void FitCanvases() => canvases.ForEach(canvas => canvas.Size = Screen.Size);

    internal void Dispatch()
    {
        // A step of keys alone leaves the pointer where it was, over the widget found before.
        var events = Host.Current.Events;
        var under = events.MayHaveMoved || !hovered.IsAlive() ? WidgetAt(Input.Pointer) : hovered;
        events.Under = under;
        if (under != hovered)
        {
            var left = hovered.OrNull();
            hovered = under;
            left?.OnHover(false);
            under?.OnHover(true);
        }

        if (Input.Wheel != 0)
            ScrollAround(under)?.Turn(Input.Wheel);

        if (Input.WasPressed)
            Press(under);
        else if (held is not null && Input.IsPressed)
            Hold(held);
        else if (held is not null)
            Release(held, under);

        Focus?.TakeKeys();
        Stepped?.Invoke();
    }

    private void Press(Widget? widget)
    {
        if (Focus != widget)
            Focus?.EndEditing();

        pressedAt = Input.Pointer;
        held = widget is { Interactable: true, IsRunning: true } ? widget : ScrollAround(widget);
        held?.OnPress();
    }

    private void Hold(Widget widget)
    {
        if (!widget.TakesDrag && Vector2.Distance(pressedAt, Input.Pointer) > DragThreshold
            && ScrollAround(widget) is { } scroll)
        {
            Release(widget, under: null);
            held = scroll;
            scroll.OnPress();
        }
        else if (widget.IsRunning)
        {
            widget.OnHold();
        }
    }

    private void Release(Widget widget, Widget? under)
    {
        held = null;
        widget.OrNull()?.OnRelease();
        if (widget == under && widget is { Interactable: true, IsRunning: true })
            widget.OnClick();
    }

    private static ScrollView? ScrollAround(Widget? widget) =>
        widget?.Node.FindInParents<ScrollView>() is { CanScroll: true } scroll ? scroll : null;

    private static bool IsBehind((SortingLayer Layer, int Order) a, (SortingLayer Layer, int Order) b) =>
        a.Layer != b.Layer ? a.Layer < b.Layer : a.Order < b.Order;

    private static Widget? Hit(Node node, Vector2 point)
    {
        var box = node as RectNode;
        if (!node.IsActive || (box is not null && (box.IgnoresPointer || (box.Clips && !box.Covers(point)))))
            return null;

        var children = node.ChildSpan;
        for (int i = children.Length - 1; i >= 0; i--)
        {
            if (children[i] is not Canvas && Hit(children[i], point) is { } inner)
                return inner;
        }

        foreach (var component in node.Components)
        {
            if (component is Widget { IsRunning: true } widget && box?.Covers(point) == true)
                return widget;
        }

        return null;
    }
}
