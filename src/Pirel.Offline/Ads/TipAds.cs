namespace Pirel.Offline;

/// <summary>Stands in for the mobile advertising network with the game's own tips.</summary>
internal sealed class TipAds(TipScreen screen) : IMobileAds
{
    public void Initialize()
    {
        // The tips are built in: there is nothing to connect to.
    }

    public IBannerAd CreateBanner(string unitId, EAdBannerSize size, EAdPosition position) =>
        new TipBanner(screen, size, position);

    public IFullScreenAd CreateInterstitial(string unitId) => new FullScreenTip(screen, isRewarded: false);

    public IFullScreenAd CreateRewarded(string unitId) => new FullScreenTip(screen, isRewarded: true);
}
