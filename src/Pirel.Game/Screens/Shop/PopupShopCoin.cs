namespace Pirel.Game;

/// <summary>The coin shop, which pays a few coins for each video watched to its end.</summary>
public sealed class PopupShopCoin : Popup
{
    public const int FreeCoins = VEKGameConst.CoinRewardWatchVideo;

    /// <summary>Raised however the shop goes, also when the whole stack is closed.</summary>
    public event Action? Removed;

    public required Button FreeCoinButton { get; init; }

    /// <summary>The kind of pop-up that this player's shop is.</summary>
    public static PopupType Kind =>
        PlayerDataManager.Instance.EnabledDoubleShopCoin ? PopupType.PopupCoinDoubleShop : PopupType.PopupShopCoin;

    private static VideoOffer Offer => new(AdRewardType.Coin, FreeCoins, AppEventManager.m_TempBox.adAccessedBy);

    /// <summary>Notes for the analytics what the coins are wanted for and how the player came.</summary>
    public static void NoteVisit(AppEventManager.CoinCategory category, AppEventManager.AdAccessedBy accessedBy) =>
        (AppEventManager.m_TempBox.coinCategory, AppEventManager.m_TempBox.adAccessedBy) = (category, accessedBy);

    public void OnPressFreeCoin()
    {
        if (!AdsManager.Instance.IsRewardAdsReady())
            return;

        Offer.ReportClicked();
        AdsManager.Instance.ShowRewardAds();
    }

    /// <summary>Leaves the coin bar as the screen beneath wants it.</summary>
    public override void OnEventClose()
    {
        base.OnEventClose();
        UIManager.holdOnUpdateCoin = false;
        bool inLevel = SceneControlManager.Instance.CurrentSceneType == SceneType.Game;
        bool overSale = PopupManager.Instance.CurrentPopupType switch
        {
            PopupType.PopupInGameItemStore => true,
            PopupType.PopupGameOver or PopupType.PopupGameOverCollectInfo => inLevel,
            _ => false,
        };
        UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: overSale);
        if (inLevel && !overSale)
            UIManager.Instance.HideCoinCurrentMenuLayer();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        AdsManager.OnRewardedAdCompleted += PayForVideo;
    }

    protected override void Start()
    {
        base.Start();
        Offer.ReportOpened();
        RaiseCoinBar();
    }

    protected override void Update() => FreeCoinButton.Interactable = AdsManager.Instance.IsRewardAdsReady();

    protected override void OnDisable() => AdsManager.OnRewardedAdCompleted -= PayForVideo;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Removed?.Invoke();
    }

    private void RaiseCoinBar()
    {
        if (this.IsAlive())
            UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: true);
    }

    private void PayForVideo(ERewardedAdNetwork network, string type, double amount)
    {
        Offer.ReportCompleted();
        int level = SceneControlManager.Instance.CurrentSceneType == SceneType.Game ? MapData.main.gid : -1;
        PlayerDataManager.Instance.RewardServerItem(
            ServerItemIndex.Coin, FreeCoins, AppEventManager.ItemEarnedBy.Video_Reward, level);
        UIManager.Instance.ShowGetCoinEffect(FreeCoinButton.Node, Vector2.Zero, RaiseCoinBar, FreeCoins);
    }
}
