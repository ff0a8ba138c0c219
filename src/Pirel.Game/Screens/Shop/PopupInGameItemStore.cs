/*
 * Fills the store with the offers for one booster and brings up the coin bar with it. SetPopup
 * writes the texts and builds a row for each known offer id in the player's list; the rows then
 * handle their purchases themselves and close the store through OnEventClose, which hides the bar.
 */
namespace Pirel.Game;

/// <summary>Sells packs of one booster for coins, a row for each offer of the item-shop table.</summary>
public sealed class PopupInGameItemStore : Popup
{
    private static readonly Dictionary<BoosterType, (string Title, string Description)> Texts = new()
    {
        [BoosterType.Hammer] = ("Magic Hammer", "Magic Hammer can break a gem or an obstacle."),
        [BoosterType.CandyPack] = ("Gem Bomb", "You can remove all of the gems and obstacles."),
        [BoosterType.HBomb] = ("Horizontal Bomb", "You can removes any gems that are either horizontally."),
        [BoosterType.VBomb] = ("Vertical Bomb", "You can removes any gems that are either vertically."),
    };

    public required Label TextTitle { get; init; }
    public required Label TextDesc { get; init; }
    public required ItemRow Offers { get; init; }

    public void SetPopup(BoosterType boosterType, bool isTutorial = false)
    {
        if (!isTutorial)
            UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
        // A booster without an entry leaves both labels as they were.
        if (Texts.TryGetValue(boosterType, out var text))
            (TextTitle.Text, TextDesc.Text) = text;

        // Emptied first, so that a second call replaces the rows instead of adding to them.
        Offers.Clear();
        var ids =
            PlayerDataManager.Instance.dicBoosterItemList.GetValueOrDefault(ServerDataTable.GetBoosterItemIndex(boosterType), []);
        foreach (var (index, id) in ids.Index())
        {
            // An id missing from the table gets no row but still uses up its index: if the second
            // of three is missing, the rows count as Pack 1 and Pack 3.
            if (ServerDataTable.Instance.m_dicTableItemShop.TryGetValue(id, out var offer))
                Offers.Append<ItemsInGameStore>().SetItem(offer, boosterType, index);
        }
    }

    public override void OnEventClose()
    {
        base.OnEventClose();
        UIManager.Instance.HideCoinCurrentMenuLayer();
    }
}
