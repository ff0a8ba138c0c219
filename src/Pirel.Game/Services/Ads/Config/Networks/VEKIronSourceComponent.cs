using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The record of a network without an adapter.</summary>
public sealed class VEKIronSourceComponent
{
    public bool enableAd { get; set; }

    [JsonIgnore]
    public List<string> AndroidAppIds { get; } = [];

    public string GetAppId() => AndroidAppIds.Draw() ?? "";
}
