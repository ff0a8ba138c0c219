/*
 * Connects the placement service to the shared ad handling. StartEngineAds registers this object
 * as listener, and RequestEngineAds later picks an identifier set and initializes the service. The
 * show methods pass their placement id through ShowPlacement, which checks readiness first.
 * Results come back through the listener, and IEEngineAdsDidFinish sorts them by comparing the
 * placement with the same identifier set.
 */
using System.Diagnostics.CodeAnalysis;

namespace Pirel.Game;

// The adapter of the placement service. Only its rewarded placement freezes the game.
public sealed partial class AdsManager : IPlacementListener
{
    /// <summary>
    /// Drawn once and then kept, because GetAppInfo may return another set on each call, and the
    /// ids shown must match those compared in the callbacks. While it is null, no placement is
    /// ready.
    /// </summary>
    private VEKEngineAdsAppInfo? engineAppInfo;

    private static IPlacementAds Placements => App.Service<IPlacementAds>();

    public bool IsEnableEngineAd() =>
        engineAppInfo is not null && adConfigData.engineAdConfig is { enableAd: true } && Placements.IsInitialized;

    void IPlacementListener.OnEngineAdsReady(string placement) => Log.Debug($"AdsManager placement ready: {placement}");

    void IPlacementListener.OnEngineAdsDidError(string message) => Log.Warning($"AdsManager placement error: {message}");

    void IPlacementListener.OnEngineAdsDidStart(string placement)
    {
        // Freezes when the ad starts, not when it is requested, so a placement that never starts
        // leaves the game running.
        if (placement == engineAppInfo?.RewardPlacementId)
            FreezeGame();
    }

    /// <summary>
    /// The outcome is handled in a routine, after this callback has returned to the service.
    /// </summary>
    void IPlacementListener.OnEngineAdsDidFinish(string placement, PlacementResult result) =>
        StartRoutine(IEEngineAdsDidFinish(placement, result));

    /// <summary>
    /// Called from Wake, ahead of the Initialize call that InitAds leads to, so the listener is in
    /// place before the service reports anything.
    /// </summary>
    private void StartEngineAds() => Placements.Listener = this;

    private void RequestEngineAds()
    {
        if (adConfigData.engineAdConfig is not { enableAd: true } record)
            return;

        engineAppInfo = record.GetAppInfo();
        // No identifier set, or one with an empty id, ends here with the service uninitialized,
        // and IsEnableEngineAd then stays false.
        if (engineAppInfo is not { IdAd: { Length: > 0 } gameId })
            return;

        Log.Debug($"AdsManager placements of {gameId}");
        if (Placements.IsSupported)
            Placements.Initialize(gameId, record.testMode);
    }

    /// <summary>
    /// The attribute tells the compiler that a true result rules out null, which lets ShowPlacement
    /// pass the id on without a check.
    /// </summary>
    private bool IsPlacementReady([NotNullWhen(true)] string? placement) =>
        placement is not null && IsEnableEngineAd() && Placements.IsReady(placement);

    private bool ShowPlacement(string? placement)
    {
        if (!IsPlacementReady(placement))
            return false;

        Log.Debug($"AdsManager shows placement {placement} of {engineAppInfo?.IdAd}");
        Placements.Show(placement);
        return true;
    }

    /// <summary>
    /// A ready video counts as well, since ShowInterstitialEngineAd falls back on it.
    /// </summary>
    private bool IsInterstitialEngineAdReady() =>
        IsPlacementReady(engineAppInfo?.InterstitialPlacementId) || IsVideoEngineAdReady();

    private bool IsRewardedEngineAdReady() => IsPlacementReady(engineAppInfo?.RewardPlacementId);

    private bool IsVideoEngineAdReady() => IsPlacementReady(engineAppInfo?.VideoPlacementId);

    private bool IsBannerEngineAdReady() => IsPlacementReady(engineAppInfo?.BannerPlacementId);

    /// <summary>
    /// The video is tried only if the interstitial placement was not shown, so one call shows at
    /// most one ad.
    /// </summary>
    private bool ShowInterstitialEngineAd() => ShowPlacement(engineAppInfo?.InterstitialPlacementId) || ShowVideoEngineAd();

    private bool ShowRewardEngineAd() => ShowPlacement(engineAppInfo?.RewardPlacementId);

    private bool ShowVideoEngineAd() => ShowPlacement(engineAppInfo?.VideoPlacementId);

    private bool ShowBannerEngineAd() => ShowPlacement(engineAppInfo?.BannerPlacementId);

    private IEnumerator<Wait> IEEngineAdsDidFinish(string placement, PlacementResult result)
    {
        yield return Wait.EndOfFrame;
        Log.Debug($"AdsManager placement {placement} ended: {result}");
        if (placement == engineAppInfo?.RewardPlacementId)
        {
            // Undoes the freeze of OnEngineAdsDidStart whatever the result, and before the outcome
            // is told. A result that is neither Finished nor Skipped counts as a failure.
            ThawGame();
            if (result == PlacementResult.Finished)
                RewardCompleted(ERewardedAdNetwork.EngineAds, "", VEKK2VConst.AmountAdsDefault);
            else if (result == PlacementResult.Skipped)
                RewardSkipped(ERewardedAdNetwork.EngineAds);
            else
                RewardFailed(ERewardedAdNetwork.EngineAds, "engine ads reward failed");
        }
        else if (result == PlacementResult.Finished
            && (placement == engineAppInfo?.InterstitialPlacementId || placement == engineAppInfo?.VideoPlacementId))
        {
            // Either placement counts as the interstitial's end, because the video may have been
            // shown in its place.
            InterstitialClosed(EInterstitialAdNetwork.EngineAds);
        }
    }
}
