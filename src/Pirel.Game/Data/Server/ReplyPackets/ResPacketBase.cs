using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>What every reply carries, ahead of its own fields.</summary>
public class ResPacketBase
{
    private const int First = -1;

    [JsonPropertyOrder(First)] public int crypt_fail;
    [JsonPropertyOrder(First)] public int network_result;
    [JsonPropertyOrder(First)] public int order;

    /// <summary>Why the server did not do what was asked, in the words that it logged; null when it did.</summary>
    [JsonPropertyOrder(First)] public string? failure;

    /// <summary>The reply as it arrived.</summary>
    [JsonPropertyOrder(First)] public string? originalJson = "";
}
