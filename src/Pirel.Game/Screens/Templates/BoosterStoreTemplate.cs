/*
 * Builds the booster store and the cards for its offers. Create passes Offer to the ItemRow as the
 * builder of a card; PopupInGameItemStore.SetPopup later appends the cards and has SetItem fill
 * them. The empty texts and the hammer icon therefore only hold the place until then.
 */
namespace Pirel.Game;

/// <summary>The store that an empty booster button opens.</summary>
internal static class BoosterStoreTemplate
{
    private const float RowWidth = 480, RowHeight = 128;

    public static Popup Create()
    {
        var frame = new PopupFrame("", 570, 700, y: -10);
        return frame.Attach(new PopupInGameItemStore
        {
            TextTitle = frame.Title,
            TextDesc = frame.Panel.Text("", TextStyles.Outlined(26) with { Wraps = true }, 0, 232, 460, 90),
            Offers = frame.Panel.Child("Offers", 0, -66).Add(new ItemRow(Offer, new(0, -(RowHeight + 28)), 470)),
        });
    }

    private static Node Offer(Node list)
    {
        var card = list.Card(0, 0, RowWidth, RowHeight);
        // The order counts: ItemsInGameStore shows the first for mark 2 and the second for mark 3.
        Node[] marks = [Mark(card, "Popular", Tone.Teal), Mark(card, "Best value", Tone.Gold)];
        var icon = card.Icon("boosters/hammer", -176, 2, 100);
        card.Text("x", TextStyles.Outlined(28, fill: Palette.Lilac), -110, -3, 30);
        var count = card.Text("", TextStyles.Outlined(46) with { Align = Anchors.Left }, -56, 1, 80);

        var buy = card.Pill("Buy", Tone.Green, 140, -1, 172, 80, "ui/coin");
        // The discount text becomes a child of this node, so switching off the badge hides both,
        // and the tilt turns both.
        var burst = card.Icon("ui/sale-burst", 16, 2, 78).Node;
        burst.LocalRotation = 10;
        var offer = card.Add(new ItemsInGameStore
        {
            BoosterIcon = icon,
            TextCount = count,
            TextCost = buy.Caption,
            TextDiscount = burst.Text("", Tone.Red.Text(19), 0, 1, 56, 52),
            DiscountBadge = burst,
            ObjsMark = marks,
        });
        buy.Clicked += offer.OnPressBuyItem;
        return card;
    }

    private static Node Mark(Node card, string text, Tone tone)
    {
        // Hidden until SetItem finds that the offer carries this mark. The rays share the booster
        // icon's position, -176 and 2, so they shine around it.
        var mark = card.Child(text).Hidden();
        mark.Rays(-176, 2, 150);
        mark.Strip($"ui/button-{tone.Name}", 140, RowHeight / 2 - 4, 140, 38);
        mark.Text(text, tone.Text(17), 140, RowHeight / 2 - 2, 116);
        return mark;
    }
}
