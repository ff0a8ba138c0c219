namespace Pirel.Game;

/// <summary>The game's face to advertising: an ad at each level break, a video for a reward, and the lobby's banner.</summary>
public sealed class AdNetworkManager : ManagerSingleton<AdNetworkManager>
{
    private const string NoAdsKey = "NoAds";
    private const int BreaksPerRewardedAd = 3;

    private Action<bool>? eventAdClose;

    /// <summary>The frame in which the last level break was taken.</summary>
    private int breakFrame = -1;

    /// <summary>Whether breaks and the banner show nothing. Videos that the player asks for still play.</summary>
    public bool NoAds => Prefs.Guarded.GetBool(NoAdsKey);

    public int GameClearedCountForAD { get; set; }

    /// <summary>The level breaks of this run.</summary>
    public int interstitialCount { get; private set; }

    private static AdsManager Ads => AdsManager.Instance;

    /// <summary>Whether a rewarded video is ready. Ask before offering one.</summary>
    public bool IsEnableFullAVIBanner() => Ads.IsRewardAdsReady();

    public bool IsEnableInterstitalAd() => Ads.IsInterstitialAdsReady();

    /// <summary>
    /// Shows a rewarded video, after which the handler is called once, with whether it was watched out. If none can be shown
    /// the answer is false and the handler is never called.
    /// </summary>
    public bool ShowRewardAVIAd(Action<bool>? closeHandler = null)
    {
        if (!IsEnableFullAVIBanner())
            return false;

        // The outcome may come inside the call.
        eventAdClose = closeHandler;
        bool shown = Ads.ShowRewardAds();
        if (!shown)
            eventAdClose = null;
        return shown;
    }

    /// <summary>Takes a level break. The answer tells whether breaks are on, not whether an ad was shown.</summary>
    public bool ShowInterstitialAdOrRewardAd()
    {
        if (NoAds)
            return false;

        // The result's Next asks in the level and in the pop-up, a quit in the level twice: that is still one break.
        if (Time.Frame == breakFrame)
            return true;

        breakFrame = Time.Frame;
        if (++interstitialCount % BreaksPerRewardedAd != 0)
            ShowInterstitalAd();
        else if (Ads.IsBreakVideoDue())
            ShowRewardAVIAd();
        return true;
    }

    public void ShowInterstitalAd()
    {
        if (!NoAds)
            Ads.ShowInterstitialAds();
    }

    public void ShowBanner()
    {
        if (!NoAds)
            Ads.ShowBannerAds();
    }

    public void HideBanner() => Ads.HideBannerAds();

    public void DestoryBanner() => Ads.DestroyBannerAds();

    public void SetNoAds() => Prefs.Guarded.SetBool(NoAdsKey, true);

    /// <summary>Drops the waiting handler, which hears only of a rewarded ad's outcome.</summary>
    public void HandleShowResult(AdNetworkState result, bool completed)
    {
        // Cleared first, since the handler may ask for another video.
        var handler = eventAdClose;
        eventAdClose = null;
        if (result == AdNetworkState.Rewarded)
            handler?.Invoke(completed);
    }

    protected override void OnEnable()
    {
        AdsManager.OnRewardedAdCompleted += RewardCompleted;
        AdsManager.OnRewardedAdSkiped += RewardSkipped;
        AdsManager.OnRewardedAdFailed += RewardFailed;
    }

    protected override void OnDisable()
    {
        AdsManager.OnRewardedAdCompleted -= RewardCompleted;
        AdsManager.OnRewardedAdSkiped -= RewardSkipped;
        AdsManager.OnRewardedAdFailed -= RewardFailed;
    }

    private void RewardCompleted(ERewardedAdNetwork network, string type, double amount) =>
        HandleShowResult(AdNetworkState.Rewarded, completed: true);

    private void RewardSkipped(ERewardedAdNetwork network) => HandleShowResult(AdNetworkState.Rewarded, completed: false);

    private void RewardFailed(ERewardedAdNetwork network, string error) => RewardSkipped(network);
}
