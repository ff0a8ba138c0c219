namespace Pirel.Game;

/// <summary>What a game needs of advertising in order to take a break.</summary>
public interface IAdsManager
{
    bool IsInterstitialAdsReady();

    bool ShowInterstitialAds(int adsInterval = -1, EInterstitialAdNetwork[]? adNetworks = null);
}
