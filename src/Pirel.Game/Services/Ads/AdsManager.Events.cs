/*
 * Lets other code hear of ad outcomes, banner loads and ad removal through static events, whose
 * handlers are kept in HostLocal values instead of plain fields. AdsManager raises an event by
 * invoking the value, which is null while nobody listens, hence the null check at those calls. A
 * handler stays until it is removed, so a component that subscribes in OnEnable has to unsubscribe
 * in OnDisable.
 */
namespace Pirel.Game;

public sealed partial class AdsManager
{
    private static readonly HostLocal<Action<bool>?> removalSet = new();
    private static readonly HostLocal<Action<ERewardedAdNetwork, string, double>?> rewardCompleted = new();
    private static readonly HostLocal<Action<ERewardedAdNetwork>?> rewardSkipped = new();
    private static readonly HostLocal<Action<ERewardedAdNetwork, string>?> rewardFailed = new();
    private static readonly HostLocal<Action<EInterstitialAdNetwork>?> interstitialClosed = new();
    private static readonly HostLocal<Action<EInterstitialAdNetwork>?> interstitialFailedToLoad = new();
    private static readonly HostLocal<Action<EBannerAdNetwork>?> bannerLoaded = new();

    public static event Action<bool> OnRemoveAds { add => removalSet.Value += value; remove => removalSet.Value -= value; }

    /// <summary>A rewarded ad was watched out: the network, its type of ad, and its value.</summary>
    public static event Action<ERewardedAdNetwork, string, double> OnRewardedAdCompleted
    {
        add => rewardCompleted.Value += value;
        remove => rewardCompleted.Value -= value;
    }

    public static event Action<ERewardedAdNetwork> OnRewardedAdSkiped
    {
        add => rewardSkipped.Value += value;
        remove => rewardSkipped.Value -= value;
    }

    /// <summary>
    /// The string is the error text, which has gone out with the ads_reward_end report before
    /// handlers run.
    /// </summary>
    public static event Action<ERewardedAdNetwork, string> OnRewardedAdFailed
    {
        add => rewardFailed.Value += value;
        remove => rewardFailed.Value -= value;
    }

    public static event Action<EInterstitialAdNetwork> OnInterstitialAdClosed
    {
        add => interstitialClosed.Value += value;
        remove => interstitialClosed.Value -= value;
    }

    public static event Action<EInterstitialAdNetwork> OnInterstitialAdFailedToLoad
    {
        add => interstitialFailedToLoad.Value += value;
        remove => interstitialFailedToLoad.Value -= value;
    }

    /// <summary>
    /// Raised last in BannerLoaded, after an awaited banner was shown, so a handler that calls
    /// HideBannerAds acts on that banner.
    /// </summary>
    public static event Action<EBannerAdNetwork> OnBannerAdLoad
    {
        add => bannerLoaded.Value += value;
        remove => bannerLoaded.Value -= value;
    }
}
