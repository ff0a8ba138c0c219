using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The record of a network without an adapter. It remembers the app and the placement drawn last.</summary>
public sealed class VungleConfigData
{
    private VungleAppData? currentApp;
    private VunglePlacementData? currentPlacement;

    public bool enableAd { get; set; }

    [JsonIgnore]
    public List<VungleAppData> androidApps { get; } = [];

    public VungleAppData? GetApp() => currentApp = androidApps.Draw();

    public string GetAppId() => GetApp()?.appId ?? "";

    public string GetPlacementId()
    {
        currentPlacement?.IsLoaded = false;
        if (currentApp?.placements.Draw() is not { } drawn)
            return "";

        currentPlacement = drawn;
        return drawn.id;
    }

    public void SetLoadAd(string placementId, bool playable)
    {
        if (currentPlacement?.id == placementId)
            currentPlacement.IsLoaded = playable;
    }

    public bool IsLoadAd() => currentPlacement is { IsLoaded: true };

    public string GetPlacementIdCurrent() => currentPlacement?.id ?? "";
}
