/*
 * Captures the store, device id, app version and access token as a packet is constructed, so a
 * later change of token does not reach it.
 */
using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>What every request carries, ahead of its own fields.</summary>
public class ReqPacketBase
{
    /// <summary>
    /// Members without an order count as 0, so -1 writes these first.
    /// </summary>
    private const int First = -1;

    [JsonPropertyOrder(First)] public string device = NetCommonData.GetStoreMarket();
    [JsonPropertyOrder(First)] public string device_id = PlayerDataManager.GetDeviceID();
    [JsonPropertyOrder(First)] public string userversion = $"{GlobalSetting.ConfigData.AppVersionNumber}";
    [JsonPropertyOrder(First)] public string signed_key = "";
    [JsonPropertyOrder(First)] public string access_token = FacebookManager.fbAccessToken ?? "";
    [JsonPropertyOrder(First)] public int order;
    [JsonPropertyOrder(First)] public int zip;
}
