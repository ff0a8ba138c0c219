namespace Pirel.Game;

/// <summary>The banner sizes a configuration may ask for.</summary>
public enum EAdBannerSize { Standard, SmartBanner, AnchoredAdaptive, Banner, MediumRectangle, IABBanner, Leaderboard, Adaptive }
