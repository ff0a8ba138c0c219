namespace Pirel.Game;

// The waterfalls of the banner and the medium banner, which share one order.
public sealed partial class AdsManager
{
    private const int ShortScreen = 400, TallScreen = 720;

    private static readonly Vector2 SmallBannerShape = new(320, 50), LargeBannerShape = new(728, 100);

    private bool hasGameChosenBanner;

    /// <summary>The game asked for a banner when none had loaded, and has not taken that back.</summary>
    private bool isBannerAwaited;

    private static RectNode? BannerShape => K2VCoreManager.Instance?.AdsBannerShape;

    public int GetBannerAdsHeight() => Screen.Height switch { <= ShortScreen => 32, <= TallScreen => 50, _ => 90 };

    public int GetBannerAdsWidth() => (int)Screen.Width;

    /// <summary>Shows a banner now, and answers true; or else as soon as one has loaded.</summary>
    public bool ShowBannerAds(EBannerAdNetwork[]? adNetworks = null)
    {
        SetOrderBannerAds(adNetworks);
        HideBannerAds();
        if (IsRemoveAds())
            return false;

        isBannerAwaited = !adConfigData.bannerAdsOrder.Any(ShowBannerAd);
        return !isBannerAwaited;
    }

    public bool HideBannerAds()
    {
        (hasGameChosenBanner, isBannerAwaited) = (true, false);
        return ForEachBannerNetwork(HideBannerAd);
    }

    public bool DestroyBannerAds()
    {
        isBannerAwaited = false;
        return ForEachBannerNetwork(DestroyBannerAd);
    }

    public bool IsBannerAdsReady() => adConfigData.bannerAdsOrder.Any(IsBannerAdReady);

    public bool IsBannerAdReady(EBannerAdNetwork network) => !IsRemoveAds() && Attempt("IsBannerAdReady ex:", () => network switch
    {
        EBannerAdNetwork.AdMob => IsEnableAdmobAd() && bannerViewAdmob is not null,
        EBannerAdNetwork.EngineAds => IsPlacementReady(engineAppInfo?.BannerPlacementId),
        _ => false,
    });

    public bool ShowBannerAd(EBannerAdNetwork network) =>
        !IsRemoveAds() && Attempt("AdsManager.ShowBannerAd ex:", () => network switch
        {
            EBannerAdNetwork.AdMob => ShowBannerAdAdmob(),
            EBannerAdNetwork.EngineAds => ShowPlacement(engineAppInfo?.BannerPlacementId),
            _ => false,
        });

    public bool HideBannerAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob && Attempt("HideBannerAds ex:", HideBannerAdAdmob);

    public bool DestroyBannerAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob && Attempt("DestroyBannerAds ex:", () => Discard(ref bannerViewAdmob));

    public bool ShowBannerMediumAds(EBannerAdNetwork[]? adNetworks = null)
    {
        SetOrderBannerAds(adNetworks);
        HideBannerMediumAds();
        return adConfigData.bannerAdsOrder.Any(ShowBannerMediumAd);
    }

    public bool HideBannerMediumAds()
    {
        hasGameChosenBanner = true;
        return ForEachBannerNetwork(HideBannerMediumAd);
    }

    public bool DestroyBannerMediumAds() => ForEachBannerNetwork(DestroyBannerMediumAd);

    public bool IsBannerMediumAdsReady() => adConfigData.bannerAdsOrder.Any(IsBannerMediumAdReady);

    public bool IsBannerMediumAdReady(EBannerAdNetwork network) =>
        !IsRemoveAds() && network == EBannerAdNetwork.AdMob && IsEnableAdmobAd() && bannerMediumViewAdmob is not null;

    public bool ShowBannerMediumAd(EBannerAdNetwork network) =>
        !IsRemoveAds()
        && network == EBannerAdNetwork.AdMob
        && Attempt("ShowBannerMediumAds ex:", ShowBannerMediumAdAdmob, isReported: true);

    public bool HideBannerMediumAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob
            && Attempt("HideBannerMediumAd ex:", () => Hide(bannerMediumViewAdmob), isReported: true);

    public bool DestroyBannerMediumAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob && Attempt("DestroyBannerAds ex:", () => Discard(ref bannerMediumViewAdmob));

    /// <summary>Shows the shape that reserves the banner's place, a frame later, at the size for this screen.</summary>
    public void FixSizeShapeBanner()
    {
        var size = Screen.Height > TallScreen ? LargeBannerShape : SmallBannerShape;
        if (BannerShape is { } shape)
            After(0, () => (shape.IsActive, shape.Size) = (true, size));
    }

    private bool ForEachBannerNetwork(Func<EBannerAdNetwork, bool> step)
    {
        foreach (var network in adConfigData.bannerAdsOrder)
            step(network);
        return true;
    }

    private void BannerLoaded(EBannerAdNetwork network)
    {
        bool showsByItself = adConfigData.isShowBannerAd && !hasGameChosenBanner;
        if (showsByItself || isBannerAwaited)
            ShowBannerAds();
        if (showsByItself)
            FixSizeShapeBanner();
        bannerLoaded.Value?.Invoke(network);
    }
}
