namespace Pirel.Engine;

/// <summary>
/// One line of text to edit. A click selects all of it; Enter, Escape, Tab or a press elsewhere ends the editing.
/// </summary>
public sealed class InputField : Widget
{
    private const float CaretWidth = 2;
    private const double BlinkTime = 1;

    private readonly Label label;
    private string text = "";
    private int caret;
    private bool allSelected;

    /// <param name="label">The label, on a box of its own, that shows the text.</param>
    public InputField(Label label)
    {
        this.label = label;
        label.Style = label.Style with { HasTags = false, Wraps = false };
        label.Node.Add(new Caret(this));
    }

    /// <summary>Raised on a change only, whether by typing or from code.</summary>
    public event Action<string>? Changed;

    public event Action<string>? EditingEnded;

    public int MaxLength { get; init; } = 200;

    /// <summary>Which characters can be typed.</summary>
    public Predicate<char> Accepts { get; init; } = letter => !char.IsControl(letter);

    public bool HasFocus => EventSystem.Current.Focus == this;

    public string Text
    {
        get => text;
        set
        {
            if (value == text)
                return;

            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(string value)
    {
        label.Text = text = value;
        caret = Math.Min(caret, text.Length);
    }

    protected override void OnDisable() => EndEditing();

    protected internal override void OnPress()
    {
        (allSelected, caret) = (!HasFocus, text.Length);
        EventSystem.Current.Focus = this;
        base.OnPress();
    }

    internal void EndEditing()
    {
        if (!HasFocus)
            return;

        EventSystem.Current.Focus = null;
        EditingEnded?.Invoke(text);
    }

    internal void TakeKeys()
    {
        if (Input.TypedText.Length > 0 && string.Concat(Input.TypedText.Where(Accepts.Invoke)) is { Length: > 0 } typed)
            Replace(caret, caret, typed);

        if (Host.Current.Events.Pressed is not { } key)
            return;

        Input.Consume(key);
        switch (key)
        {
            case Key.Enter or Key.Escape or Key.Tab:
                EndEditing();
                break;
            case Key.Backspace:
                Replace(Math.Max(caret - 1, 0), caret, "");
                break;
            case Key.Delete:
                Replace(caret, Math.Min(caret + 1, text.Length), "");
                break;
            case Key.Left or Key.Right or Key.Home or Key.End:
                int wanted = key switch { Key.Left => caret - 1, Key.Right => caret + 1, Key.Home => 0, _ => text.Length };
                (caret, allSelected) = (Math.Clamp(wanted, 0, text.Length), false);
                break;
        }
    }

    private void Replace(int from, int to, string insert)
    {
        if (allSelected)
            (from, to, allSelected) = (0, text.Length, false);

        // Text typed faster than frames comes in one piece: as much is taken as fits, as one letter at a time would be.
        int room = MaxLength - (text.Length - (to - from));
        if (insert.Length > room)
            insert = insert[..Math.Max(room > 0 && char.IsHighSurrogate(insert[room - 1]) ? room - 1 : room, 0)];
        if (insert.Length == 0 && from == to)
            return;

        string edited = text[..from] + insert + text[to..];
        caret = from + insert.Length;
        Text = edited;
    }

    /// <summary>Draws the selection, or the blinking caret, over the label.</summary>
    private sealed class Caret(InputField field) : Renderer
    {
        protected internal override void Draw(in Brush brush)
        {
            if (!field.HasFocus)
                return;

            var (layout, box) = (field.label.Layout, ((RectNode)Node).Area);
            float left = box.Left + (box.Width - layout.Size.X) * layout.Style.Align.X;
            var typeface = Host.Current.Options.Typeface;
            float before = typeface.Measure(field.text.AsSpan(0, field.caret), layout.Style.Weight) * layout.FontSize;
            var line = new Rect(left, box.Centre.Y - layout.Size.Y / 2, layout.Size.X, layout.Size.Y);
            if (field.allSelected && field.text.Length > 0)
                brush.Draw(null, line, layout.Style.Fill.Faded(0.3f));
            else if (Time.RealNow % BlinkTime < BlinkTime / 2)
                brush.Draw(null, line with { Left = left + before, Width = CaretWidth }, layout.Style.Fill);
        }
    }
}
