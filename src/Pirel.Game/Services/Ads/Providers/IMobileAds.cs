namespace Pirel.Game;

/// <summary>The mobile advertising network. Its ads report in a later frame, on the main thread.</summary>
public interface IMobileAds
{
    void Initialize();

    IBannerAd CreateBanner(string unitId, EAdBannerSize size, EAdPosition position);

    IFullScreenAd CreateInterstitial(string unitId);

    IFullScreenAd CreateRewarded(string unitId);
}
