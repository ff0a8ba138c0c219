/*
 * Runs a prize wheel whose spins are paid for in one of three ways. Start offers a single button,
 * OnPressSpin chooses the payment, and each path ends in the Spin routine. Spin locks the pop-up,
 * turns the wheel, draws the slot, grants the prize and then offers the next spin. The lock is
 * shared state: SetIdle must be called with true again, or the pop-up stays unusable.
 */
namespace Pirel.Game;

/// <summary>The wheel of prizes. The day's first spin is free; more cost a video, or coins when there is none.</summary>
public sealed class PopupDailySpinReward : Popup
{
    public const int RetryCoinCount = 5;

    private const float ResultDelay = 0.5f;

    /// <summary>The prizes, clockwise from the top of the wheel, and their chances in a thousand.</summary>
    public static readonly IReadOnlyList<(RewardItemData Reward, int Weight)> itemData =
    [
        (new(ServerItemIndex.Coin, 50), 1),
        (new(ServerItemIndex.BoosterCandyPack, 1), 2),
        (new(ServerItemIndex.Coin, 7), 120),
        (new(ServerItemIndex.BoosterVBomb, 1), 30),
        (new(ServerItemIndex.Coin, 4), 220),
        (new(ServerItemIndex.BoosterHBomb, 1), 30),
        (new(ServerItemIndex.Coin, 2), 517),
        (new(ServerItemIndex.BoosterHammer, 1), 80),
    ];

    /// <summary>
    /// False while Spin runs, so that another press cannot start a second spin over the first.
    /// </summary>
    private bool enableButton = true;

    public required RouletteWheel Wheel { get; init; }
    public required Node FreeButton { get; init; }
    public required Node CoinButton { get; init; }
    public required Node VideoButton { get; init; }
    public required Node objCloseButton { get; init; }

    public static bool IsNewDay => AppEventCommonParameters.IsDifferentDay(PlayerDataManager.Instance.lastRecvDailyBonusDateTime);

    private static bool HasVideo => AdNetworkManager.Instance.IsEnableFullAVIBanner();

    private Node[] SpinButtons => [FreeButton, CoinButton, VideoButton];

    public void OnPressSpin()
    {
        if (!enableButton)
            return;

        // The state at the moment of the press decides, not the button that was pressed. The free
        // spin comes first, then a video; coins are spent only when neither is available and the
        // video button is not the one on show.
        if (IsNewDay)
            StartRoutine(Spin(isFree: true));
        else if (HasVideo)
            AdNetworkManager.Instance.ShowRewardAVIAd(SpinIfWatched);
        else if (VideoButton.IsActive)
            Offer(CoinButton); // The video has gone, and the player has not agreed to pay.
        else
            BuySpin();
    }

    public void ShowVideoOrCoinButton() => Offer(HasVideo ? VideoButton : CoinButton);

    protected override void Start()
    {
        // On a new day the close button stays hidden until the first spin ends, when SetIdle(true)
        // brings it back.
        objCloseButton.IsActive = !IsNewDay;
        if (IsNewDay)
            Offer(FreeButton);
        else
            ShowVideoOrCoinButton();

        base.Start();
    }

    private void Offer(Node offered)
    {
        foreach (var button in SpinButtons)
            button.IsActive = button == offered;
    }

    private void SpinIfWatched(bool completed)
    {
        // The video reports back later, when the pop-up may already be destroyed, so both a
        // completed view and a living component are required.
        if (completed && this.IsAlive())
            StartRoutine(Spin(isFree: false));
    }

    private void BuySpin()
    {
        if (!Checkout.CanAfford(RetryCoinCount, AppEventManager.CoinCategory.DailySpin))
            return;

        // Coins are taken before the wheel starts, and only after CanAfford has agreed.
        PlayerDataManager.Instance.DecreaseCoin(RetryCoinCount);
        StartRoutine(Spin(isFree: false));
    }

    private IEnumerator<Wait> Spin(bool isFree)
    {
        // Locks before the first wait, so no press can come in between.
        SetIdle(false);
        yield return Wheel.StartRoutine(Wheel.DoRotateBoardTween());

        // The draw alone decides the prize, and EndSpin is then told where to stop. The weights
        // add up to 1000, so slot 6, two coins, has a chance of 51.7 percent.
        int slot = Utils.DrawByWeight(itemData, prize => prize.Weight);
        yield return Wheel.StartRoutine(Wheel.EndSpin(slot));
        yield return Wait.Seconds(ResultDelay);

        // The prize is granted only after the wheel has stopped and the pause is over. The buttons
        // are chosen before unlocking, and the free one is not among the choices.
        doSpinResult(slot, isFree);
        ShowVideoOrCoinButton();
        SetIdle(true);
    }

    /// <summary>While the wheel turns nothing closes the pop-up.</summary>
    private void SetIdle(bool idle)
    {
        // One value drives the press guard, the click beside the pop-up and the close button; the
        // back key takes the inverse because its flag disables.
        enableButton = UseClosingByBlocker = objCloseButton.IsActive = idle;
        DisableBackKey = !idle;
        foreach (var button in SpinButtons)
            button.Require<Button>().Interactable = idle;
    }

    private static void doSpinResult(int slot, bool isFree)
    {
        var reward = itemData[slot].Reward;
        var player = PlayerDataManager.Instance;
        // Slots count from 0 here but from 1 in the report, so the top prize is sent as 1.
        AppEventManager.Instance.SendAppEventDailySpinBonusCollected(
            AppEventManager.m_TempBox.AutoDailyRewardPopup, slot + 1, reward.item_index);
        // The reward and the mark for the day's free spin go into one batch. A paid spin leaves
        // that mark alone.
        using (Prefs.Guarded.Batch())
        {
            player.RewardServerItem(
                reward.item_index, reward.value, AppEventManager.ItemEarnedBy.Daily_Spin_Bonus, holdOnUpdateCoin: true);
            if (isFree)
                player.SetDailyBonusReceived();
        }

        // With overlap enabled, PopupManager puts the blocker directly beneath the reward pop-up,
        // which covers the wheel too.
        PopupManager.Instance.Open<PopupRewardItems>(PopupType.PopupRewardItems, enableOverlapPopup: true).SetData([reward]);
    }
}
