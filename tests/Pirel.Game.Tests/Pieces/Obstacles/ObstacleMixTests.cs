/*
 * Plays whole levels full of obstacles with a random player and checks that the board's
 * bookkeeping never drifts apart. The seed drives the game, the layout and the player alike, so a
 * failing case can be repeated by its number. Crowded writes the level, LevelRun plays it, and
 * Audit runs after a step whenever nothing is still flying or leaving. Winning and losing both
 * pass; only a stall fails.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class ObstacleMixTests
{
    private const int FramesPerPicture = 11;

    private static readonly string[] Scattered =
    [
        "?:O1", "rH:O1", "O2.2", "O3.2", "O4", "O7", "O6:O6.1.1", "O9", "O11.1.H2", "O12", "?:B2",
        "O8.H1.C1", "O8.H1.B1", "O8.H1.B3", "O8.G1.T1", "rH", "gV", "bB", "yV", "oH", "W", "L",
    ];

    /// <summary>
    /// A strand spans four neighbouring cells, so it is laid as a whole row segment and not drawn
    /// cell by cell like the Scattered tokens.
    /// </summary>
    private static readonly string[] Strands = ["?:YARN.1 ?:YARN ?:YARN ?:YARN.2", "?:RBN10 ?:RBN01.1 ?:RBN01 ?:RBN08"];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 16)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_crowded_board_stays_consistent_under_chaos(int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        var picture = new DrawList();
        game.Stepped += () =>
        {
            // Poses run only when drawn, and so does the look-up of the art they name.
            if (Time.Frame % FramesPerPicture == 0)
                game.Draw(picture);
            // While a collected item is in flight or an obstacle is leaving, the counts and links
            // may rightly disagree, so such steps are not audited.
            if (game.IsReady && game.Game.IsCompletedThrowCollectItem() && !game.Board.HasLeavingObstacle())
                Audit(game);
        };

        var outcome = new LevelRun(Crowded(seed), seed, new ChaosPlayer(seed)).PlayIn(game);

        Assert.True(outcome != Outcome.Stalled, BoardReport.Describe(game));
    }

    /// <summary>Obstacles everywhere, with a rail, a turning section or a digging scroll to carry them about.</summary>
    private static LevelFile Crowded(int seed)
    {
        var dice = new Random(seed);
        // The remainder picks the variant: 1 a rail, 2 a turning section, 3 a scroll of three
        // boards, 0 none of them. Seeds 1 to 16 thus cover each variant four times.
        bool hasRail = seed % 4 == 1, turns = seed % 4 == 2, scrolls = seed % 4 == 3;
        return new Sketch(scrolls ? [Board(), Board(), Board()] : [Board()])
        {
            Mode = scrolls ? GoalTarget.Digging : default,
            ModeText = scrolls ? "Direction:1" : "",
            Goals = "O4:9,O7:9,O8:30,N0P:5",
            Moves = 12,
            Edit = record => record.rotation = turns ? "44:5C" : "",
        }.ToFile();

        string Board() => string.Join('\n', Enumerable.Range(0, MapData.MaxHeight).Reverse().Select(Row));

        string Row(int y)
        {
            // The cells are gathered into an array first, because the strand overwrites four of
            // them, starting at column 0 to 4. Row 8 holds only generators.
            string[] cells = [.. Enumerable.Range(0, MapData.MaxWidth).Select(_ => y == 8 ? "?:G" : Cell(y))];
            if (y == 3)
                Strands[dice.Next(Strands.Length)].Split(' ').CopyTo(cells, dice.Next(5));
            return string.Join(' ', hasRail && y == 5 ? cells.Select((cell, x) => $"{cell}:RAIL{(x + 1) % 9}501") : cells);
        }

        // About one cell in four gets an obstacle or special piece. On a scrolling level the O8
        // tokens are kept to rows 0 to 2; one drawn higher up becomes a random gem.
        string Cell(int y) => dice.Next(4) == 0 && Scattered[dice.Next(Scattered.Length)] is var token
            && !(scrolls && y > 2 && token.StartsWith("O8", StringComparison.Ordinal)) ? token : "?";
    }

    private static void Audit(HeadlessGame game)
    {
        // With nothing in flight, what is left to collect and what is still expected must be the
        // same number.
        Assert.Equal(game.Game.Goals.Remaining, game.Game.Goals.Pending);
        foreach (var cell in game.Board.Slots)
        {
            string where = $"{cell.block?.GetType().Name} at {cell.Coordinates}\n";
            // Read as gravity == (block is null): a cell lets pieces fall exactly when no block
            // fills it.
            Assert.True(cell.gravity == cell.block is null, where + "has the wrong gravity");
            if (cell.block is not { } block)
                continue;

            Assert.True(block.IsAlive() && block.slot == cell && block.Node.Parent == cell.Node,
                where + "is not linked to its cell");
            Assert.True(Vector3.Distance(block.Position, cell.Position) < 0.1f, where + "is off its cell");
            Assert.True(cell.BoardData.blocks[cell.x, cell.y] != IBlockType.None, where + "is missing from the grid");
            // Only block types that include a chip, such as a jail around a gem, may share their
            // cell with one.
            Assert.True(MapData.IsBlockTypeIncludingChip(block.blockType) || cell.GetChip() is null, where + "hides a piece");
        }
    }
}
