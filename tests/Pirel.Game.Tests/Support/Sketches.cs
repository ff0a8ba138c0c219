using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>Short ways between rows of text and levels.</summary>
internal static class Sketches
{
    public static MapData ToLevel(this Sketch sketch) => sketch.ToFile().ToLevel();

    /// <summary>The rows of a text, with one space between their cells however they were lined up.</summary>
    public static string[] Tidy(string rows) =>
        [.. rows.Trim().Split('\n').Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries)))];
}
