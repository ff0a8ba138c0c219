namespace Pirel.Game;

/// <summary>The kinds of advertisement.</summary>
public enum EAdType { Banner, Interstitial, Rewarded, Video, Native }
