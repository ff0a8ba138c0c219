using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>One placement of a <see cref="VungleAppData"/>.</summary>
public sealed record VunglePlacementData(string id = "", string name = "", EAdType adType = EAdType.Rewarded)
{
    [JsonIgnore]
    public bool IsLoaded { get; set; }
}
