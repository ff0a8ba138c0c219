using System.Text.Json.Serialization;

namespace Pirel.Playtest;

/// <summary>How one play of one level went.</summary>
/// <param name="Moves">The moves that were made.</param>
/// <param name="Hash">Covers the board after every move.</param>
public sealed record RunResult(
    int Level, int Seed, Outcome Outcome, int Moves, int Score, double GameSeconds, double WallSeconds, string Hash)
{
    /// <summary>What went wrong in a run that stalled or failed.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? Trouble { get; init; }

    /// <summary>The longest that matches went on without the board coming to rest, in game seconds.</summary>
    public double LongestCascade { get; init; }
}
