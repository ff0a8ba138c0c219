using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>
/// Where the player is, as the geo-IP service tells it, and on what device. It holds defaults until a reply has come.
/// </summary>
public sealed record VEKIpComponent
{
    public string country { get; init; } = "None";
    public string countryCode { get; init; } = "";
    public string city { get; init; } = "";
    public string lat { get; init; } = "";
    public string lon { get; init; } = "";
    public string deviceUniqueIdentifier { get; init; } = "";
    public string deviceModel { get; init; } = "";

    public static VEKIpComponent FromReply(JsonObject reply) => new()
    {
        country = reply[nameof(country)]?.ToString() ?? "None",
        countryCode = reply.Text(nameof(countryCode)),
        city = reply.Text(nameof(city)),
        lat = reply.Text(nameof(lat)),
        lon = reply.Text(nameof(lon)),
        deviceUniqueIdentifier = Device.UniqueId,
        deviceModel = Device.Model,
    };
}
