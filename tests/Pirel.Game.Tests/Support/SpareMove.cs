namespace Pirel.Game.Tests;

/// <summary>
/// A strip of four gems above a test's rows, which keeps a move in reserve so that the board is never shuffled.
/// </summary>
internal static class SpareMove
{
    public static string Above(string rows) => "p p o p\n.\n" + rows;

    extension(Table table)
    {
        /// <summary>The rows below the strip, joined by " / " and without the gaps at their ends.</summary>
        public string RowsBelowSpare => string.Join(" / ", table.Rows.Split('\n').Skip(2).Select(row => row.TrimEnd('.', ' ')));
    }

    /// <summary>Lays out rows that are written on one line, joined by slashes.</summary>
    public static Table Table(string rows, string goals = "N6:999", int moves = 20) =>
        new(Above(rows.Replace('/', '\n')), goals, moves);
}
