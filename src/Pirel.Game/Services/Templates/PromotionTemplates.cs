/*
 * Builds the cross-promotion's two places, a window with a scrolling list of games and a plate for
 * a banner, and the rows that fill the list. ServiceTemplates hands both to the AdsManager with
 * BannerScale. Both start hidden.
 */
namespace Pirel.Game;

/// <summary>The looks of the cross-promotion.</summary>
internal static class PromotionTemplates
{
    /// <summary>The size at which a row fits inside the banner's rim.</summary>
    public const float BannerScale = 0.68f;

    /// <summary>
    /// At BannerScale a row is 0.68 × 120 = 81.6 high, which leaves about 10 above and below it in
    /// the banner's 102. Change the three values together.
    /// </summary>
    private const float RowWidth = 476, RowHeight = 120, BannerHeight = 102;
    /// <summary>
    /// Has to stay above the 10 that TipTemplates gives its banner on the same layer, or the tip
    /// would cover the promotion.
    /// </summary>
    private const int AboveOtherBanners = 11;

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

    /// <summary>A plate along the bottom of the screen, which covers any other banner there.</summary>
    public static Node BannerHolder(Node parent)
    {
        var canvas = new Canvas("Promotion", SortingLayer.Panel, AboveOtherBanners, parent);
        var plate = canvas.Plate("ui/panel-small", 0, 0, Screen.Portrait.X, BannerHeight).Box.Pin(Anchors.Bottom);
        plate.Add<Widget>();
        // The plate is hidden and returned, not its canvas, so showing the holder means showing
        // this node.
        return plate.Hidden();
    }

    /// <summary>
    /// The row has no parent yet: whoever calls the template must place it.
    /// </summary>
    private static UIRowAppController Row()
    {
        var row = new RectNode("App") { Size = new(RowWidth, RowHeight) };
        var card = row.Card(0, 0, RowWidth, RowHeight - 4);
        var name = TextStyles.Outlined(26) with { Align = Anchors.Left, HasTags = false };
        var description = TextStyles.Body(18, Color.White) with { Align = Anchors.TopLeft, HasTags = false };
        card.DarkWell(-180, 2, 92, 92);
        return row.Add(new UIRowAppController
        {
            iconApp = card.Icon("icons/gift", -180, 2, 76),
            textNameApp = card.Text("", name, 5, 28, width: 260),
            textDescriptionApp = card.Text("", description, 5, -18, width: 260, height: 52),
            btnDownload = card.Round("icons/download", Tone.Green, 185, 2, 84).WithClick(),
        });
    }
}
