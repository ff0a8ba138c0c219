namespace Pirel.Game;

/// <summary>The networks that may stand in the interstitial order.</summary>
public enum EInterstitialAdNetwork
{
    None = 0, AdColony = 1, AdMob = 2, Chartboost = 3, Heyzap = 4, EngineAds = 5, WebView = 8,
    FacebookAudience = 14, IronSource = 16, Appnext = 17,
}
