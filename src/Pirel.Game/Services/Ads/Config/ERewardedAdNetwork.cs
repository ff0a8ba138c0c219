namespace Pirel.Game;

/// <summary>The networks that may stand in the rewarded order.</summary>
public enum ERewardedAdNetwork
{
    None = 0, AdColony = 1, AdMob = 2, Chartboost = 3, Heyzap = 4, EngineAds = 5, Vungle = 6,
    Mopub = 13, FacebookAudience = 14, IronSource = 16, Appnext = 17,
}
