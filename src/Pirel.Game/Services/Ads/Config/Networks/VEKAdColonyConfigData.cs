namespace Pirel.Game;

/// <summary>The record of a network without an adapter.</summary>
public sealed class VEKAdColonyConfigData
{
    public bool EnableAd { get; set; }
    public VEKAdColonyAppInfo?[]? AndroidInfos { get; set; }
    public VEKAdColonyAppInfo?[]? IosInfos { get; set; }

    public VEKAdColonyAppInfo? GetAppInfo() => AndroidInfos.Draw();

    /// <summary>The identifier of a freshly drawn app, with those of its zones.</summary>
    public (string AppId, string[] ZoneIds) GetAppAndZoneIds()
    {
        var app = GetAppInfo();
        return (app?.AppId ?? "", [.. (app?.Zones ?? []).Select(zone => zone?.ZoneId ?? "")]);
    }
}
