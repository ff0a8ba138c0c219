namespace Pirel.Engine;

/// <summary>A clipping window onto a larger child, moved by dragging, by its momentum and by the wheel.</summary>
/// <param name="content">A child, which is pinned to the window's upper left corner; its size says how far the view goes.</param>
public sealed class ScrollView(RectNode content) : Widget
{
    private const float WheelSpeed = 700;
    private const float Friction = 6;
    private const float RestingSpeed = 4;

    private Vector2 offset;
    private Vector2 velocity;
    private Vector2 lastPointer;

    /// <summary>Raised whenever the offset changes.</summary>
    public event Action? Scrolled;

    public RectNode Content { get; } = content.Pin(Anchors.TopLeft);

    /// <summary>The largest offset.</summary>
    public Vector2 Reach => Vector2.Max(Content.Size - Box.Size, Vector2.Zero);

    /// <summary>
    /// How far the window lies right of and below the content's upper left corner. Setting it stops any gliding.
    /// </summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            velocity = Vector2.Zero;
            MoveTo(value);
        }
    }

    /// <summary>How fast the offset changes under a drag or a glide, in units a second.</summary>
    public Vector2 Velocity => velocity;

    internal bool CanScroll => Interactable && IsRunning && Reach != Vector2.Zero;

    protected internal override bool TakesDrag => true;

    protected override void Wake() => Box.Clips = true;

    protected internal override void Update()
    {
        if (IsDown)
            return;

        MoveTo(offset + velocity * Time.RealDelta);
        velocity = velocity.Length() < RestingSpeed ? Vector2.Zero : velocity * MathF.Exp(-Friction * Time.RealDelta);
    }

    protected internal override void OnPress()
    {
        base.OnPress();
        (lastPointer, velocity) = (LocalPointer, Vector2.Zero);
    }

    protected internal override void OnHold()
    {
        var step = (LocalPointer - lastPointer) * new Vector2(-1, 1);
        lastPointer = LocalPointer;
        if (Time.RealDelta > 0)
            velocity = Vector2.Lerp(velocity, step / Time.RealDelta, 0.5f);

        MoveTo(offset + step);
    }

    internal void Turn(float notches) => velocity -= (Reach.Y > 0 ? Vector2.UnitY : Vector2.UnitX) * notches * WheelSpeed;

    private void MoveTo(Vector2 wanted)
    {
        wanted = Vector2.Clamp(wanted, Vector2.Zero, Reach);
        if (wanted == offset)
            return;

        offset = wanted;
        Content.LocalPosition = new(-offset.X, offset.Y, 0);
        Scrolled?.Invoke();
    }
}
