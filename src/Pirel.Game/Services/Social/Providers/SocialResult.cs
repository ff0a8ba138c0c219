using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>An answer of the social network: JSON text, or the encoded bytes of a picture.</summary>
public sealed record SocialResult(string RawResult = "", string Error = "", bool Cancelled = false, byte[]? Picture = null)
{
    public bool HasError => Error.Length > 0;

    /// <summary>The raw result as an object; null when it is none.</summary>
    public JsonObject? ToObject() => ServiceJson.Read<JsonObject>(RawResult);
}
