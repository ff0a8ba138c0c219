/*
 * Lays out granted rewards in a row of slots and celebrates them when it starts. One of the
 * SetData overloads must run before Start, which reads the fields they fill. Only the array
 * overload sets recvedRewardItemData, which both permits the offer to double and holds what the
 * video will pay. Once the video is completed, that reward is granted again and a fresh pop-up
 * shows it without a further offer.
 */
namespace Pirel.Game;

/// <summary>Celebrates up to three rewards that have been granted, and may double the first for a video.</summary>
public sealed class PopupRewardItems : Popup
{
    public const float SlotPitch = 200;

    private static readonly Vector2 CoinSource = new(0, 100);

    private RewardItemData? firstReward;
    private RewardItemData? recvedRewardItemData;

    public required Node gridRoot { get; init; }
    public required IReadOnlyList<RewardSlot> Slots { get; init; }
    public required Node DoubleOffer { get; init; }

    /// <summary>Shows one reward, which cannot be doubled.</summary>
    public void SetData(ServerItemIndex item_index, int value)
    {
        SetGrid(1);
        SetItem(0, item_index, value);
    }

    /// <summary>Shows one reward, with its amount only where that is a count worth telling.</summary>
    public void SetData(ServerItemIndex item_index, int value, int buffTimeSec)
    {
        SetData(item_index, value);
        // Switches off the label's parent, so whatever else that node holds disappears along with
        // the number.
        Slots[0].Amount.Node.Parent!.IsActive =
            item_index is ServerItemIndex.Coin or ServerItemIndex.BoosterHammer or ServerItemIndex.BoosterCandyPack;
    }

    /// <summary>Shows as many of the rewards as there are slots, and offers to double the first.</summary>
    public void SetData(RewardItemData[] rewards)
    {
        // An empty array gives null here, so there is no offer to double, and the grid below hides
        // every slot.
        recvedRewardItemData = rewards.FirstOrDefault();
        SetGrid(Math.Min(rewards.Length, Slots.Count));
        foreach (var (index, reward) in rewards.Take(Slots.Count).Index())
            SetItem(index, reward.item_index, reward.value);
    }

    public void SetItem(int index, ServerItemIndex item_index, int value)
    {
        var reward = new RewardItemData(item_index, value);
        Slots[index].Show(reward);
        // Only the first slot is remembered, so coins in a later slot set off no coin effect in
        // Start.
        if (index == 0)
            firstReward = reward;
    }

    public void SetGrid(int count)
    {
        foreach (var (index, slot) in Slots.Index())
            slot.Root.IsActive = index < count;

        // Moves the row left by half a pitch for each slot after the first: one reward gives 0,
        // two give -100, three give -200. With no slots, or more than exist, the row stays where
        // it is.
        if (count >= 1 && count <= Slots.Count)
            gridRoot.LocalX = -SlotPitch * (count - 1) / 2;
    }

    public void OnPressClaim() => OnEventClose();

    public void OnPressDoubleRewardForWatchAD() => AdNetworkManager.Instance.ShowRewardAVIAd(completed =>
    {
        if (completed && recvedRewardItemData is { } reward)
            GrantAgain(reward);
    });

    public override void OnEventClose()
    {
        base.OnEventClose();
        // UpdateCoin leaves the old balance on screen while this flag is set, and catches up in
        // its next LateUpdate once it is cleared.
        UIManager.holdOnUpdateCoin = false;
    }

    protected override void Start()
    {
        DoubleOffer.IsActive = recvedRewardItemData is not null && AdNetworkManager.Instance.IsEnableFullAVIBanner();
        base.Start();
        SoundSFX.Play(SFXIndex.DailyBonusGet);
        UIOverlayEffectManager.Instance.ShowEffectRibbonFireworks();
        if (firstReward is { item_index: ServerItemIndex.Coin, value: var coins })
            UIManager.Instance.ShowGetCoinEffect(Node, CoinSource, null, coins);
    }

    private void GrantAgain(RewardItemData reward)
    {
        // Cleared before the grant, so that a second completion callback finds null and pays
        // nothing.
        recvedRewardItemData = null;
        PlayerDataManager.Instance.RewardServerItem(
            reward.item_index, reward.value, AppEventManager.ItemEarnedBy.Daily_Bonus_Double_Watch_AD);
        OnEventClose();
        var again = PopupManager.Instance.Open<PopupRewardItems>(
            PopupType.PopupRewardItems, enableBackCloseButton: false, enableOverlapPopup: true);
        // This overload leaves recvedRewardItemData null in the new pop-up, so its Start hides the
        // offer and a reward is doubled only once.
        again.SetData(reward.item_index, reward.value);
    }
}
