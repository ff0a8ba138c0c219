namespace Pirel.Game;

/// <summary>
/// The panel, title banner and close button that pop-ups share. Fill <see cref="Panel"/>, hand the parts to the pop-up's
/// component, and <see cref="Attach"/> that.
/// </summary>
public sealed class PopupFrame
{
    public PopupFrame(string title, float width, float height, float y = 0)
    {
        Root = Bare(title);
        Panel = Root.Plate("ui/panel", 0, y, width, height).Box;
        Panel.Add<Widget>();

        float bannerWidth = width - 110;
        var banner = Panel.Plate("ui/banner", 0, height / 2 - 6, bannerWidth, 100).Node;
        Title = banner.Text(title, Tone.Teal.Text(40), 0, 6, bannerWidth - 140);
        Close = Panel.CloseButton(width / 2 - 20, height / 2 - 20);
    }

    public RectNode Root { get; }

    /// <summary>
    /// Takes the pointer, so that a click on it is not a click beside the pop-up. Keep 36 clear of its rim, 70 of its top.
    /// </summary>
    public RectNode Panel { get; }

    public Label Title { get; }
    public Button Close { get; }

    /// <summary>The root of a pop-up without a frame.</summary>
    public static RectNode Bare(string name) => new(name) { Size = Screen.Portrait };

    /// <summary>
    /// Puts the pop-up on the root and lets the close button close it. The close button scales in after the pop-up's timed
    /// parts, unless a <see cref="PopupCombination"/> brings it in itself.
    /// </summary>
    /// <param name="buttons">These scale in after the panel.</param>
    public T Attach<T>(T popup, params ReadOnlySpan<Button> buttons) where T : Popup
    {
        // The banner and the close button lie over whatever light spills from the content.
        Title.Node.Parent!.SiblingIndex = int.MaxValue;
        Close.Node.SiblingIndex = int.MaxValue;
        Close.Clicked += popup.OnEventClose;
        if (popup is not PopupCombination)
            popup.CloseTweeningButtons.Add(Close.Node);
        foreach (var button in buttons)
            popup.DefaultTweeningButtons.Add(button.Node);

        return Root.Add(popup);
    }
}
