namespace Pirel.Playtest;

/// <summary>The game ran on, but did not keep a promise.</summary>
public sealed class OrdealException(string message) : Exception(message)
{
    /// <summary>Throws for the first thing that the game logged at that level or above.</summary>
    public static void ThrowIfLogged(HeadlessHost game, LogLevel level)
    {
        if (game.Logged.Find(entry => entry.Level >= level) is { } entry)
            throw new OrdealException($"The log holds: {entry}");
    }
}
