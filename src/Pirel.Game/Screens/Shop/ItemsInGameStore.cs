/*
 * Shows one coin offer as a row of the store and carries out its purchase. SetItem must come
 * first: it keeps the offer and the count and price in force, and OnPressBuyItem charges and
 * delivers just those. Checkout either refuses the purchase and opens the coin shop, or lets it go
 * on to the report, the charge, the booster effect and the closing of the store.
 */
namespace Pirel.Game;

/// <summary>One offer of the booster store.</summary>
public sealed class ItemsInGameStore : Component
{
    private const int FirstLabelledMark = 2;

    private PacketDataSpecItemData? itemData;
    private BoosterType boosterType;
    private int buyingItemListIndex, itemCount, itemPrice;

    public required Image BoosterIcon { get; init; }
    public required Label TextCount { get; init; }
    public required Label TextCost { get; init; }
    public required Label TextDiscount { get; init; }
    public required Node DiscountBadge { get; init; }

    /// <summary>The labels of the marks from 2 up; lower marks have none.</summary>
    public required IReadOnlyList<Node> ObjsMark { get; init; }

    private SpawnStringEffectType BuyEffect => boosterType switch
    {
        BoosterType.CandyPack => SpawnStringEffectType.SuccessBuyCandyPack,
        BoosterType.HBomb => SpawnStringEffectType.SuccessBuyBoosterHBomb,
        BoosterType.VBomb => SpawnStringEffectType.SuccessBuyBoosterVBomb,
        _ => SpawnStringEffectType.SuccessBuyMagicHammer,
    };

    public void SetItem(PacketDataSpecItemData offer, BoosterType type, int listIndex)
    {
        (itemData, boosterType, buyingItemListIndex) = (offer, type, listIndex);
        (itemCount, itemPrice) = offer.onsale == 1 ? (offer.sale_cnt, offer.sale_price) : (offer.normal_cnt, offer.normal_price);

        BoosterIcon.Sprite = ItemArt.Of(type);
        TextCount.Text = itemCount.ToString();
        TextCost.Text = Utils.GetCurrencyNumberString(itemPrice);
        TextDiscount.Text = $"{offer.sale_rate}%\noff";
        DiscountBadge.IsActive = offer.sale_rate > 0;
        // A mark of 2 lights the label at index 0 and a mark of 3 the one at index 1; a mark that
        // matches no index leaves them all hidden.
        foreach (var (index, mark) in ObjsMark.Index())
            mark.IsActive = offer.mark == index + FirstLabelledMark;
    }

    public void OnPressBuyItem()
    {
        const AppEventManager.CoinCategory category = AppEventManager.CoinCategory.InGameItem;
        if (itemData is null || !Checkout.CanAfford(itemPrice, category))
            return;

        string name = AppEventCommonParameters.GetBoosterName(boosterType);
        // Reported before DecreaseCoin, because Report reads the live balance and subtracts the
        // price itself: 500 coins and a price of 100 give 500 and 400, but after the charge they
        // would give 400 and 300. The list index counts from 0, so the first offer is Pack 1.
        Checkout.Report(itemPrice, category, $"{name} Pack {buyingItemListIndex + 1} : {itemCount} Items", itemData.iid);

        // One write, so that the coins are never gone without the boosters.
        using (Prefs.Guarded.Batch())
        {
            PlayerDataManager.Instance.DecreaseCoin(itemPrice);
            CPanelGameUI.Instance.ThrowPurchasedBoosterItemEffect(
                BuyEffect, boosterType, itemCount, AppEventManager.ItemEarnedBy.Purchased_with_Coins);
        }

        // The row has to sit somewhere below a PopupInGameItemStore, as the result is used without
        // a null test.
        Node.FindInParents<PopupInGameItemStore>()!.OnEventClose();
    }
}
