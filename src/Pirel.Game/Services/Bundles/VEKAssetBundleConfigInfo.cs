using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The configuration of the content bundles.</summary>
public sealed class VEKAssetBundleConfigInfo
{
    public VEKPlatformBundleInfo?[]? ListPlatformBundleInfo { get; set; }

    /// <summary>How many seconds a download waits for a network before it is tried anyway.</summary>
    public int TimeWaitConnect { get; set; } = 10;

    [JsonIgnore]
    public bool EnableLogProgress { get; init; }
}
