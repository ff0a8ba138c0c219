namespace Pirel.Engine;

/// <summary>
/// Turns a host's input events into the state that <see cref="Input"/> shows, and loses none however fast they come: a frame
/// takes events up to the first press, release or key, and the end of a drag is seen held for a frame before its release.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> events = [];

    /// <summary>Keys whose press someone took, and whose release is theirs as well.</summary>
    private readonly HashSet<Key> taken = [];

    private enum Kind
    {
        Move,
        Scroll,
        Press,
        Release,
        RightPress,
        RightRelease,
        KeyDown,
        KeyUp,
        Text,
    }

    public bool IsEmpty => events.Count == 0;

    internal Vector2 Pointer { get; private set; }
    internal bool IsPressed { get; private set; }
    internal bool WasPressed { get; private set; }
    internal bool WasReleased { get; private set; }
    internal bool IsRightPressed { get; private set; }
    internal bool WasRightPressed { get; private set; }
    internal float Wheel { get; private set; }
    internal string Typed { get; private set; } = "";
    internal HashSet<Key> Held { get; } = [];
    internal Key? Pressed { get; private set; }
    internal Key? Released { get; private set; }

    public void Move(Vector2 point) => events.Enqueue(new(Kind.Move, point));

    public void Press(Vector2 point)
    {
        Move(point);
        events.Enqueue(new(Kind.Press));
    }

    public void Release(Vector2 point)
    {
        Move(point);
        events.Enqueue(new(Kind.Release));
    }

    /// <summary>The right button goes down or comes up.</summary>
    public void Right(Vector2 point, bool isDown)
    {
        Move(point);
        events.Enqueue(new(isDown ? Kind.RightPress : Kind.RightRelease));
    }

    public void Scroll(float notches) => events.Enqueue(new(Kind.Scroll, new(0, notches)));

    public void KeyDown(Key key) => events.Enqueue(new(Kind.KeyDown, Key: key));

    public void KeyUp(Key key) => events.Enqueue(new(Kind.KeyUp, Key: key));

    public void Type(string text) => events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Hides this frame's press of a key, and the release that ends it.</summary>
    internal void Consume(Key key)
    {
        if (Pressed != key)
            return;

        Pressed = null;
        taken.Add(key);
    }

    internal void BeginFrame()
    {
        (WasPressed, WasReleased, Wheel, Typed, Pressed, Released) = (false, false, 0, "", null, null);
        WasRightPressed = false;
        for (int due = NextFrameLength(); due > 0; due--)
            Apply(events.Dequeue());
    }

    /// <summary>Steps on to what the next frame would take, if that is only the pointer's and lies wholly where it is wanted.</summary>
    internal bool TakeNext(Func<Vector2, bool> isWanted)
    {
        int length = NextFrameLength();
        if (length == 0 || events.Take(length).Any(next => !IsPointers(next) || (next.Kind == Kind.Move && !isWanted(next.Point))))
            return false;

        BeginFrame();
        return true;
    }

    private static bool IsPointers(Event input) =>
        input.Kind is Kind.Move or Kind.Press or Kind.Release or Kind.RightPress or Kind.RightRelease;

    /// <summary>
    /// The events that a frame takes: up to the first press, release or key, and a release that ends a drag waits a frame.
    /// </summary>
    private int NextFrameLength()
    {
        var (pointer, length) = (Pointer, 0);
        foreach (var next in events)
        {
            if (next.Kind == Kind.Release && IsPressed && pointer != Pointer)
                break;

            length++;
            if (next.Kind == Kind.Move)
                pointer = next.Point;
            else if (next.Kind != Kind.Scroll)
                break;
        }

        return length;
    }

    private void Apply(Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                Pointer = input.Point;
                break;
            case Kind.Scroll:
                Wheel += input.Point.Y;
                break;
            case Kind.Press:
                (WasPressed, IsPressed) = (!IsPressed, true);
                break;
            case Kind.Release:
                (WasReleased, IsPressed) = (IsPressed, false);
                break;
            case Kind.RightPress or Kind.RightRelease:
                WasRightPressed = IsRightPressed = input.Kind == Kind.RightPress;
                break;
            case Kind.KeyDown:
                Held.Add(input.Key);
                taken.Remove(input.Key);
                Pressed = input.Key;
                break;
            case Kind.KeyUp:
                // No release shows of a key that went down where the game could not see it, or whose press someone took.
                Released = Held.Remove(input.Key) && !taken.Remove(input.Key) ? input.Key : null;
                break;
            case Kind.Text:
                Typed = input.Text;
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, Key Key = default, string Text = "");
}
