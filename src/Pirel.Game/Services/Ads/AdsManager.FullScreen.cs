namespace Pirel.Game;

// The waterfalls of the ads that cover the screen, and their outcomes.
public sealed partial class AdsManager
{
    private const double LongAgo = -10000;

    /// <summary>The requests that passed the gate since the last ad that covered the screen.</summary>
    private int countEventShowInterstitial;
    private double lastTimeShowInterstital = LongAgo;

    /// <summary>Whether ads are on, the last interstitial is long enough ago, and a network has one.</summary>
    public bool IsInterstitialAdsReady()
    {
        const string Gate = "@LOG_K2V IsInterstitialAdsReady";
        Log.Debug($"{Gate} 0");
        if (IsRemoveAds() || !IsEnalbleAds())
        {
            Log.Debug($"{Gate} remove ads");
            return false;
        }

        if (Time.RealNow - lastTimeShowInterstital < adConfigData.timeIntervalInterstitial)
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
        if (!IsInterstitialAdsReady() || ++countEventShowInterstitial < adConfigData.counterIntervalShowInterstitial)
            return false;
        if (FirstThat(adConfigData.interstitialAdsOrder, ShowInterstitialAd) is not { } network)
            return false;

        Log.Debug($"@LOG_K2V AdsManager.ShowInterstitialAds AdNetwork:{network}");
        Report("ads_interstitial_show", From(network));
        countEventShowInterstitial = 0;
        lastTimeShowInterstital = Time.RealNow;
        return true;
    }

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

        // A video has covered the screen as well: the next interstitial waits for its whole count again.
        countEventShowInterstitial = 0;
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
