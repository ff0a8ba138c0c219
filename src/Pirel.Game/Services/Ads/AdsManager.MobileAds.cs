/*
 * Keeps one interstitial and one rewarded ad of the mobile network loaded ahead of need.
 * InitializationAdmob builds the shared request and starts every load; after that each ad's own
 * events drive the cycle. Closing or failing to show asks for the next ad, and a failed load sets
 * a timer that asks again. A request first kills the pending timer and destroys the ad it
 * replaces, so handlers and fields belong to one ad at a time. Opening freezes the game and Closed
 * thaws it.
 */
namespace Pirel.Game;

// The adapter of the mobile advertising network. It holds at most one ad of each kind, and asks for the next when one is used up.
public sealed partial class AdsManager
{
    private const double MobileRewardValue = 0.02;

    /// <summary>
    /// Until InitializationAdmob replaces it, the request names no test device and leaves the
    /// audience open. The field is read at each Load, so later retries use the replaced one.
    /// </summary>
    private AdRequest adRequestAdmob = new([], IsChildDirected: null);
    private IFullScreenAd? interstitialAdmob, rewardedAd;
    private Tween? interstitialRetry, rewardRetry;
    /// <summary>
    /// Speaks of the ad held in interstitialAdmob: ShowInterstitialAdmob sets it, and
    /// DestroyInterstitialAdmob clears it together with the ad.
    /// </summary>
    private bool isInterstitialUp;

    private static IMobileAds MobileAds => App.Service<IMobileAds>();

    /// <summary>The network's record; null while the network is off.</summary>
    private AdmobConfigData? Admob => adConfigData.admobConfig is { IsEnableAd: true } record ? record : null;

    public bool IsEnableAdmobAd() => Admob is not null;

    /// <summary>
    /// Empties the field before Destroy runs, so code that Destroy might call back into finds no ad
    /// and cannot destroy it twice. The result tells whether there was an ad to discard.
    /// </summary>
    private static bool Discard<T>(ref T? ad) where T : class, IAd
    {
        var discarded = ad;
        ad = null;
        discarded?.Destroy();
        return discarded is not null;
    }

    /// <summary>
    /// Counts in real time, because game time stands still while FreezeGame holds the scale at 0.
    /// </summary>
    private Tween Retry(float seconds, Action request) => Tween.Call(this, seconds, request).RealTime();

    /// <summary>
    /// A failure here is sent to the event log as well as the debug log, because isReported is set.
    /// </summary>
    private void InitializationAdmob() => Attempt("AdsManager InitializationAdmob Failed!", isReported: true, call: () =>
    {
        Log.Debug("AdsManager InitializationAdmob");
        if (Admob is not { } record)
        {
            Log.Debug("AdsManager InitializationAdmob enable false");
            return false;
        }

        Log.Debug("AdsManager InitializationAdmob 1");
        if (record.GetAppId().Length > 0)
            MobileAds.Initialize();

        // The audience is set along with the test devices: a request that names none leaves it to the network.
        bool namesDevices = adConfigData.IdDeviceTests.Length > 0;
        // With the two default device ids and ForChild false this passes false; with an empty list
        // it passes null, whatever ForChild says.
        adRequestAdmob = new AdRequest(adConfigData.IdDeviceTests, IsChildDirected: namesDevices ? record.ForChild : null);
        RequestBannerAdmob();
        RequestBannerMediumAdmob();
        RequestInterstitialAdmob();
        RequestRewardAdmob();
        return true;
    });

    private void DestroyInterstitialAdmob()
    {
        Discard(ref interstitialAdmob);
        isInterstitialUp = false;
    }

    /// <summary>
    /// Replaces the held interstitial with a newly loading one. Start-up, closing, a failed show,
    /// the retry timer and a show without a ready ad all lead here.
    /// </summary>
    private void RequestInterstitialAdmob()
    {
        // A timer left running would later throw away the ad requested now.
        interstitialRetry?.Kill();
        DestroyInterstitialAdmob();
        // A network that is off gives null and a record without an id gives an empty text; both
        // stop here, after the old ad has gone.
        if (Admob?.GetInterstitialId() is not { Length: > 0 } unit)
            return;

        Log.Debug($"AdsManager RequestInterstitialAdmob id:{unit}");
        interstitialAdmob = MobileAds.CreateInterstitial(unit);
        // The handlers are attached before Load, so that no outcome of the load can be missed.
        interstitialAdmob.Opening += FreezeGame;
        interstitialAdmob.FailedToShow += _ => RequestInterstitialAdmob();
        interstitialAdmob.Closed += () =>
        {
            // The order matters: when InterstitialClosed runs, the game's time scale is back and
            // the next ad is already on its way.
            ThawGame();
            RequestInterstitialAdmob();
            InterstitialClosed(EInterstitialAdNetwork.AdMob);
        };
        interstitialAdmob.FailedToLoad += _ =>
        {
            // Each failed load sets the next timer, so requests repeat at this delay, 10 seconds
            // by default, until one loads or the network is off.
            interstitialRetry = Retry(adConfigData.timeDelayRequestAdFull, RequestInterstitialAdmob);
            interstitialFailedToLoad.Value?.Invoke(EInterstitialAdNetwork.AdMob);
        };
        interstitialAdmob.Load(adRequestAdmob);
    }

    private bool IsInterstitialAdmobReady() => IsEnableAdmobAd() && interstitialAdmob is { IsLoaded: true };

    /// <summary>
    /// True means that Show was called. A call that finds no ready ad returns false at once and
    /// starts a load that can serve a later call; the language zh is refused without a request.
    /// </summary>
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

        Log.Debug("AdsManager ShowInterstitialAdmob");
        interstitialAdmob!.Show();
        isInterstitialUp = true;
        return true;
    }

    /// <summary>
    /// Follows the same cycle as the interstitial, but guarded by Attempt, because the handlers and
    /// the timer call it directly and an exception must not escape into them.
    /// </summary>
    private void RequestRewardAdmob() => Attempt("AdsManager.AdMob.RequestRewardAdmob ex:", () =>
    {
        rewardRetry?.Kill();
        Discard(ref rewardedAd);
        if (Admob?.GetRewardId() is not { Length: > 0 } unit)
            return false;

        Log.Debug($"AdsManager RequestRewardAdmob id: {unit}");
        // Each request has its own variable, captured by that ad's handlers, so a reward earned in
        // one ad cannot be paid out for the next.
        bool isEarned = false;
        rewardedAd = MobileAds.CreateRewarded(unit);
        rewardedAd.Opening += FreezeGame;
        // Only notes the reward; it is paid in Closed, when the game runs again.
        rewardedAd.RewardEarned += () => isEarned = true;
        rewardedAd.Closed += () =>
        {
            ThawGame();
            RequestRewardAdmob();
            // The request just made does not disturb this test, since it created a separate
            // isEarned for the new ad.
            if (isEarned)
                RewardCompleted(ERewardedAdNetwork.AdMob, "adAdmob", MobileRewardValue);
            else
                RewardSkipped(ERewardedAdNetwork.AdMob);
        };
        rewardedAd.FailedToShow += error =>
        {
            Log.Error($"@LOG_K2V AdsManager.AdMob.RewardedAd_OnAdFailedToShow e:{error}");
            RequestRewardAdmob();
            RewardFailed(ERewardedAdNetwork.AdMob, error);
        };
        rewardedAd.FailedToLoad += error =>
        {
            Log.Error($"@LOG_K2V AdsManager.AdMob.RewardedAd_OnAdFailedToLoad e:{error}");
            rewardRetry = Retry(adConfigData.timeDelayRequestAdReward, RequestRewardAdmob);
        };
        rewardedAd.Load(adRequestAdmob);
        return true;
    });

    private bool IsRewardAdMobReady() =>
        Attempt("AdsManager.AdMob.IsRewardAdMobReady ex:", () => IsEnableAdmobAd() && rewardedAd is { IsLoaded: true });

    /// <summary>
    /// Unlike the interstitial, this starts no request when nothing is ready; the handlers and the
    /// retry timer see to that. True means only that Show was called, and the outcome follows
    /// through the ad's events.
    /// </summary>
    private bool ShowRewardAdmobAd() => Attempt("@LOG_K2V AdsManager.AdMob.ShowRewardAdmobAd ex:", () =>
    {
        if (!IsRewardAdMobReady())
            return false;

        Log.Debug("AdsManager ShowRewardAdmobAd");
        rewardedAd!.Show();
        return true;
    });
}
