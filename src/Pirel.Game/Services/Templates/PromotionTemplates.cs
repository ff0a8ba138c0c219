namespace Pirel.Game;

/// <summary>The looks of the cross-promotion.</summary>
internal static class PromotionTemplates
{
    private const float RowWidth = 476, RowHeight = 120;

    public static UIWebViewScrollController List(Node parent)
    {
        var window = new ServicePanel("More Games", 580, 800, parent);
        return window.Canvas.Add(new UIWebViewScrollController
        {
            rowAppTemplate = Row,
            rectContent = window.AddList(y: -20, width: RowWidth + 28, height: 660).Content,
            btnClose = window.Frame.Close.WithClick(),
        });
    }

    public static Node BannerHolder(Node parent) =>
        new Canvas("Promotion", SortingLayer.Panel, order: 10, parent).Box("Banner", 0, 0, RowWidth, 90)
            .Pin(Anchors.Bottom).Hidden();

    private static UIRowAppController Row()
    {
        var row = new RectNode("App") { Size = new(RowWidth, RowHeight) };
        var card = row.Card(0, 0, RowWidth, RowHeight - 4);
        var name = TextStyles.Outlined(26) with { Align = Anchors.Left, HasTags = false };
        var description = TextStyles.Body(18, Palette.Lilac) with { Align = Anchors.TopLeft, HasTags = false };
        return row.Add(new UIRowAppController
        {
            iconApp = card.Icon("icons/gift", -180, 2, 80),
            textNameApp = card.Text("", name, 5, 28, width: 260),
            textDescriptionApp = card.Text("", description, 5, -18, width: 260, height: 52),
            btnDownload = card.Round("icons/download", Tone.Green, 185, 2, 84).WithClick(),
        });
    }
}
