namespace Pirel.Game;

/// <summary>
/// The words that the editor is written in. They place a box by its top left corner, from its parent's, with y downward.
/// </summary>
internal static partial class EditorKit
{
    public const float Margin = 16;
    public const float RowHeight = 40;
    public const float HeadingHeight = 28;

    /// <summary>The opacity of what is switched off or counts for nothing.</summary>
    public const float Unused = 0.2f;

    public static readonly Color Alert = Color.Hex(0xff5d73);

    public static readonly TextStyle Strong = TextStyles.Plain(18, Color.White);
    public static readonly TextStyle Reading = Strong with { Weight = FontWeight.SemiBold, Align = Anchors.Left };
    public static readonly TextStyle Quiet = Reading with { Size = 16, Fill = Palette.Lilac };

    private static readonly TextStyle typed = Strong with { Fill = Palette.Night };
    private static readonly TextStyle heading = TextStyles.Plain(14, Palette.Gold) with { Align = Anchors.Left };

    extension(Node parent)
    {
        public RectNode At(string name, float x, float y, float width, float height)
        {
            var box = parent.Box(name, x + width / 2, -y - height / 2, width, height);
            box.Anchor = Anchors.TopLeft;
            return box;
        }

        /// <param name="look">The end of the name of one of the "ui/editor-" sprites.</param>
        public RectNode Sheet(string look, float x, float y, float width, float height) =>
            parent.At(look, x, y, width, height).Add(new Image($"ui/editor-{look}")).Box;

        public Label Write(string text, TextStyle style, float x, float y, float width, float height = RowHeight) =>
            parent.At("Text", x, y, width, height).Add(new Label(text, style));

        public Label Write(Func<string> text, TextStyle style, float x, float y, float width, float height = RowHeight)
        {
            var label = parent.Write("", style, x, y, width, height);
            label.Node.Shows(() => label.Text = text());
            return label;
        }

        public void Heading(string text, float x, float y, float width = 400) =>
            parent.Write(text.ToUpperInvariant(), heading, x + 2, y, width, HeadingHeight - 2);

        public void Shows(Action show) => parent.Add(new LiveView(show));

        public void RebuildsFor<T>(Func<T> value, Action<T> build) =>
            parent.Rebuilds<T>(() => [value()], values => build(values[0]));

        /// <summary>Has its children built again whenever the values that they are built from change.</summary>
        public void Rebuilds<T>(Func<IEnumerable<T>> values, Action<T[]> build)
        {
            T[]? built = null;
            parent.Shows(() =>
            {
                T[] wanted = [.. values()];
                if (built?.SequenceEqual(wanted) == true)
                    return;

                foreach (var child in parent.Children.ToArray())
                    child.DestroyNow();

                built = Scene.Load(() =>
                {
                    build(wanted);
                    return wanted;
                });
            });
        }
    }

    public static T ShownWhen<T>(this T node, Func<bool> isWanted) where T : Node
    {
        node.Hidden().Parent!.Shows(() => node.IsActive = isWanted());
        return node;
    }

    /// <summary>Gives it a line in the status bar for while the pointer is over it.</summary>
    public static T Explained<T>(this T widget, Func<string> description) where T : Widget
    {
        widget.Entered += () => widget.Node.FindInParents<StatusLine>()?.Explain(description);
        widget.Exited += () => widget.Node.FindInParents<StatusLine>()?.Explain(null);
        return widget;
    }

    public static T Explained<T>(this T widget, string description) where T : Widget => widget.Explained(() => description);

    /// <summary>Shows a node only while the pointer is over the widget.</summary>
    public static T Lights<T>(this T widget, Node light) where T : Widget
    {
        light.Hidden();
        widget.Entered += () => light.IsActive = true;
        widget.Exited += () => light.IsActive = false;
        return widget;
    }

    /// <summary>The usual sign that a box answers the pointer.</summary>
    public static Node Sheen(this RectNode box) => box.Fill("Sheen", 2).Add(new Image { Color = Color.White.Faded(0.14f) }).Node;
}
