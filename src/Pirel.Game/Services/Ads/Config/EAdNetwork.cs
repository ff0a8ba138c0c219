namespace Pirel.Game;

/// <summary>
/// Every advertising network a configuration may name. The enumerations for each kind of ad reuse these numbers.
/// </summary>
public enum EAdNetwork
{
    None, AdColony, AdMob, Chartboost, Heyzap, EngineAds, Vungle, StartApp, WebView, ImageFromServer, Applovin, Tapjoy, Fyber,
    Mopub, FacebookAudience, Receptiv, IronSource, Appnext,
}
