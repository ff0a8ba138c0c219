using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>Short ways between rows of text and levels.</summary>
internal static class Sketches
{
    public static MapData ToLevel(this Sketch sketch) => sketch.ToFile().ToLevel();

    /// <summary>
    /// Sets the refills of every board as the editor does. A level file may not hold refills of one or two colours, since they
    /// never let the board rest, but a small board can show a rule with them.
    /// </summary>
    public static MapData WithRefills(this MapData level, params int[] weights)
    {
        foreach (var board in level.listBoardData)
            weights.CopyTo(board.dropBlockProb, 0);
        return level;
    }

    /// <summary>The rows of a text, with one space between their cells however they were lined up.</summary>
    public static string[] Tidy(string rows) =>
        [.. rows.Trim().Split('\n').Select(row => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries)))];
}
