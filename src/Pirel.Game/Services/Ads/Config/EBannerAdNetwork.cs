namespace Pirel.Game;

/// <summary>The networks that may stand in the banner order.</summary>
public enum EBannerAdNetwork
{
    None = 0, AdMob = 2, Heyzap = 4, EngineAds = 5, WebView = 8, FacebookAudience = 14, IronSource = 16,
}
