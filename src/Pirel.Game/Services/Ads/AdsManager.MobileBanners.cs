/*
 * Requests, shows, hides and destroys a standard and a medium banner, each held in its own field.
 * InitializationAdmob makes the first requests, and a show that finds no usable banner makes
 * another and returns false. The standard banner also announces its loading through BannerLoaded
 * and retries a failed load by timer. Hiding keeps the banner for a later show, while destroying
 * empties the field.
 */
namespace Pirel.Game;

// The two banners of the mobile advertising network.
public sealed partial class AdsManager
{
    private IBannerAd? bannerViewAdmob, bannerMediumViewAdmob;
    /// <summary>
    /// Belongs to the standard banner alone. A new request or a hide kills it.
    /// </summary>
    private Tween? bannerRetry;

    /// <summary>
    /// The result tells whether a banner is held, not whether it was visible.
    /// </summary>
    private static bool Hide(IBannerAd? banner)
    {
        banner?.Hide();
        return banner is not null;
    }

    /// <summary>The network knows three fixed sizes; any other banner adapts to the screen's width.</summary>
    private static IBannerAd CreateBanner(string unit, EAdBannerSize size, EAdPosition position)
    {
        Log.Debug($"AdsManager RequestBannerAdmob id: {unit}");
        // The default Adaptive is none of the three and becomes AnchoredAdaptive, as Leaderboard
        // would; the medium banner's default, MediumRectangle, passes unchanged.
        bool isFixed = size is EAdBannerSize.SmartBanner or EAdBannerSize.MediumRectangle or EAdBannerSize.Banner;
        return MobileAds.CreateBanner(unit, isFixed ? size : EAdBannerSize.AnchoredAdaptive, position);
    }

    /// <summary>A banner counts as ready once it has been requested, loaded or not.</summary>
    private bool IsReady(IBannerAd? banner, string operation)
    {
        if (!IsEnableAdmobAd() || banner is null)
            return false;

        Log.Debug($"AdsManager {operation}");
        return true;
    }

    /// <summary>
    /// Destroys the held banner before creating its successor, so two standard banners never share
    /// the screen. With the network off or no id, none is left.
    /// </summary>
    private void RequestBannerAdmob()
    {
        bannerRetry?.Kill();
        DestroyBannerAdAdmob();
        if (Admob?.GetBannerId() is not { Length: > 0 } unit)
            return;

        bannerViewAdmob = CreateBanner(unit, adConfigData.AdBannerSize, adConfigData.AdPosition);
        bannerViewAdmob.Loaded += () =>
        {
            BannerLoaded(EBannerAdNetwork.AdMob);
            Log.Debug("AdsManager BannerViewAdmob_OnAdLoaded");
        };
        // The delay is in seconds, and a further failure sets the timer again.
        bannerViewAdmob.FailedToLoad += _ => bannerRetry = Retry(adConfigData.timeDelayRequestAdBanner, RequestBannerAdmob);
        bannerViewAdmob.Load(adRequestAdmob);
    }

    private bool IsBannerAdAdmobReady() => IsReady(bannerViewAdmob, nameof(IsBannerAdAdmobReady));

    private bool ShowBannerAdAdmob()
    {
        // Stricter than IsBannerAdAdmobReady: a banner that is held but not loaded passes that
        // test, yet is replaced here by a new request.
        if (bannerViewAdmob is not { IsLoaded: true })
        {
            RequestBannerAdmob();
            return false;
        }

        Log.Debug("AdsManager ShowBannerAdAdmob");
        bannerViewAdmob.Show();
        return true;
    }

    private bool HideBannerAdAdmob()
    {
        // Otherwise a retry could bring in a new banner after the game asked for none. The next
        // ShowBannerAdAdmob requests one if none is loaded.
        bannerRetry?.Kill();
        return Hide(bannerViewAdmob);
    }

    private bool DestroyBannerAdAdmob() => Discard(ref bannerViewAdmob);

    private void RequestBannerMediumAdmob()
    {
        DestroyBannerMediumAdAdmob();
        if (Admob?.GetBannerMediumId() is not { Length: > 0 } unit)
            return;

        bannerMediumViewAdmob = CreateBanner(unit, adConfigData.AdBannerMediumSize, adConfigData.AdBannerMediumPosition);
        bannerMediumViewAdmob.Load(adRequestAdmob);
    }

    private bool IsBannerMediumAdAdmobReady() => IsReady(bannerMediumViewAdmob, nameof(IsBannerMediumAdAdmobReady));

    private bool ShowBannerMediumAdAdmob()
    {
        // Asks only whether a banner is held, so Show may reach one that is still loading.
        if (bannerMediumViewAdmob is null)
        {
            RequestBannerMediumAdmob();
            return false;
        }

        Log.Debug("AdsManager ShowBannerMediumAdAdmob");
        bannerMediumViewAdmob.Show();
        return true;
    }

    private bool HideBannerMediumAdAdmob() => Hide(bannerMediumViewAdmob);

    private bool DestroyBannerMediumAdAdmob() => Discard(ref bannerMediumViewAdmob);
}
