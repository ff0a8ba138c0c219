namespace Pirel.Engine;

/// <summary>Shows a text: fitted into the box of a <see cref="RectNode"/>, or around a plain node at its full size.</summary>
public class Label(string text, TextStyle style) : Renderer
{
    private (string Text, TextStyle Style, Rect Box) laidOut;

    public string Text { get; set; } = text;
    public TextStyle Style { get; set; } = style;

    /// <summary>Made when first asked for, so that a text nobody sees costs nothing.</summary>
    public TextLayout Layout
    {
        get
        {
            var wanted = (Text, Style, Box: (Node as RectNode)?.Area ?? default);
            if (field is null || wanted != laidOut)
                (field, laidOut) = (new(Text, Style, wanted.Box), wanted);

            return field;
        }
    }

    protected internal override void Draw(in Brush brush)
    {
        if (Text.Length > 0)
            brush.Draw(Layout, Color);
    }
}
