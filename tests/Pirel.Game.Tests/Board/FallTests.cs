/*
 * Checks where pieces come to rest and how new ones enter. The falling tests hand a sketch to a
 * table and read the rows straight away, because the board has settled by the time the table is
 * made; others go on to pause cells, break pieces or run the clock. Rows are written from the top
 * down, so the last one is y = 0, and trailing dots are left out of what is read back.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class FallTests
{
    /// <summary>
    /// Many cases differ from a neighbour in one mark. A stone O2.3 over a gap lets r slide in from
    /// the side, but not when r stands on DDL or the gap has WH or TN2. WV bars a slide to the
    /// right and lets one to the left through. In "b . / _ r / _ g" the gap at (0, 0) is left to b,
    /// which falls straight into it, so r keeps its place.
    /// </summary>
    [Theory]
    [InlineData("r / g / _ / _", "_ / _ / r / g")]
    [InlineData("r:DR g:DR _:DR _:DR", "_ _ r g")]
    [InlineData("_:DU / _:DU / r:DU", "r / _ / _")]
    [InlineData("_ _:DL r:DL / _ . .", "_ _ _ / r")]
    [InlineData("O2.3 r / _ g", "# _ / r g")]
    [InlineData("O2.3 r:DDL / _ g", "# r / _ g")]
    [InlineData("r:O1 / _", "r / _")]
    [InlineData("b . / _ r / _ g", "_ / _ r / b g")]
    [InlineData("r _ / _:WH g", "r _ / _ g")]
    [InlineData("O2.3 r / _:WH g", "# r / _ g")]
    [InlineData("r O2.3 / g:WV _", "r # / g _")]
    [InlineData("O2.3 r / _:WV g", "# _ / r g")]
    [InlineData("O2.3 r / _:TN2 g", "# r / _ g")]
    [InlineData("r . / _:TN5 _:DR", "_ / r _")]
    [InlineData("r . / _:TN5:DR _", "_ / _ r")]
    [InlineData("r / _:TN1", "r / _")]
    [InlineData("O2.3:G / _", "# / _")]
    public void Pieces_follow_the_fall_and_slide_only_into_gaps_that_nothing_else_fills(string rows, string expected)
    {
        using var table = SpareMove.Table(rows);
        Assert.Equal(expected, table.RowsBelowSpare);
    }

    /// <summary>
    /// Every cell of the board holds a gem, in three colours laid so that no match is ready, but for a gap at (4, 0): the cell
    /// above it leads its pieces to the left, so only a slide from the side can fill the gap.
    /// </summary>
    [Fact]
    public void A_gap_that_no_cell_above_feeds_fills_from_the_side_also_on_a_board_with_every_cell_in_play()
    {
        // The index grows by 1 per step in x and by 2 per step in y, so neighbours differ in
        // colour. Cell (4, 1) comes to (4 + 2) % 3 = 0, which gives r:DL.
        var board = Sketch.Grid((x, y) => (x, y) switch
        {
            (4, 0) => "_",
            _ => $"{"roy"[(x + 2 * y) % 3]}{((x, y) == (4, 1) ? ":DL" : "")}",
        });
        using var table = new Table(board);
        Assert.NotNull(table[4, 0].GetChip());
    }

    [Theory]
    [InlineData("r / _:DU", "_ / r")]
    [InlineData("r _:DL / _:DR _:DU", "_ r / _ _")]
    [InlineData("r . / . _:DU", "_ / . r")]
    public void A_piece_stops_when_its_fall_would_lead_it_round_in_a_loop(string rows, string expected)
    {
        // In the second case r goes down, right and up. A further step left would bring it back to
        // (0, 1), where it began, so it rests at (1, 1).
        using var table = SpareMove.Table(rows);
        Assert.Equal(expected, table.RowsBelowSpare);
    }

    [Fact]
    public void A_piece_with_a_gap_on_both_sides_takes_either()
    {
        var endings = Enumerable.Range(0, 12).Select(seed =>
        {
            using var table = new Table(SpareMove.Above(". r .\n_ g _"), seed: seed);
            return table.RowsBelowSpare;
        });
        // Both endings must turn up among the twelve seeds, and no third one may. Ordinal order
        // puts '_' before 'r'.
        Assert.Equal([". _ / _ g r", ". _ / r g _"], endings.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_piece_slides_aside_only_from_the_cell_that_it_has_reached_and_so_never_passes_over_a_stone()
    {
        using var table = SpareMove.Table(". r:O1 / O2.3 _ / O2.3 _ / _ g");
        var red = table[1, 3].GetChip()!;
        var stones = new[] { table[0, 2], table[0, 1] }.Select(stone => stone.Position).ToList();
        List<Vector3> passed = [];
        table.Player.UpdateBoosterData(BoosterType.Hammer, 1);
        table.Aim(BoosterType.Hammer, 1, 3);
        // The condition doubles as a recorder: it notes where r is before it tells whether r has
        // arrived.
        table.RunUntil(() =>
        {
            passed.Add(red.Position);
            return red.Cell == table[0, 0] && red.IsOnCell;
        }, seconds: 5);

        Assert.Equal(". _ / # _ / # _ / r g", table.RowsBelowSpare);
        Assert.DoesNotContain(passed, place => stones.Any(stone => IsWithin(place, stone)));

        // Compares centres, with a tolerance of a third of a cell on both axes. The diagonal from
        // (1, 1) to (0, 0) comes no closer to the stone at (0, 1) than half a cell, while a
        // straight line from (1, 3) would pass (0.3, 0.9) and be caught.
        static bool IsWithin(Vector3 place, Vector3 cell) =>
            Math.Max(Math.Abs(place.X - cell.X), Math.Abs(place.Y - cell.Y)) < BoardManager.slotoffset / 3;
    }

    [Fact]
    public void A_wall_stops_a_swap_but_not_a_match()
    {
        using var table = SpareMove.Table("r:WV r g r . b b y:WV b");
        // The wall on the right of x = 7 turns this swap down, so b b y b stays as it was. The
        // next swap lines up r r r across the wall at x = 0.
        table.Play(8, 0, Side.Left);
        table.Play(3, 0, Side.Left);
        Assert.Equal(("_ _ _ g . b b y b", 19), (table.RowsBelowSpare, table.Game.moveCount));
    }

    [Fact]
    public void A_pause_keeps_pieces_out_until_its_time_is_up_and_one_without_a_time_until_it_is_resumed()
    {
        using var table = SpareMove.Table("b y / r r g r");
        table[0, 0].PauseGravity(3);
        table[1, 0].PauseGravity(1);
        // The pause without a time outlasts the one-second pause set just before it: y is still
        // held after four seconds, when b has been let in.
        table[1, 0].PauseGravity();
        // Without the lock a piece could slide into a neighbouring gap, such as y from (1, 1) to
        // (2, 0), and the rows would not show which pause held it.
        table[0, 1].DropLock = table[1, 1].DropLock = true;
        table.Play(3, 0, Side.Left);
        Assert.Equal("b y / _ _ _ g", table.RowsBelowSpare);

        table.Run(4);
        Assert.Equal("_ y / b _ _ g", table.RowsBelowSpare);
        table[1, 0].ResumeGravity();
        table.Run(1);
        Assert.Equal("_ _ / b y _ g", table.RowsBelowSpare);
    }

    /// <summary>The board's own colour is blue, which an entry of colour 0 takes too.</summary>
    [Theory]
    [InlineData("N1:N2:N3H:N0W:N1:N2B:N4", "r o yH W r oB g b b")]
    [InlineData("N1:N0:N3:N0:N2:N0:N4", "r b y b o b g b b")]
    public void A_generator_gives_its_list_in_order_and_then_the_boards_own_colours(string list, string expected)
    {
        const string Column = "_:G . p p o p\n_\n_\n_\n_\n_\n_\n_\n_";
        var level = new Sketch(Column) { Edit = map => map.drop = $"08={list}," }.ToLevel();
        using var table = new Table(level.WithRefills(0, 0, 0, 0, 1, 0));
        // Read from the bottom up, the cells give the order of arrival. The seven entries fill y =
        // 0 to 6, and the two blue gems above them come from the refill weights, where blue alone
        // has any.
        Assert.Equal(expected, string.Join(' ', Enumerable.Range(0, 9).Select(y => BoardReport.Token(table[0, y]))));
        Assert.All(table.Board.Slots, cell => Assert.Equal(1, cell.GetChip()!.Node.Alpha));
    }

    [Fact]
    public void A_new_piece_drops_in_from_above_its_entry_even_onto_a_column_at_rest()
    {
        using var table = SpareMove.Table("r:G / g");
        var (entry, resting) = (table[0, 1], table[0, 0].GetChip()!);
        table.Player.UpdateBoosterData(BoosterType.Hammer, 1);
        table.Aim(BoosterType.Hammer, 0, 1);
        // Two waits are needed, since the old r may still stand at the entry just after the hammer
        // is aimed and would pass for the new piece.
        table.RunUntil(() => entry.GetChip() is null or { destroing: true });
        table.RunUntil(() => entry.GetChip() is { destroing: false });

        Assert.InRange(entry.GetChip()!.Position.Y - entry.Position.Y, BoardManager.slotoffset / 2, BoardManager.slotoffset);
        table.Settle();
        Assert.Same(resting, table[0, 0].GetChip());
    }

    [Fact]
    public void A_special_generator_draws_by_its_weights()
    {
        using var table = new Table(new Sketch(SpareMove.Above("_:GS")) { Edit = map => map.drop = "GS|00=N1-10:N4V-30" });
        List<string> made = [];
        for (int i = 0; i < 400; i++)
        {
            table.RunUntil(() => table[0, 0].GetChip() is not null);
            made.Add(BoardReport.Token(table[0, 0]));
            // A round has to end with the piece taken away, or the next wait would count the same
            // one again.
            table[0, 0].GetChip()!.HideChip(enableCollect: false);
        }

        Assert.Equal(["gV", "r"], made.Distinct().Order());
        // Weights of 10 and 30 give red one draw in four, about 100 of 400. The range leaves some
        // three and a half standard deviations of 8.7 on either side.
        Assert.InRange(made.Count(token => token == "r"), 70, 130);
    }

    /// <summary>The board's own colour is blue.</summary>
    [Theory]
    [InlineData("N0W-10:N4V-30", "W gV")]
    [InlineData("N0L-10:N4V-30", "L gV")]
    [InlineData("N0R-10:N4V-30", "b gV")]
    [InlineData("N1-0:N4V-0", "b")]
    public void A_special_generator_makes_pieces_of_no_colour_and_takes_a_chameleon_or_no_weight_at_all_for_the_boards_colour(
        string weights, string expected)
    {
        var level = new Sketch(SpareMove.Above("_:GS")) { Edit = map => map.drop = $"GS|00={weights}" }.ToLevel();
        using var table = new Table(level.WithRefills(0, 0, 0, 0, 1, 0));
        HashSet<string> made = [];
        // A kind that comes one time in four is missed by 60 draws about once in thirty million
        // runs, so the set can be taken as complete.
        for (int i = 0; i < 60; i++)
        {
            table.RunUntil(() => table[0, 0].GetChip() is not null);
            made.Add(BoardReport.Token(table[0, 0]));
            table[0, 0].GetChip()!.HideChip(enableCollect: false);
        }

        Assert.Equal(expected, string.Join(' ', made.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void Crowns_come_in_only_at_their_entries_and_no_more_at_once_than_the_level_keeps_in_view()
    {
        using var table = new Table(new Sketch(SpareMove.Above("_:G:BDS . _:G\n_ . _\n_ . .\n_ . ."))
        {
            Mode = GoalTarget.BringDown,
            Goals = "N0D:3",
            ModeText = "KeepShow:2,Prob:0/0/0",
        });
        // The goal would allow three crowns, but two fill the view and sink to the bottom of the
        // first column. The entry of the third column has no BDS and brings in none.
        Assert.Equal(
            [(0, 0), (0, 1)], table.Board.Slots.Where(cell => cell.GetChip() is BringDownChip).Select(cell => (cell.x, cell.y)));
    }

    /// <summary>A column that no crown can leave, fed by one entry at its top with blue gems once no crown is due.</summary>
    [Theory]
    [InlineData(2, 3, "b / b / D / D")]
    [InlineData(3, 2, "b / b / D / D")]
    [InlineData(3, 3, "b / D / D / D")]
    public void Crowns_come_in_up_to_the_goals_number_and_no_more_at_once_than_the_level_keeps_in_view(
        int goal, int inView, string expected)
    {
        // The smaller number decides: goal 2 with 3 in view and goal 3 with 2 in view both give
        // two crowns.
        var level = new Sketch(SpareMove.Above("_:G:BDS\n_\n_\n_"))
        {
            Mode = GoalTarget.BringDown,
            Goals = $"N0D:{goal}",
            ModeText = $"KeepShow:{inView},Prob:0/0/0",
        }.ToLevel();
        using var table = new Table(level.WithRefills(0, 0, 0, 0, 1, 0));
        table.Run(3);
        Assert.Equal(expected, table.RowsBelowSpare);
    }

    [Fact]
    public void No_raft_comes_in_while_the_cistern_has_yet_to_fill_the_board_up_to_the_exits()
    {
        var level = new Sketch(SpareMove.Above("_:G:BDS . O10:MK\n_ . y:BDE"))
        {
            Mode = GoalTarget.CollectCracker,
            Goals = "N0O:1",
        }.ToLevel();
        using var table = new Table(level.WithRefills(0, 0, 0, 0, 1, 0));
        table.Run(3);
        Assert.Equal("b . # / b . y", table.RowsBelowSpare);
    }

    [Fact]
    public void A_teleport_sends_pieces_to_its_target_for_as_long_as_there_is_room()
    {
        var level = new Sketch(SpareMove.Above("b . .\ng . _\nr . _")).ToLevel();
        // The teleport takes r and then g to the third column, where r sinks to (2, 0) and g stops
        // on top of it. That leaves no room for b, which rests on (0, 0).
        level.listBoardData[0].teleport[0, 0] = 15;
        using var table = new Table(level);
        table.Run(3);
        Assert.Equal("_ / _ . g / b . r", table.RowsBelowSpare);
    }

    [Theory]
    [InlineData("_ / _ / r", 25, 0, "_ / r / _")]
    [InlineData("r . _", 3, 1, "_ . r")]
    public void A_teleport_sends_no_piece_round_in_a_loop(string rows, int target, int wayBack, string expected)
    {
        var level = new Sketch(SpareMove.Above(rows.Replace('/', '\n'))).ToLevel();
        (level.listBoardData[0].teleport[0, 0], level.listBoardData[0].teleport[2, 0]) = (target, wayBack);
        using var table = new Table(level);
        table.Run(3);
        // A single look could catch a circling piece in the expected cell, so the rows and the
        // readiness are sampled ten times, a quarter of a second apart.
        for (int i = 0; i < 10; i++)
        {
            table.Run(0.25f);
            Assert.Equal((expected, true), (table.RowsBelowSpare, table.IsReady));
        }
    }

    [Fact]
    public void Drop_walls_cut_less_than_walls_do()
    {
        var level = new Sketch(SpareMove.Above("r g b\ny o r")).ToLevel();
        var map = level.listBoardData[0];
        map.dropWallsH[0, 0] = map.dropWallsV[2, 0] = true;
        using var game = new HeadlessGame();
        game.StartLevel(level);
        var (marked, barred) = (game.Board.GetSlot(0, 1)!, game.Board.GetSlot(1, 0)!);
        // The horizontal drop wall marks (0, 1) but leaves its link downwards in place. The
        // vertical entry is cleared in the map itself while the board is built, so the map has to
        // be read after the start.
        Assert.True(marked.IsExistDropWall() && marked[Side.Bottom] is not null);
        Assert.False(map.dropWallsV[2, 0]);

        // This wall, initialised by hand, does cut a link: (1, 0) loses its top neighbour but
        // keeps the one at its top left.
        new Node("Bar").Add(new DropWall { h = true, x = 1, y = 0 }).Initialize();
        Assert.Equal((null, marked), (barred[Side.Top], barred[Side.TopLeft]));
    }
}
