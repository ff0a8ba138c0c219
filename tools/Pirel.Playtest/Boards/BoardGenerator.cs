/*
 * Builds random levels as text and hands them to Sketch, which turns them into a level file.
 * Generate makes one instance per id, and the id seeds the random source and settles the mode and
 * the cramming. Board fills the shared cells in layers: background, scattered families, machinery,
 * the mode's pieces, then the fall. What a cell's text cannot hold waits in edits until the sketch
 * writes its records. Adding, dropping or reordering a random draw changes the levels that
 * existing ids give.
 */
namespace Pirel.Playtest;

/// <summary>
/// Makes levels that no designer would: random mixtures of everything, to shake out stalls. An id always gives the same level.
/// </summary>
public sealed class BoardGenerator
{
    /// <summary>Generated levels are numbered from here.</summary>
    public const int FirstId = 20000;

    /// <summary>Every level whose id divides by this is crammed with special pieces.</summary>
    private const int CrammedEvery = 7;

    private const int Side = MapData.MaxWidth;
    private const double CrammedShare = 0.6;

    private static readonly string[] Specials = ["rH", "gV", "bB", "yH", "oV", "yB", "W", "L", "N0R"];
    private static readonly string[] Falls = ["", ":DL", ":DR", ":DU"];
    private static readonly string[] Earths = ["O8.H1", "O8.H2.C1", "O8.H1.B1", "O8.H1.B3", "O8.G1.T1"];
    private static readonly string[] SideGoals = ["N3:20", "N0H:2", "O1:2", "O2:2", "O4:2", "B:3", "O11:1", "N0P:1", "O13:2"];

    /// <summary>
    /// Each entry is equally likely, so Specials, listed twice among 18, comes up one time in nine.
    /// </summary>
    private static readonly string[][] Families =
    [
        Specials, Specials, ["O2.1", "O2.2", "O2.3"], ["O3.1", "O3.3", "O3.5"], ["O4"], ["O7"], ["O6:O6.1.1", "O6:O6.3.1"],
        ["O9"], ["O12", "L"], ["O11.1.H1", "O11.3.H2", "O11.4.H3"], ["?:O1", "rH:O1"], ["?:B1", "?:B2"], ["?:WH", "?:WV"],
        ["?:TN1", "?:TN2", "?:TN4"], ["."], ["_"], ["?:DDL"], Earths,
    ];

    private static readonly GoalTarget[] Modes =
    [
        GoalTarget.Score, GoalTarget.Score, GoalTarget.Score, GoalTarget.BringDown, GoalTarget.MossTrail,
        GoalTarget.RescueGingerMan, GoalTarget.Jelly, GoalTarget.Digging, GoalTarget.CollectCracker,
    ];

    private readonly Random random;
    private readonly GoalTarget mode;
    private readonly bool isCrammed;
    private readonly Dictionary<int, Action<PacketGameMapData>> edits = [];
    private string[,] cells = { };

    /// <summary>
    /// Id 20006, for example, leaves 8 when divided by 9, so it is CollectCracker, and it divides
    /// by 7, so it is crammed.
    /// </summary>
    private BoardGenerator(int id) =>
        (random, mode, isCrammed) = (new(id), Modes[id % Modes.Length], id % CrammedEvery == 0);

    public static LevelFile Generate(int number) => new BoardGenerator(FirstId + number).Level(FirstId + number);

    private LevelFile Level(int id)
    {
        int boards = mode is GoalTarget.MossTrail or GoalTarget.Digging ? 2 : 1;
        // The boards are drawn in full before the moves, mode text and goals, so edits is filled
        // by the time ToFile calls Edit.
        var sketch = new Sketch([.. Enumerable.Range(1, boards).Select(mid => Board(mid, isLast: mid == boards))])
        {
            Id = id,
            Mode = mode,
            Moves = random.Next(8, 20),
            ModeText = mode switch
            {
                GoalTarget.Digging => $"Direction:{Pick([1, 1, 1, 2, 3, 4])}",
                GoalTarget.BringDown or GoalTarget.CollectCracker => "KeepShow:2,Prob:33/33/34",
                _ => "",
            },
            Goals = mode switch
            {
                GoalTarget.BringDown => "N0D:2",
                GoalTarget.MossTrail => "O5:2",
                GoalTarget.RescueGingerMan => "RB:2",
                GoalTarget.Jelly => "J:25",
                GoalTarget.Digging => "O8:12",
                GoalTarget.CollectCracker => "N0O:2",
                _ => $"N1:{random.Next(10, 70)},{Pick(SideGoals)}",
            },
            Edit = record => edits.GetValueOrDefault(record.mid)?.Invoke(record),
        };
        return sketch.ToFile();
    }

    private string Board(int mid, bool isLast)
    {
        cells = new string[Side, Side];
        // Must come first: the new array holds nulls, which this paint ignores but later ones
        // would read.
        Paint(0, 0, Side, Side, (_, _) => isCrammed && random.NextDouble() < CrammedShare ? Pick(Specials) : "?");
        for (int families = random.Next(1, 6); families > 0; families--)
        {
            string[] family = Pick(Families);
            // Specials scatter 1 to 13 pieces, other families 1 to 6. The row index stops short of
            // the top row, which therefore has no gaps when the mode adds tokens there.
            for (int count = random.Next(1, family == Specials ? 14 : 7); count > 0; count--)
                cells[random.Next(Side), random.Next(Side - 1)] = Pick(family);
        }

        if (mode != GoalTarget.Digging)
            AddMachinery(mid);

        // Follows the machinery so that the mode's cells win where both touch. The fall goes last,
        // since a cell replaced after it would lose its tokens.
        AddMode(mid, isLast);
        AddFall();
        return Sketch.Grid((x, y) => cells[x, y]);
    }

    private void AddMachinery(int mid)
    {
        // Shapes placed from x and y stay within columns 1 to 7 and rows 1 to 6.
        var (x, y) = (random.Next(1, 5), random.Next(2, 6));
        switch (random.Next(8))
        {
            case 0:
                // Each cell names the next along the row, and the last wraps to column 0. With y
                // at 4, column 3 gets :RAIL4401.
                Paint(0, y, Side, 1, (column, cell) => $"{Solid(cell)}:RAIL{(column + 1) % Side}{y}01");
                break;
            case 1:
                Paint(x, y - 1, 3, 3, (_, cell) => Solid(cell));
                // Names the centre of the 3 by 3 block: x 2 and y 4 cover columns 2 to 4 and rows
                // 3 to 5, giving 34:3 and a letter.
                edits[mid] = record => record.rotation = $"{x + 1}{y}:3{Pick(["C", "R"])}";
                break;
            case 2:
                // Fills the left two columns and makes gaps of the right two. With x 2 and y 4 the
                // record says 2444:22, y being the upper row.
                Paint(x, y - 1, 4, 2, (column, cell) => column < x + 2 ? Solid(cell) : ".");
                edits[mid] = record => record.moving = $"{x}{y}{x + 2}{y}:22";
                break;
            case 3:
                Paint(x, y, 4, 1, (column, _) => column == x || column == x + 3 ? $"?:YARN.{random.Next(1, 4)}" : "?:YARN");
                break;
            case 4 when mid == 1:
                Paint(x, y, 2, 1, (column, _) => $"O13.0:{column - x + 1}");
                break;
            case 5:
                Paint(x, y, 4, 1, (column, _) => (column - x) switch
                {
                    0 => "?:RBN10",
                    3 => "?:RBN08",
                    _ => $"?:RBN01.{random.Next(1, 3)}",
                });
                break;
        }
    }

    private void AddMode(int mid, bool isLast)
    {
        switch (mode)
        {
            case GoalTarget.BringDown:
                Paint(0, 0, Side, 1, (_, cell) => Solid(cell) + ":BDE");
                Paint(0, Side - 1, Side, 1, (_, cell) => cell + ":BDS");
                break;
            case GoalTarget.CollectCracker:
                Paint(0, 0, Side, 2, (x, cell) => (x % 4 == 0 ? "O10" : Solid(cell)) + ":MK");
                Paint(0, 5, Side, 1, (_, cell) => Solid(cell) + ":BDE");
                Paint(0, Side - 1, Side, 1, (_, cell) => cell + ":BDS");
                break;
            case GoalTarget.MossTrail:
                Paint(0, 3, Side, 2, (_, cell) => Solid(cell) + ":B1");
                (cells[4, 8], cells[4, 0], cells[random.Next(Side), 1]) = ("?", "?", "O5");
                // Added to any edit the machinery left for this board, which a plain assignment
                // would discard. 48 and 40 are the two cells set to ? above.
                edits[mid] = edits.GetValueOrDefault(mid) + (record => record.road = isLast ? "48:-1-1" : "48:40");
                break;
            case GoalTarget.RescueGingerMan:
                Paint(1, 0, 5, 2, (_, cell) => Solid(cell) + ":B1");
                (cells[1, 1], cells[4, 1]) = (cells[1, 1] + ":RB12", cells[4, 1] + ":RB21");
                break;
            case GoalTarget.Jelly:
                Paint(3, 6, 3, 2, (_, cell) => Solid(cell) + ":J");
                break;
            case GoalTarget.Digging:
                Paint(0, 0, Side, mid == 1 ? 3 : Side, (_, _) => Pick([.. Earths, "O8.H1.C1", "O8.H1", "?"]));
                break;
        }
    }

    /// <summary>Modes that carry something to the bottom keep the usual fall; the others may fall any way.</summary>
    private void AddFall()
    {
        bool isFree = mode is GoalTarget.Score or GoalTarget.Jelly or GoalTarget.RescueGingerMan;
        // Three of the six draws change the fall; the others, and the -1 of modes that are not
        // free, keep the usual one. The :G edge moves with it: last column for :DL, first for :DR,
        // bottom row for :DU, otherwise the top row.
        var (token, x, y, width, height) = (isFree ? random.Next(6) : -1) switch
        {
            0 => (":DL", Side - 1, 0, 1, Side),
            1 => (":DR", 0, 0, 1, Side),
            2 => (":DU", 0, 0, Side, 1),
            _ => ("", 0, Side - 1, Side, 1),
        };
        Paint(x, y, width, height, (_, cell) => Solid(cell) + ":G");

        // On some boards stray cells fall their own way, which makes dead ends and loops.
        int strayPercent = random.Next(5) == 0 ? 15 : 0;
        // A stray may pick the board's own token, so at 15 percent somewhat fewer cells really
        // differ. Gaps take no token.
        Paint(0, 0, Side, Side, (_, cell) => cell == "." ? cell : cell + (random.Next(100) < strayPercent ? Pick(Falls) : token));
    }

    private void Paint(int left, int bottom, int width, int height, Func<int, string, string> change)
    {
        for (int x = left; x < left + width; x++)
        {
            for (int y = bottom; y < bottom + height; y++)
                cells[x, y] = change(x, cells[x, y]);
        }
    }

    private static string Solid(string cell) => cell == "." ? "?" : cell;

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
