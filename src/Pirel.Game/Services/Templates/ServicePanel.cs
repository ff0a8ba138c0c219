namespace Pirel.Game;

/// <summary>A framed panel on a canvas of its own, above the pop-ups and outside their stack. It starts hidden.</summary>
internal sealed class ServicePanel
{
    private const int AbovePopups = 10;

    public ServicePanel(string title, float width, float height, Node? parent = null)
    {
        Canvas = new Canvas(title, SortingLayer.Popup, AbovePopups, parent).Hidden();
        Canvas.Veil(Palette.Night.Faded(0.85f)).Node.Add<Widget>();
        Frame = new PopupFrame(title, width, height);
        Frame.Root.SetParent(Canvas, keepWorldPosition: false);
    }

    public Canvas Canvas { get; }
    public PopupFrame Frame { get; }

    /// <summary>Adds a hollow holding an empty list that scrolls.</summary>
    public ScrollView AddList(float y, float width, float height)
    {
        const float Rim = 10;
        var window = Frame.Panel.DarkWell(0, y, width, height).Fill("List", Rim);
        return window.Add(new ScrollView(window.Box("Rows", 0, 0, width - 2 * Rim, 0)));
    }
}
