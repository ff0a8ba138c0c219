namespace Pirel.Game;

/// <summary>The networks that may stand in the video order.</summary>
public enum EVideoAdNetwork { None = 0, AdColony = 1, AdMob = 2, EngineAds = 5, Appnext = 17 }
