namespace Pirel.Engine;

/// <summary>
/// A box that takes the pointer, hiding it from whatever lies behind. By itself it is a blocker that reports what it gets.
/// </summary>
public class Widget : Component
{
    public event Action? Pressed;

    /// <summary>Pressed and released inside its box.</summary>
    public event Action? Clicked;

    /// <summary>The pointer came over it, held down or not.</summary>
    public event Action? Entered;

    public event Action? Exited;

    public RectNode Box => (RectNode)Node;

    /// <summary>When false it still blocks the pointer, but answers nothing.</summary>
    public virtual bool Interactable { get; set; } = true;

    public bool IsHovered { get; private set; }
    public bool IsDown { get; private set; }

    /// <summary>Whether it keeps the pointer through a drag, which would otherwise pass to a scroll view around it.</summary>
    protected internal virtual bool TakesDrag => false;

    /// <summary>Where the pointer is in this widget's own space.</summary>
    protected Vector2 LocalPointer => Node.ToLocal(Input.Pointer.WithZ()).XY;

    protected internal virtual void OnHover(bool hovered)
    {
        IsHovered = hovered;
        if (Interactable)
            (hovered ? Entered : Exited)?.Invoke();
    }

    protected internal virtual void OnPress()
    {
        IsDown = true;
        Pressed?.Invoke();
    }

    /// <summary>Called in every step of input between press and release, and at least once a frame.</summary>
    protected internal virtual void OnHold()
    {
    }

    protected internal virtual void OnRelease() => IsDown = false;

    protected internal virtual void OnClick() => Clicked?.Invoke();
}
