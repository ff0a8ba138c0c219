using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>One promoted app.</summary>
public sealed record WebViewRowData(
    string? id,
    string? offname,
    string? image,
    [property: JsonPropertyName("des")] string? description,
    [property: JsonPropertyName("link_preview")] string? linkPreview,
    string? link)
{
    [JsonIgnore]
    public Sprite? Icon { get; set; }

    /// <summary>Only an app with an icon is shown.</summary>
    [JsonIgnore]
    public bool IsCorrectData => Icon is not null;

    /// <summary>The number at the end of a store link such as ".../id42?l=en".</summary>
    internal string? StoreId =>
        linkPreview?.Split('/')[^1] is { } last && last.Contains("id") ? last.Replace("id", "").Split('?')[0] : null;
}
