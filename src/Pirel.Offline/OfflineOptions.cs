namespace Pirel.Offline;

/// <summary>How the stand-ins behave. The defaults are a player's.</summary>
public sealed record OfflineOptions
{
    public GameSettings Settings { get; init; } = new();

    /// <summary>When false no ad ever loads: breaks show nothing and no video is offered.</summary>
    public bool ShowsAds { get; init; } = true;

    /// <summary>Whether analytics events and crash reports are kept in the data folder.</summary>
    public bool WritesReports { get; init; } = true;

    /// <summary>The folder whose level files the level server edits; null for one inside the data folder.</summary>
    public string? LevelsFolder { get; init; }
}
