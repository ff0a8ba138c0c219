using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>
/// A board of up to four columns for an obstacle to show its rule on, with five spare moves beside it that no obstacle can reach.
/// </summary>
internal static class Yard
{
    private const int Width = 5;

    /// <summary>What refills a spare move that has been played: colours that no test counts.</summary>
    private static readonly int[] OrangeAndBlue = [0, 50, 0, 0, 50, 0];

    /// <summary>Safe from forges, and on generators, where idols throw nothing.</summary>
    private static readonly string SpareRow = string.Join(' ', "ppop".Select(gem => $"{gem}:SAFE:G"));

    public static Table Lay(string rows, string goals = "N5:999", int moves = 20, GoalTarget mode = default)
    {
        string[] given = [.. rows.Trim().Split('\n').Reverse()];
        var board = Enumerable.Range(0, MapData.MaxHeight).Reverse().Select(y =>
        {
            var cells = (given.ElementAtOrDefault(y) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return string.Join(' ', [.. cells, .. Enumerable.Repeat(".", Width - cells.Length), y % 2 == 0 ? SpareRow : ""]);
        });
        return new(new Sketch(string.Join('\n', board)) { Goals = goals, Moves = moves, Mode = mode }.ToLevel()
            .WithRefills(OrangeAndBlue));
    }

    extension(Table table)
    {
        /// <summary>Plays one of the spare moves.</summary>
        public void PassTurn()
        {
            int y = Enumerable.Range(0, MapData.MaxHeight).First(y => BoardReport.Token(table.Board.GetSlot(Width, y)) == "p");
            table.Play(Width + 3, y, Side.Left);
        }

        /// <summary>Compares the yard alone, spare moves left out. A gap at the end of a row need not be written.</summary>
        public void AssertYard(string expected)
        {
            string[] rows = Sketches.Tidy(expected);
            Assert.Equal(rows, Enumerable.Range(0, rows.Length).Reverse().Select(y =>
                string.Join(' ', Enumerable.Range(0, Width).Select(x =>
                    BoardReport.Token(table.Board.GetSlot(x, y)))).TrimEnd(' ', '.')));
        }
    }
}
