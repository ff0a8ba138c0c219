namespace Pirel.Game;

/// <summary>Hears from <see cref="IPlacementAds"/>, in a later frame and on the main thread.</summary>
public interface IPlacementListener
{
    void OnEngineAdsReady(string placement);

    void OnEngineAdsDidError(string message);

    void OnEngineAdsDidStart(string placement);

    void OnEngineAdsDidFinish(string placement, PlacementResult result);
}
