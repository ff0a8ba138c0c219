using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>
/// A board of up to four columns for an obstacle to show its rule on, with five spare moves beside it that no obstacle can reach.
/// </summary>
internal static class Yard
{
    private const int Width = 5;

    /// <summary>What refills a spare move that has been played: colours that no test counts.</summary>
    private const string OrangeAndBlue = "0,50,0,0,50,0";

    /// <summary>Safe from forges, and on generators, where idols throw nothing.</summary>
    private static readonly string SpareMove = string.Join(' ', "ppop".Select(gem => $"{gem}:SAFE:G"));

    public static Table Lay(string rows, string goals = "N5:999", int moves = 20, GoalTarget mode = default)
    {
        string[] given = [.. rows.Trim().Split('\n').Reverse()];
        var board = Enumerable.Range(0, MapData.MaxHeight).Reverse().Select(y =>
        {
            var cells = (given.ElementAtOrDefault(y) ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return string.Join(' ', [.. cells, .. Enumerable.Repeat(".", Width - cells.Length), y % 2 == 0 ? SpareMove : ""]);
        });
        return new(new Sketch(string.Join('\n', board))
        {
            Goals = goals,
            Moves = moves,
            Mode = mode,
            Edit = record => record.drop_block_prob = OrangeAndBlue,
        });
    }

    extension(Table table)
    {
        /// <summary>Plays one of the spare moves.</summary>
        public void PassTurn()
        {
            int y = Enumerable.Range(0, MapData.MaxHeight).First(y => BoardReport.Token(table.Board.GetSlot(Width, y)) == "p");
            table.Play(Width + 3, y, Side.Left);
        }

        public void Hammer(int x, int y)
        {
            table.Player.UpdateBoosterData(BoosterType.Hammer, 1);
            table.ClickBooster(BoosterType.Hammer);
            table.Run(0.3f);
            table.ClickCell(x, y);
            table.Settle();
        }

        /// <summary>Crushes a cell as a blast would, in a board event of its own.</summary>
        public void Blast(int x, int y, int times = 1)
        {
            table.Game.EventCounter();
            for (int i = 0; i < times; i++)
                table.Board.SlotCrush(x, y);
        }

        public T Block<T>(int x, int y) where T : BlockInterface => Assert.IsType<T>(table[x, y].block);

        public int Count<T>() where T : BlockInterface => table.Board.Slots.Count(cell => cell.block is T);

        public int Left(CollectBlockType goal) => table.Game.Goals.RemainingOf(goal);

        /// <summary>Compares the yard alone, spare moves left out. A gap at the end of a row need not be written.</summary>
        public void AssertYard(string expected)
        {
            string[] rows = [.. expected.Trim().Split('\n').Select(row =>
                string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries)))];
            Assert.Equal(rows, Enumerable.Range(0, rows.Length).Reverse().Select(y =>
                string.Join(' ', Enumerable.Range(0, Width).Select(x =>
                    BoardReport.Token(table.Board.GetSlot(x, y)))).TrimEnd(' ', '.')));
        }
    }
}
