/*
 * Puts a card on the shared screen for a placement and reports its course to the one listener. The
 * step that Initialize posts must have run before IsReady lets a Show through; a refused Show is
 * reported as failed, and a closed card as finished or skipped.
 */
namespace Pirel.Offline;

/// <summary>
/// Stands in for the placement service, under the default names of its placements. It has no banner, which the game could
/// never take down again.
/// </summary>
internal sealed class TipPlacements(TipScreen screen) : IPlacementAds
{
    private static readonly VEKEngineAdsAppInfo Names = new();
    private static readonly string[] Placements =
        [Names.InterstitialPlacementId, Names.VideoPlacementId, Names.RewardPlacementId];

    public IPlacementListener? Listener { get; set; }

    public bool IsSupported => screen.IsEnabled;

    public bool IsInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode) => App.Post(() =>
    {
        IsInitialized = true;
        foreach (string placement in Placements)
            Listener?.OnEngineAdsReady(placement);
    });

    /// <summary>
    /// The screen counts as busy from the call to its Show, so a second request in the same frame
    /// is refused too.
    /// </summary>
    public bool IsReady(string placement) => IsInitialized && !screen.IsBusy && Placements.Contains(placement);

    public void Show(string placement)
    {
        if (!IsReady(placement))
        {
            // Posted, so the listener isn't called from inside Show.
            App.Post(() => Listener?.OnEngineAdsDidFinish(placement, PlacementResult.Failed));
            return;
        }

        screen.Show(
            isRewarded: placement == Names.RewardPlacementId,
            opened: () => Listener?.OnEngineAdsDidStart(placement),
            closed: watchedOut => Listener?.OnEngineAdsDidFinish(
                placement, watchedOut ? PlacementResult.Finished : PlacementResult.Skipped));
    }
}
