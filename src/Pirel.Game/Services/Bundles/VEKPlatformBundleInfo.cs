using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The bundles of one platform, in the order in which they are downloaded.</summary>
public sealed record VEKPlatformBundleInfo(
    [property: JsonPropertyName("platform")] string PlatformName = "",
    [property: JsonPropertyName("url_server")] string UrlServer = "",
    [property: JsonPropertyName("enable")] bool Enable = true,
    [property: JsonPropertyName("version")] string Version = "1.0.0",
    [property: JsonPropertyName("version_code")] int VersionCode = 1,
    [property: JsonPropertyName("assets")] VEKBundleInfo?[]? BundleInfos = null,
    bool IsDownloadAssetWhenStart = false);
