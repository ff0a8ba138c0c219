namespace Pirel.Game;

/// <summary>One identifier set of a <see cref="VEKMopubConfigComponent"/>.</summary>
public sealed record VEKMopubAdComponent(
    string? AppName = "_appName", string? AppId = "_appId",
    string? BannerName = "_bannerName", string? BannerId = "_bannerId",
    string? InterstitialName = "_interstitialName", string? InterstitialId = "_interstitialId",
    string? RewardName = "_rewardName", string? RewardId = "_rewardId",
    string? NativeAdvancedName = "_nativeAdvancedName", string? NativeAdvancedId = "_nativeAdvancedId");
