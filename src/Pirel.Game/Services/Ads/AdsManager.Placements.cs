using System.Diagnostics.CodeAnalysis;

namespace Pirel.Game;

// The adapter of the placement service. Only its rewarded placement freezes the game.
public sealed partial class AdsManager : IPlacementListener
{
    private VEKEngineAdsAppInfo? engineAppInfo;

    private static IPlacementAds Placements => App.Service<IPlacementAds>();

    public bool IsEnableEngineAd() =>
        engineAppInfo is not null && adConfigData.engineAdConfig is { enableAd: true } && Placements.IsInitialized;

    void IPlacementListener.OnEngineAdsReady(string placement) => Log.Debug($"AdsManager placement ready: {placement}");

    void IPlacementListener.OnEngineAdsDidError(string message) => Log.Warning($"AdsManager placement error: {message}");

    void IPlacementListener.OnEngineAdsDidStart(string placement)
    {
        if (placement == engineAppInfo?.RewardPlacementId)
            FreezeGame();
    }

    void IPlacementListener.OnEngineAdsDidFinish(string placement, PlacementResult result) =>
        StartRoutine(IEEngineAdsDidFinish(placement, result));

    private void RequestEngineAds()
    {
        if (adConfigData.engineAdConfig is not { enableAd: true } record)
            return;

        engineAppInfo = record.GetAppInfo();
        if (engineAppInfo is { IdAd: { Length: > 0 } gameId } && Placements.IsSupported)
            Placements.Initialize(gameId, record.testMode);
    }

    private bool IsPlacementReady([NotNullWhen(true)] string? placement) =>
        placement is not null && IsEnableEngineAd() && Placements.IsReady(placement);

    private bool ShowPlacement(string? placement)
    {
        if (!IsPlacementReady(placement))
            return false;

        Placements.Show(placement);
        return true;
    }

    private bool IsInterstitialEngineAdReady() =>
        IsPlacementReady(engineAppInfo?.InterstitialPlacementId) || IsPlacementReady(engineAppInfo?.VideoPlacementId);

    private bool ShowInterstitialEngineAd() =>
        ShowPlacement(engineAppInfo?.InterstitialPlacementId) || ShowPlacement(engineAppInfo?.VideoPlacementId);

    private IEnumerator<Wait> IEEngineAdsDidFinish(string placement, PlacementResult result)
    {
        yield return Wait.EndOfFrame;
        if (placement == engineAppInfo?.RewardPlacementId)
        {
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
            InterstitialClosed(EInterstitialAdNetwork.EngineAds);
        }
    }
}
