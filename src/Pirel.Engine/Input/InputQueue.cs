using System.Text;

namespace Pirel.Engine;

/// <summary>
/// Turns a host's input events into the state that <see cref="Input"/> shows, and loses none however fast they come. A frame takes
/// every waiting event, in steps: a step runs up to the first press, release or key, or over one run of typed text, and the end of
/// a drag is seen held for a step before its release. The widgets get each step in turn; after them <see cref="Input"/> shows the
/// whole frame, in which a press and its release both count, and <see cref="Input.Steps"/> walks the steps again.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> events = [];

    /// <summary>Keys whose press someone took, and whose release is theirs as well.</summary>
    private readonly HashSet<Key> taken = [];

    private readonly List<View> steps = [];
    private readonly HashSet<Key> pressedKeys = [];
    private readonly HashSet<Key> releasedKeys = [];

    /// <summary>Keys released in this frame after their press in it, which go with the press if someone takes it.</summary>
    private readonly HashSet<Key> releasedAfterPress = [];

    private readonly StringBuilder typed = new();
    private readonly StringBuilder stepTyped = new();

    /// <summary>What <see cref="Input"/> shows: the step being given out or walked, or the frame's whole.</summary>
    private View shown = default(View) with { Typed = "" };

    private View whole;
    private bool showsWhole;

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

    internal Vector2 Pointer => shown.Pointer;
    internal bool IsPressed => shown.IsPressed;
    internal bool WasPressed => shown.WasPressed;
    internal bool WasReleased => shown.WasReleased;
    internal bool IsRightPressed => shown.IsRightPressed;
    internal bool WasRightPressed => shown.WasRightPressed;
    internal float Wheel => shown.Wheel;
    internal string Typed => shown.Typed;
    internal HashSet<Key> Held { get; } = [];

    /// <summary>The key pressed in this step, while the widgets get it.</summary>
    internal Key? Pressed => showsWhole ? null : shown.Pressed;

    /// <summary>The front widget under the pointer in the step shown, as the widgets found it.</summary>
    internal Widget? Under
    {
        get => shown.Under;
        set => shown.Under = value;
    }

    internal int StepCount => steps.Count;

    /// <summary>Whether the pointer may lie over another widget than in the last step: it has moved, or this is the frame's first.</summary>
    internal bool MayHaveMoved { get; private set; }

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

    internal bool WasKeyPressed(Key key) => showsWhole ? pressedKeys.Contains(key) : shown.Pressed == key;

    internal bool WasKeyReleased(Key key) => showsWhole ? releasedKeys.Contains(key) : shown.Released == key;

    /// <summary>Hides a press of a key in what is shown, and the release that ends it.</summary>
    internal void Consume(Key key)
    {
        if (!showsWhole)
        {
            if (shown.Pressed != key)
                return;

            shown.Pressed = null;
            taken.Add(key);
        }
        else if (pressedKeys.Remove(key))
        {
            if (releasedAfterPress.Remove(key))
                releasedKeys.Remove(key);
            else
                taken.Add(key);
        }
    }

    /// <summary>Starts a frame's input and shows its first step, which may hold nothing.</summary>
    internal void BeginFrame()
    {
        whole = shown with { WasPressed = false, WasReleased = false, WasRightPressed = false, Wheel = 0, Typed = "" };
        (whole.Pressed, whole.Released) = (null, null);
        steps.Clear();
        pressedKeys.Clear();
        releasedKeys.Clear();
        releasedAfterPress.Clear();
        typed.Clear();
        TakeStep();
        MayHaveMoved = true;
    }

    /// <summary>Adds the step shown to the frame's whole, and shows the next one.</summary>
    /// <returns>False once no event waits, and the frame's whole is shown.</returns>
    internal bool NextStep()
    {
        Fold(shown);
        if (events.Count > 0)
        {
            TakeStep();
            return true;
        }

        whole.Typed = typed.Length > 0 ? typed.ToString() : "";
        (shown, showsWhole) = (whole, true);
        return false;
    }

    /// <summary>Shows one of this frame's steps again, or with -1 the frame's whole.</summary>
    internal void Show(int step) => (shown, showsWhole) = step < 0 ? (whole, true) : (steps[step], false);

    private void TakeStep()
    {
        shown = shown with { WasPressed = false, WasReleased = false, WasRightPressed = false, Wheel = 0, Typed = "" };
        (shown.Pressed, shown.Released, showsWhole) = (null, null, false);
        stepTyped.Clear();
        MayHaveMoved = false;
        for (int due = NextStepLength(); due > 0; due--)
            Apply(events.Dequeue());

        if (stepTyped.Length > 0)
            shown.Typed = stepTyped.ToString();
    }

    private void Fold(View step)
    {
        steps.Add(step);
        whole.Pointer = step.Pointer;
        whole.IsPressed = step.IsPressed;
        whole.IsRightPressed = step.IsRightPressed;
        whole.Under = step.Under;
        whole.WasPressed |= step.WasPressed;
        whole.WasReleased |= step.WasReleased;
        whole.WasRightPressed |= step.WasRightPressed;
        whole.Wheel += step.Wheel;
        typed.Append(step.Typed);
        if (step.Pressed is { } pressed)
        {
            pressedKeys.Add(pressed);
            releasedAfterPress.Remove(pressed);
        }

        if (step.Released is { } released)
        {
            releasedKeys.Add(released);
            if (pressedKeys.Contains(released))
                releasedAfterPress.Add(released);
        }
    }

    /// <summary>
    /// The events that a step takes: up to the first press, release or key, or a run of typed text; and a release that ends a
    /// drag waits for the next step.
    /// </summary>
    private int NextStepLength()
    {
        var (pointer, length, afterText) = (Pointer, 0, false);
        foreach (var next in events)
        {
            if ((next.Kind == Kind.Release && IsPressed && pointer != Pointer) || (afterText && next.Kind != Kind.Text))
                break;

            length++;
            afterText = next.Kind == Kind.Text;
            if (next.Kind == Kind.Move)
                pointer = next.Point;
            else if (next.Kind is not (Kind.Scroll or Kind.Text))
                break;
        }

        return length;
    }

    private void Apply(Event input)
    {
        MayHaveMoved |= input.Kind is not (Kind.KeyDown or Kind.KeyUp or Kind.Text);
        switch (input.Kind)
        {
            case Kind.Move:
                shown.Pointer = input.Point;
                break;
            case Kind.Scroll:
                shown.Wheel += input.Point.Y;
                break;
            case Kind.Press:
                (shown.WasPressed, shown.IsPressed) = (!shown.IsPressed, true);
                break;
            case Kind.Release:
                (shown.WasReleased, shown.IsPressed) = (shown.IsPressed, false);
                break;
            case Kind.RightPress or Kind.RightRelease:
                shown.WasRightPressed = shown.IsRightPressed = input.Kind == Kind.RightPress;
                break;
            case Kind.KeyDown:
                Held.Add(input.Key);
                taken.Remove(input.Key);
                shown.Pressed = input.Key;
                break;
            case Kind.KeyUp:
                // No release shows of a key that went down where the game could not see it, or whose press someone took.
                shown.Released = Held.Remove(input.Key) && !taken.Remove(input.Key) ? input.Key : null;
                break;
            case Kind.Text:
                stepTyped.Append(input.Text);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, Key Key = default, string Text = "");

    /// <summary>What <see cref="Input"/> shows of a step, or of a whole frame.</summary>
    private record struct View(
        Vector2 Pointer,
        bool IsPressed,
        bool WasPressed,
        bool WasReleased,
        bool IsRightPressed,
        bool WasRightPressed,
        float Wheel,
        string Typed,
        Key? Pressed,
        Key? Released,
        Widget? Under);
}
