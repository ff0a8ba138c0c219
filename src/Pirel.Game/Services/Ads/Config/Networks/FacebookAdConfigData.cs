/*
 * Holds the network's switch and its ids by kind of ad, each look-up drawing one at random from
 * the Android list.
 */
namespace Pirel.Game;

/// <summary>The record of the social network's advertising, which has no adapter.</summary>
public sealed class FacebookAdConfigData
{
    public bool enableAd { get; set; } = true;
    public string[]? androidBannerIds { get; set; } = [];
    public string[]? androidInterstitialIds { get; set; } = [];
    public string[]? androidRewardIds { get; set; } = [];
    public string[]? iosBannerIds { get; set; } = [];
    public string[]? iosInterstitialIds { get; set; } = [];
    public string[]? iosRewardIds { get; set; } = [];

    /// <summary>
    /// Draw returns null for a null or empty list, which becomes an empty text here, so callers
    /// need no null check.
    /// </summary>
    public string GetBannerId() => androidBannerIds.Draw() ?? "";

    public string GetInterstitialId() => androidInterstitialIds.Draw() ?? "";

    public string GetRewardId() => androidRewardIds.Draw() ?? "";
}
