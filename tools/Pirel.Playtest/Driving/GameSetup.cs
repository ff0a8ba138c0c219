namespace Pirel.Playtest;

/// <summary>How a <see cref="HeadlessGame"/> differs from a new player's first run.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; }
    public StartMode Mode { get; init; }

    /// <summary>A folder that outlives the game, to restart on. Null gives a temporary one.</summary>
    public string? DataFolder { get; init; }

    public string? LevelsFolder { get; init; }
    public GameSettings Settings { get; init; } = new();
    public bool ShowsAds { get; init; }
    public bool WritesReports { get; init; }

    /// <summary>Replaces or adds services after the stand-ins are registered.</summary>
    public Action<ServiceRegistry>? Services { get; init; }

    /// <summary>Has the last word on the host's options.</summary>
    public Func<HostOptions, HostOptions>? Host { get; init; }

    /// <summary>Runs in the new host before the game boots: the place to lay down preferences or set the calendar.</summary>
    public Action<HeadlessHost>? BeforeStart { get; init; }
}
