/*
 * Supplies the placement service's switches and a randomly drawn identifier set.
 */
namespace Pirel.Game;

/// <summary>The record of the placement service.</summary>
public sealed class EngineAdConfigData
{
    public bool enableAd { get; set; } = true;
    public bool testMode { get; set; }
    /// <summary>
    /// The lone null entry is drawn as null, so by default RequestEngineAds finds no id and does
    /// not initialize the service.
    /// </summary>
    public VEKEngineAdsAppInfo?[]? AndroidAppInfos { get; set; } = [null];
    public VEKEngineAdsAppInfo?[]? IosAppInfos { get; set; } = [null];

    public VEKEngineAdsAppInfo? GetAppInfo() => AndroidAppInfos.Draw();

    public string GetIdAd() => GetAppInfo()?.IdAd ?? "";
}
