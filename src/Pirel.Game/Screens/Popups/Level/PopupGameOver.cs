/*
 * Offers extra moves for coins once a level has run out of them. Start lists the goals and prices
 * the offer from the item shop table; OnEventOK checks the coins, reports the sale, takes the
 * price and has the panel throw the moves before the pop-up closes. The goals are read from
 * MapData.main, GameMain.main and the panel's layout, so a level has to be in progress.
 */
namespace Pirel.Game;

/// <summary>The moves have run out: lists the goals and sells five more. Closing it accepts the loss.</summary>
public sealed class PopupGameOver : SlidingPopup
{
    /// <summary>The row of the item shop that prices the moves.</summary>
    public const int FiveMovesOffer = 6;

    public required ItemRow TargetList { get; init; }
    public required Button BuyButton { get; init; }
    public required Label TextCostValue { get; init; }

    /// <summary>
    /// Null when the shop table has no such row; the buy button is then disabled and OnEventOK does
    /// nothing.
    /// </summary>
    private static PacketDataSpecItemData? Offer => ServerDataTable.Instance.m_dicTableItemShop.GetValueOrDefault(FiveMovesOffer);

    public override void OnEventOK()
    {
        if (Offer is not { } offer || !Checkout.CanAfford(offer.normal_price, AppEventManager.CoinCategory.Move))
            return;

        // Has to run before the coins are taken, because it reads the balance and works out the
        // remainder itself.
        ReportPurchase(offer);
        PlayerDataManager.Instance.DecreaseCoin(offer.normal_price);
        CPanelGameUI.Instance.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, GameMain.ContinueMoves);
        UIManager.Instance.HideCoinCurrentMenuLayer();
        // Dropped so that closing after a purchase does not run the handler that treats a close as
        // a lost level.
        eventClose = null;
        base.OnEventOK();
    }

    public override void SoundPlayShow() => SoundSFX.Play(SFXIndex.PopupOpenEffectSlide);

    protected override void Start()
    {
        base.Start();
        ListGoals();
        BuyButton.Interactable = Offer is not null;
        if (Offer is not { } offer)
            return;

        UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
        TextCostValue.Text = Utils.GetCurrencyNumberString(offer.normal_price);
    }

    private static void ReportPurchase(PacketDataSpecItemData offer)
    {
        var (events, box, level, game) = (AppEventManager.Instance, AppEventManager.m_TempBox, MapData.main, GameMain.main);
        var (price, balance, goalsLeft) = (offer.normal_price, PlayerDataManager.Instance.Coin, game.countOfEachTargetCount);
        box.isPurchaseInGameOver = true;
        box.listUsedBoosterOrder.Add(BoosterType.Move5);
        events.SendAppEventMovePackPurchased(
            BoosterType.Move5, level.gid, price, box.gameContinueCount, balance, balance - price, goalsLeft);
        Checkout.Report(price, AppEventManager.CoinCategory.Move, "Move+ Pack : 5 Moves", offer.iid);
        events.SendAppEventInGameItemUsed(level.gid, price, 0, BoosterType.Move5, level.moveCount, game.MoveCount, goalsLeft);
        // Raised last, so the purchase event above carries the number of continues before this
        // one.
        box.gameContinueCount++;
    }

    private void ListGoals()
    {
        foreach (var goal in MapData.main.collectBlocks)
        {
            var kind = goal.GetCollectBlockType();
            // Goals that ask for nothing, or have no widget on the panel, are left out.
            if (goal.count <= 0 || !CPanelGameUI.Instance.Layout.dicCollectObjs.ContainsKey(kind))
                continue;

            int remaining = GameMain.main.Goals.RemainingOf(kind);
            // Goals already met are listed only in the PopupGameOverCollectInfo variant, with 0
            // left.
            if (remaining > 0 || m_PopupType == PopupType.PopupGameOverCollectInfo)
                TargetList.Append<CollectBlockByGameOver>().SetData(remaining, goal.count, CPanelGameUI.GoalIcon(goal));
        }
    }
}
