namespace Pirel.Game;

// The adapter of the mobile advertising network. It holds at most one ad of each kind, and asks for the next when one is used up.
public sealed partial class AdsManager
{
    private const double MobileRewardValue = 0.02;

    private AdRequest adRequestAdmob = new([], IsChildDirected: null);
    private IBannerAd? bannerViewAdmob, bannerMediumViewAdmob;
    private IFullScreenAd? interstitialAdmob, rewardedAd;
    private Tween? bannerRetry, interstitialRetry, rewardRetry;
    private bool isInterstitialUp;

    private static IMobileAds MobileAds => App.Service<IMobileAds>();

    /// <summary>The network's record; null while the network is off.</summary>
    private AdmobConfigData? Admob => adConfigData.admobConfig is { IsEnableAd: true } record ? record : null;

    public bool IsEnableAdmobAd() => Admob is not null;

    private static bool Discard<T>(ref T? ad) where T : class, IAd
    {
        var discarded = ad;
        ad = null;
        discarded?.Destroy();
        return discarded is not null;
    }

    private static bool Hide(IBannerAd? banner)
    {
        banner?.Hide();
        return banner is not null;
    }

    /// <summary>The network knows three fixed sizes; any other banner adapts to the screen's width.</summary>
    private static EAdBannerSize Supported(EAdBannerSize size) =>
        size is EAdBannerSize.SmartBanner or EAdBannerSize.MediumRectangle or EAdBannerSize.Banner
            ? size
            : EAdBannerSize.AnchoredAdaptive;

    private Tween Retry(float seconds, Action request) => Tween.Call(this, seconds, request).RealTime();

    private void InitializationAdmob() => Attempt("AdsManager InitializationAdmob Failed!", isReported: true, call: () =>
    {
        if (Admob is not { } record)
            return false;

        if (record.GetAppId().Length > 0)
            MobileAds.Initialize();

        string[] testDevices = adConfigData.IdDeviceTests;
        adRequestAdmob =
            new AdRequest(testDevices, IsChildDirected: record.ForChild || testDevices.Length > 0 ? record.ForChild : null);
        RequestBannerAdmob();
        RequestBannerMediumAdmob();
        RequestInterstitialAdmob();
        RequestRewardAdmob();
        return true;
    });

    private void RequestBannerAdmob()
    {
        bannerRetry?.Kill();
        Discard(ref bannerViewAdmob);
        if (Admob?.GetBannerId() is not { Length: > 0 } unit)
            return;

        bannerViewAdmob = MobileAds.CreateBanner(unit, Supported(adConfigData.AdBannerSize), adConfigData.AdPosition);
        bannerViewAdmob.Loaded += () => BannerLoaded(EBannerAdNetwork.AdMob);
        bannerViewAdmob.FailedToLoad += _ => bannerRetry = Retry(adConfigData.timeDelayRequestAdBanner, RequestBannerAdmob);
        bannerViewAdmob.Load(adRequestAdmob);
    }

    private bool ShowBannerAdAdmob()
    {
        if (bannerViewAdmob is not { IsLoaded: true })
        {
            RequestBannerAdmob();
            return false;
        }

        bannerViewAdmob.Show();
        return true;
    }

    private bool HideBannerAdAdmob()
    {
        bannerRetry?.Kill();
        return Hide(bannerViewAdmob);
    }

    private void RequestBannerMediumAdmob()
    {
        Discard(ref bannerMediumViewAdmob);
        if (Admob?.GetBannerMediumId() is not { Length: > 0 } unit)
            return;

        bannerMediumViewAdmob =
            MobileAds.CreateBanner(unit, Supported(adConfigData.AdBannerMediumSize), adConfigData.AdBannerMediumPosition);
        bannerMediumViewAdmob.Load(adRequestAdmob);
    }

    private bool ShowBannerMediumAdAdmob()
    {
        if (bannerMediumViewAdmob is null)
        {
            RequestBannerMediumAdmob();
            return false;
        }

        bannerMediumViewAdmob.Show();
        return true;
    }

    private void RequestInterstitialAdmob()
    {
        interstitialRetry?.Kill();
        Discard(ref interstitialAdmob);
        isInterstitialUp = false;
        if (Admob?.GetInterstitialId() is not { Length: > 0 } unit)
            return;

        interstitialAdmob = MobileAds.CreateInterstitial(unit);
        interstitialAdmob.Opening += FreezeGame;
        interstitialAdmob.FailedToShow += _ => RequestInterstitialAdmob();
        interstitialAdmob.Closed += () =>
        {
            ThawGame();
            RequestInterstitialAdmob();
            InterstitialClosed(EInterstitialAdNetwork.AdMob);
        };
        interstitialAdmob.FailedToLoad += _ =>
        {
            interstitialRetry = Retry(adConfigData.timeDelayRequestAdFull, RequestInterstitialAdmob);
            interstitialFailedToLoad.Value?.Invoke(EInterstitialAdNetwork.AdMob);
        };
        interstitialAdmob.Load(adRequestAdmob);
    }

    private bool IsInterstitialAdmobReady() => IsEnableAdmobAd() && interstitialAdmob is { IsLoaded: true };

    private bool ShowInterstitialAdmob()
    {
        // A new request would destroy the ad on the screen, which would then never close and thaw the game.
        if (App.Language == "zh" || isInterstitialUp)
            return false;

        if (!IsInterstitialAdmobReady())
        {
            RequestInterstitialAdmob();
            return false;
        }

        interstitialAdmob!.Show();
        return isInterstitialUp = true;
    }

    private void RequestRewardAdmob()
    {
        rewardRetry?.Kill();
        Discard(ref rewardedAd);
        if (Admob?.GetRewardId() is not { Length: > 0 } unit)
            return;

        bool isEarned = false;
        rewardedAd = MobileAds.CreateRewarded(unit);
        rewardedAd.Opening += FreezeGame;
        rewardedAd.RewardEarned += () => isEarned = true;
        rewardedAd.Closed += () =>
        {
            ThawGame();
            RequestRewardAdmob();
            if (isEarned)
                RewardCompleted(ERewardedAdNetwork.AdMob, "adAdmob", MobileRewardValue);
            else
                RewardSkipped(ERewardedAdNetwork.AdMob);
        };
        rewardedAd.FailedToShow += error =>
        {
            Log.Warning($"@LOG_K2V AdsManager.AdMob.RewardedAd_OnAdFailedToShow e:{error}");
            RequestRewardAdmob();
            RewardFailed(ERewardedAdNetwork.AdMob, error);
        };
        rewardedAd.FailedToLoad += error =>
        {
            Log.Warning($"@LOG_K2V AdsManager.AdMob.RewardedAd_OnAdFailedToLoad e:{error}");
            rewardRetry = Retry(adConfigData.timeDelayRequestAdReward, RequestRewardAdmob);
        };
        rewardedAd.Load(adRequestAdmob);
    }

    private bool IsRewardAdMobReady() => IsEnableAdmobAd() && rewardedAd is { IsLoaded: true };

    private bool ShowRewardAdmobAd()
    {
        if (!IsRewardAdMobReady())
            return false;

        rewardedAd!.Show();
        return true;
    }
}
