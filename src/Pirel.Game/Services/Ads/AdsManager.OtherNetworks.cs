/*
 * Answers which further networks the configuration switches on, and takes in their callbacks. A
 * reward from AdColony and a loaded IronSource banner go on to the shared handlers, the Facebook
 * callbacks are only logged, and Vungle's playable state is stored in its record.
 */
namespace Pirel.Game;

// Networks that a configuration may name but that have no adapter, so they never serve. This is where one would report in.
public sealed partial class AdsManager
{
    /// <summary>
    /// An absent record fails the pattern just as a false switch does, so both count as off. The
    /// checks below work alike.
    /// </summary>
    public bool IsEnableAdColony() => adConfigData.adColonyConfigData is { EnableAd: true };

    public bool IsEnableChartboostAd() => adConfigData.chartboostConfigData is { EnableAd: true };

    public bool IsEnableFacebookAd() => adConfigData.facebookAdConfig is { enableAd: true };

    public bool IsEnableVungle() => adConfigData.vungleConfig is { enableAd: true };

    public void AdColony_OnRewardGranted(string zone, bool success, string name, int value) =>
        RewardCompleted(ERewardedAdNetwork.AdColony, name, value);

    public void IronSource_OnBannerLoaded() => BannerLoaded(EBannerAdNetwork.IronSource);

    public void FacebookBanner_OnFailed(string error) =>
        Log.Debug($"@LOG Facebook Ads Banner failed to load with error: {error}");

    public void FacebookBanner_OnImpression() => Log.Debug("@LOG Facebook Ads Banner logged impression.");

    public void FacebookBanner_OnClick() => Log.Debug("@LOG Facebook Ads Banner clicked.");

    public void Vungle_OnAdPlayable(string placement, bool playable)
    {
        Log.Debug($"Vungle Ad's playable state has been changed! placementID {placement}. Now: {playable}");
        // Without a Vungle record the change is logged and then dropped.
        adConfigData.vungleConfig?.SetLoadAd(placement, playable);
    }
}
