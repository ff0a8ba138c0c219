namespace Pirel.Game;

// The waterfalls of the ads that cover the screen, and their outcomes.
public sealed partial class AdsManager
{
    private const double LongAgo = -10000;

    /// <summary>The requests that passed the gate since the last ad that covered the screen.</summary>
    private int countEventShowInterstitial;

    /// <summary>When the last ad that covered the screen was shown, an interstitial or any video.</summary>
    private double lastTimeShowInterstital = LongAgo;

    private bool IsTooSoon => Time.RealNow - lastTimeShowInterstital < adConfigData.timeIntervalInterstitial;

    /// <summary>Whether ads are on, the last ad that covered the screen is long enough ago, and a network has one.</summary>
    public bool IsInterstitialAdsReady()
    {
        const string Gate = "@LOG_K2V IsInterstitialAdsReady";
        Log.Debug($"{Gate} 0");
        if (IsRemoveAds() || !IsEnalbleAds())
        {
            Log.Debug($"{Gate} remove ads");
            return false;
        }

        if (IsTooSoon)
            return false;

        Log.Debug($"{Gate} 1");
        foreach (var network in adConfigData.interstitialAdsOrder)
        {
            Log.Debug($"{Gate} 2 {network}");
            if (IsInterstitialAdReady(network))
            {
                Log.Debug($"{Gate} 3 {network}");
                return true;
            }
        }

        return false;
    }

    /// <summary>Shows an interstitial if one is due. An interval above 0, or an order, holds for the rest of the run.</summary>
    public bool ShowInterstitialAds(int adsInterval = -1, EInterstitialAdNetwork[]? adNetworks = null)
    {
        SetOrderInterstitialAds(adNetworks);
        if (adsInterval > 0)
            adConfigData.timeIntervalInterstitial = adsInterval;

        if (IsRemoveAds())
        {
            Log.Debug("@LOG_K2V ShowInterstitialAds Is Remove Ads");
            return false;
        }

        Log.Debug("@LOG_K2V AdsManager.ShowInterstitialAds Start");
        if (!IsInterstitialAdsReady() || !TakeTurn())
            return false;
        if (FirstThat(adConfigData.interstitialAdsOrder, ShowInterstitialAd) is not { } network)
            return false;

        Log.Debug($"@LOG_K2V AdsManager.ShowInterstitialAds AdNetwork:{network}");
        Report("ads_interstitial_show", From(network));
        CoveredScreen();
        return true;
    }

    /// <summary>
    /// Counts a level break that would bring a video of itself, and tells whether its turn has come. Such a video covers the
    /// screen as an interstitial does, so it waits for the same time and count.
    /// </summary>
    public bool IsBreakVideoDue() => !IsTooSoon && IsRewardAdsReady() && TakeTurn();

    public bool IsInterstitialAdReady(EInterstitialAdNetwork network) =>
        Attempt("IsInterstitialAdsReady ex:", () => network switch
        {
            EInterstitialAdNetwork.AdMob => IsInterstitialAdmobReady(),
            EInterstitialAdNetwork.EngineAds => IsInterstitialEngineAdReady(),
            _ => false,
        });

    public bool ShowInterstitialAd(EInterstitialAdNetwork network) => Attempt("ShowInterstitialAd ex:", () => network switch
    {
        EInterstitialAdNetwork.AdMob => ShowInterstitialAdmob(),
        EInterstitialAdNetwork.EngineAds => ShowInterstitialEngineAd(),
        _ => false,
    });

    public bool IsRewardAdsReady() => adConfigData.rewardAdOrder.Any(IsRewardAdsReady);

    public bool IsRewardAdsReady(ERewardedAdNetwork network) => Attempt("IsRewardAdsReady ex:", () => network switch
    {
        ERewardedAdNetwork.AdMob => IsRewardAdMobReady(),
        ERewardedAdNetwork.EngineAds => IsRewardedEngineAdReady(),
        _ => false,
    });

    /// <summary>Shows a rewarded ad, whatever the gates. It ends as completed, skipped or failed.</summary>
    public bool ShowRewardAds()
    {
        if (FirstThat(adConfigData.rewardAdOrder, ShowRewardAd) is not { } network)
            return false;

        // A video covers the screen as well, asked for or not: the next ad that comes unasked waits its whole time and count.
        CoveredScreen();
        Report("ads_reward_show", From(network));
        return true;
    }

    public bool ShowRewardAd(ERewardedAdNetwork network) => Attempt("AdsManager.ShowRewardAd ex:", () => network switch
    {
        ERewardedAdNetwork.AdMob => ShowRewardAdmobAd(),
        ERewardedAdNetwork.EngineAds => ShowRewardEngineAd(),
        _ => false,
    });

    public bool ShowVideoAds() => adConfigData.videoAdsOrder.Any(ShowVideoAd);

    public bool ShowVideoAd(EVideoAdNetwork network) =>
        !IsRemoveAds()
        && network == EVideoAdNetwork.EngineAds
        && Attempt("AdsManager.ShowVideoAd ex:", ShowVideoEngineAd);

    /// <summary>Counts one more request that passed the gate; the answer is whether it is the one that may show an ad.</summary>
    private bool TakeTurn() => ++countEventShowInterstitial >= adConfigData.counterIntervalShowInterstitial;

    private void CoveredScreen() => (countEventShowInterstitial, lastTimeShowInterstital) = (0, Time.RealNow);

    private static void InterstitialClosed(EInterstitialAdNetwork network)
    {
        Report("ads_interstitial_close", From(network));
        interstitialClosed.Value?.Invoke(network);
    }

    private static void RewardCompleted(ERewardedAdNetwork network, string type, double amount)
    {
        Report("ads_reward_end", new(From(network)) { ["status"] = "completed" });
        rewardCompleted.Value?.Invoke(network, type, amount);
    }

    private static void RewardSkipped(ERewardedAdNetwork network)
    {
        Report("ads_reward_end", new(From(network)) { ["status"] = "skipped" });
        rewardSkipped.Value?.Invoke(network);
    }

    private static void RewardFailed(ERewardedAdNetwork network, string error)
    {
        Report("ads_reward_end", new(From(network)) { ["status"] = "failed", ["error"] = error });
        rewardFailed.Value?.Invoke(network, error);
    }
}
