/*
 * Shows, hides and destroys two kinds of banner by walking adConfigData.bannerAdsOrder, where the
 * first network that manages to show one ends the walk. Two flags carry state between calls:
 * isBannerAwaited remembers a request that found nothing to show, and hasGameChosenBanner stops a
 * banner from appearing unasked. BannerLoaded reads both when a network has loaded one and, if
 * either calls for it, goes through ShowBannerAds again. The medium banner has no such waiting, so
 * its caller has to ask again.
 */
namespace Pirel.Game;

// The waterfalls of the banner and the medium banner, which share one order.
public sealed partial class AdsManager
{
    private const int ShortScreen = 400, TallScreen = 720;

    private static readonly Vector2 SmallBannerShape = new(320, 50), LargeBannerShape = new(728, 100);

    /// <summary>
    /// Set by HideBannerAds and HideBannerMediumAds, and so by the shows that begin with them. From
    /// then on a load shows nothing merely because isShowBannerAd is on.
    /// </summary>
    private bool hasGameChosenBanner;

    /// <summary>The game asked for a banner when none had loaded, and has not taken that back.</summary>
    private bool isBannerAwaited;

    private static RectNode? BannerShape => K2VCoreManager.Instance?.AdsBannerShape;

    /// <summary>
    /// Both limits are inclusive: a height of 400 gives 32, 720 gives 50, and anything above gives
    /// 90.
    /// </summary>
    public int GetBannerAdsHeight() => Screen.Height switch { <= ShortScreen => 32, <= TallScreen => 50, _ => 90 };

    public int GetBannerAdsWidth() => (int)Screen.Width;

    /// <summary>Shows a banner now, and answers true; or else as soon as one has loaded.</summary>
    public bool ShowBannerAds(EBannerAdNetwork[]? adNetworks = null)
    {
        SetOrderBannerAds(adNetworks);
        // Runs before the check for removed ads, so that path too leaves nothing awaited and no
        // later load retries the request.
        HideBannerAds();
        if (IsRemoveAds())
        {
            Log.Debug("@LOG_K2V ShowBannerAds Is Remove Ads");
            return false;
        }

        Log.Debug("<color=green>ShowBannerAds Start</color>");
        // With AdMob before EngineAds and only the second able to show, the walk gets false, then
        // true, and nothing is awaited. False from both leaves the request open for BannerLoaded.
        isBannerAwaited = !adConfigData.bannerAdsOrder.Any(ShowBannerAd);
        return !isBannerAwaited;
    }

    public bool HideBannerAds()
    {
        (hasGameChosenBanner, isBannerAwaited) = (true, false);
        // The lambda drops each network's own answer, so EngineAds, for which HideBannerAd gives
        // false, does not turn the result false.
        return ForEachBannerNetwork("HideBannerAds ex:", network => HideBannerAd(network));
    }

    public bool DestroyBannerAds()
    {
        // Unlike hiding, this leaves hasGameChosenBanner alone, so a later load may still show a
        // banner by itself.
        isBannerAwaited = false;
        return ForEachBannerNetwork("DestroyBannerAds ex:", DestroyBannerAd);
    }

    public bool IsBannerAdsReady() => adConfigData.bannerAdsOrder.Any(IsBannerAdReady);

    public bool IsBannerAdReady(EBannerAdNetwork network) => !IsRemoveAds() && Attempt("IsBannerAdReady ex:", () => network switch
    {
        EBannerAdNetwork.AdMob => IsBannerAdAdmobReady(),
        EBannerAdNetwork.EngineAds => IsBannerEngineAdReady(),
        _ => false,
    });

    public bool ShowBannerAd(EBannerAdNetwork network)
    {
        if (IsRemoveAds())
            return false;

        Log.Debug($"AdsManager.ShowBannerAd type:{network}");
        return Attempt("AdsManager.ShowBannerAd ex:", () => network switch
        {
            EBannerAdNetwork.AdMob => ShowBannerAdAdmob(),
            EBannerAdNetwork.EngineAds => ShowBannerEngineAd(),
            _ => false,
        });
    }

    public bool HideBannerAd(EBannerAdNetwork network) => network == EBannerAdNetwork.AdMob && HideBannerAdAdmob();

    public void DestroyBannerAd(EBannerAdNetwork network)
    {
        if (network == EBannerAdNetwork.AdMob)
            DestroyBannerAdAdmob();
    }

    public bool ShowBannerMediumAds(EBannerAdNetwork[]? adNetworks = null) =>
        Attempt("ShowBannerMediumAds ex:", isReported: true, call: () =>
        {
            SetOrderBannerAds(adNetworks);
            HideBannerMediumAds();
            return adConfigData.bannerAdsOrder.Any(ShowBannerMediumAd);
        });

    public bool HideBannerMediumAds()
    {
        // isBannerAwaited stays as it is: an ordinary banner still awaited shows once loaded, even
        // after a call for the medium one.
        hasGameChosenBanner = true;
        return ForEachBannerNetwork("HideBannerMediumAds ex:", network => HideBannerMediumAd(network), isReported: true);
    }

    public bool DestroyBannerMediumAds() =>
        ForEachBannerNetwork("DestroyBannerAds ex:", network => DestroyBannerMediumAd(network));

    public bool IsBannerMediumAdsReady() => adConfigData.bannerAdsOrder.Any(IsBannerMediumAdReady);

    public bool IsBannerMediumAdReady(EBannerAdNetwork network) => Attempt("IsBannerMediumAdReady ex:", isReported: true,
        call: () => !IsRemoveAds() && network == EBannerAdNetwork.AdMob && IsBannerMediumAdAdmobReady());

    public bool ShowBannerMediumAd(EBannerAdNetwork network) =>
        !IsRemoveAds()
        && network == EBannerAdNetwork.AdMob
        && Attempt("AdsManager.ShowBannerMediumAd ex:", ShowBannerMediumAdAdmob);

    public bool HideBannerMediumAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob && Attempt("HideBannerMediumAd ex:", HideBannerMediumAdAdmob, isReported: true);

    public bool DestroyBannerMediumAd(EBannerAdNetwork network) =>
        network == EBannerAdNetwork.AdMob && DestroyBannerMediumAdAdmob();

    /// <summary>Shows the shape that reserves the banner's place, a frame later, at the size for this screen.</summary>
    public void FixSizeShapeBanner()
    {
        if (BannerShape is not { } shape)
            return;

        After(0, () =>
        {
            shape.IsActive = true;
            // A height of exactly 720 still takes the small shape, on the same side of the limit
            // as in GetBannerAdsHeight.
            shape.Size = Screen.Height > TallScreen ? LargeBannerShape : SmallBannerShape;
            Log.Debug($"@LOG AdsManager size:{shape.Size.X},{shape.Size.Y}");
        });
    }

    /// <summary>False when a network failed, which ends the walk.</summary>
    private bool ForEachBannerNetwork(string failure, Action<EBannerAdNetwork> step, bool isReported = false) =>
        Attempt(failure, isReported: isReported, call: () =>
        {
            Array.ForEach(adConfigData.bannerAdsOrder, step);
            return true;
        });

    private void BannerLoaded(EBannerAdNetwork network)
    {
        // Worked out before ShowBannerAds, which sets hasGameChosenBanner through HideBannerAds.
        // Read afterwards it would be false, and the shape would not be sized.
        bool showsByItself = adConfigData.isShowBannerAd && !hasGameChosenBanner;
        if (showsByItself || isBannerAwaited)
            ShowBannerAds();
        if (showsByItself)
            FixSizeShapeBanner();
        bannerLoaded.Value?.Invoke(network);
    }
}
