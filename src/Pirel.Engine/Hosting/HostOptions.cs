namespace Pirel.Engine;

/// <summary>Everything that a game gets from the world outside it.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }
    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public ServiceRegistry Services { get; init; } = new();
    public ITypeface Typeface { get; init; } = new EvenTypeface();
    public Action<LogEntry>? Log { get; init; }

    /// <summary>Hands a link, already found safe, to the system.</summary>
    public Action<Uri>? OpenLink { get; init; }

    /// <summary>The user's language as a two-letter code.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Whether a save waits until it is on the disk. Throw-away games turn this off.</summary>
    public bool DurableWrites { get; init; } = true;

    /// <summary>Whether an exception in game code ends the run, where a player's game would log it and go on.</summary>
    public bool StopOnException { get; init; }

    /// <summary>
    /// Whether the game collects its garbage while a curtain hides the screen, so that no pause of a collection holds up a
    /// frame that shows. Only a window's player sees such a pause; elsewhere it is time spent for nothing.
    /// </summary>
    public bool CollectsBehindCurtain { get; init; }
}
