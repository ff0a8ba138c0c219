using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The cross-promotion's configuration.</summary>
public sealed record WebViewConfigData(
    string linkRequestAndroid = "",
    string linkRequestIos = "",
    int random = 10,
    string username = "",
    string idfa = "",
    [property: JsonPropertyName("active_ads")] bool activeAds = false);
