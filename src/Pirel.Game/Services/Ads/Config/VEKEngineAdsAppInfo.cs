namespace Pirel.Game;

/// <summary>One identifier set of the placement service.</summary>
public sealed class VEKEngineAdsAppInfo
{
    public string? NameApp { get; set; }
    public string? IdApp { get; set; }

    /// <summary>The game identifier given to the service.</summary>
    public string? IdAd { get; set; }

    public string BannerPlacementId { get; set; } = "banner";
    public string InterstitialPlacementId { get; set; } = "interstitial";
    public string VideoPlacementId { get; set; } = "video";
    public string RewardPlacementId { get; set; } = "rewardedVideo";
}
