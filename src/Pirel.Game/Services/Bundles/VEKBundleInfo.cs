using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>One bundle of the configuration.</summary>
public sealed record VEKBundleInfo(
    [property: JsonPropertyName("url_download")] string? UrlDownload = null,
    [property: JsonPropertyName("asset_bundle_name")] string? Name = null,
    [property: JsonPropertyName("type")] string? Type = null,
    [property: JsonPropertyName("sub_type")] string? SubType = "",
    [property: JsonPropertyName("version")] int Version = 0,
    [property: JsonPropertyName("first_load")] bool FirstLoad = true,
    [property: JsonPropertyName("objects")] VEKObjectBundleInfo?[]? ObjectInBundles = null);
