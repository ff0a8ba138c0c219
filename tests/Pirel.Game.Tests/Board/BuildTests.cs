/*
 * Checks how a level's description becomes a board: its opening fill, its position, the names of
 * its nodes, its frame and its tutorial. Most tests write a level as a Sketch, where letters are
 * pieces, dots are gaps and the last row is y 0, and build a Table from it. They then read the
 * board at once or after one move. Levels that ask for something impossible must be logged and
 * still be playable.
 */
using Pirel.Playtest;
using static Pirel.Game.BoardOutlineType;

namespace Pirel.Game.Tests;

public sealed class BuildTests
{
    /// <summary>
    /// There is one weight per colour, and a weight of 0 keeps that colour out. If all are 0, the
    /// fill falls back to the first four colours.
    /// </summary>
    [Theory]
    [InlineData("25,25,25,0,0,0", new[] { 0, 1, 2 })]
    [InlineData("0,5,0,5,5,5", new[] { 1, 3, 4, 5 })]
    [InlineData("0,0,0,0,0,0", new[] { 0, 1, 2, 3 })]
    public void The_opening_fill_uses_the_weighted_colours_and_avoids_lines_and_squares(string weights, int[] colours)
    {
        using var host = new HeadlessHost();
        int matches = 0;
        for (int i = 0; i < 30; i++)
        {
            MapData.main =
                new Sketch(Sketch.Grid((_, _) => "?")) { Edit = map => map.drop_block_prob = weights }.ToLevel();
            var map = MapData.main.CurrentMapBoardData;
            map.InitForGamePlay();
            map.FirstChipGeneration();
            Assert.Equal(colours, map.chips.Cast<int>().Distinct().Order());
            // Each cell is tried as the left or lower end of a line of three and as the lower left
            // corner of a square, so every such shape is found from one cell.
            matches += MapBoardData.Cells.Count(
                at => Shares(at, (1, 0), (2, 0)) || Shares(at, (0, 1), (0, 2)) || Shares(at, (1, 0), (0, 1), (1, 1)));

            // GetSlot is asked first, so a step off the board ends the check before chips is read
            // out of range.
            bool Shares(BoardPosition at, params (int X, int Y)[] steps) => steps.All(step =>
                map.GetSlot(at.x + step.X, at.y + step.Y) && map.chips[at.x + step.X, at.y + step.Y] == map.chips[at.x, at.y]);
        }

        Assert.Equal(0, matches);
    }

    [Fact]
    public void Random_pieces_avoid_the_colour_that_the_level_has_laid_out_beside_them()
    {
        // Yellow is weighted nine to one over red, so free draws would give two reds on only about
        // one board in a hundred. Red for all five seeds shows that the neighbour's colour is
        // avoided.
        for (int seed = 0; seed < 5; seed++)
        {
            using var table = new Table(new Sketch(SpareMove.Above("? y y ?:O1")).ToLevel().WithRefills(1, 0, 9, 0, 0, 0), seed);
            Assert.Equal("r y y r", table.RowsBelowSpare);
        }
    }

    [Fact]
    public void The_bonus_adds_a_missing_colour_to_the_board_and_to_its_special_generators()
    {
        using var table = new Table(
            new Sketch(SpareMove.Above("r:GS")) { Edit = map => map.drop = "GS|00=N1-5:N2-5:N3-5:N5-5:N6-5" });
        var map = table.Board.boardData;
        map.AddChipTypeInRandomList();
        // The generator's list lacks N4, and Single demands exactly one entry for it afterwards.
        // The total must follow the sum of the entries, so it has to grow with the new one.
        var drops = table.Board.dicGeneratorSpecialDrop[new(0, 0)];
        Assert.Equal(20, map.dropRandomChipColor.Count(colour => colour == 5));
        Assert.Equal(30, drops.dropBlocks.Single(entry => entry.chipColor == 4).prob);
        Assert.Equal(drops.dropBlocks.Sum(entry => entry.prob), drops.totalProb);
    }

    /// <summary>
    /// Eight columns from x 0 leave room on the right and move the board by +34, and from x 1 by
    /// -34. Seven columns from x 1 are already centred and stay.
    /// </summary>
    [Theory]
    [InlineData("p p o p r g b y", 34)]
    [InlineData(". p p o p r g b y", -34)]
    [InlineData(". p p o p r g b", 0)]
    public void A_board_of_even_width_is_moved_half_a_cell_toward_its_emptier_side(string row, float shift)
    {
        using var table = new Table(row);
        Assert.Equal(shift, table.Board.slotGroup!.Position.X);
    }

    [Theory]
    [InlineData("r:RAIL10 g:RAIL20 b", "", "", "a rail that does not close")]
    [InlineData("r:RAIL10 g:RAIL20 b:RAIL20", "", "", "a rail that does not close")]
    [InlineData("r g b:RAIL50", "", "", "a rail that does not close")]
    [InlineData("r g b:WV", "", "", "a wall")]
    [InlineData("r g b", "0010:21", "", "a section")]
    [InlineData("r g b", "", "77:3C,66:3R", "a section")]
    [InlineData("r g b:RB12", "", "", "a figure")]
    public void What_no_board_can_do_is_logged_and_the_level_plays_without_it(
        string row, string moving, string rotation, string complaint)
    {
        using var table = new Table(new Sketch(SpareMove.Above("y y o y\n.\n" + row))
        {
            Goals = "RB:1,N6:999",
            Edit = map => (map.moving, map.rotation) = (moving, rotation),
        });
        Assert.Contains(table.Logged, entry => entry.Message.Contains($"skipped {complaint}"));
        // The top row is y 2, where this swipe lines up three yellows. It shows that moves still
        // work, while the bottom row with the faulty item stays as it was.
        table.Play(3, 2, Side.Left);
        Assert.EndsWith("r g b", table.RowsBelowSpare);
        Assert.True(table.IsReady);
    }

    [Theory]
    [InlineData(GoalTarget.Jelly, "J:3")]
    [InlineData(GoalTarget.MossTrail, "O5:1")]
    public void A_gold_level_without_gold_and_a_trail_without_an_entry_still_take_moves(GoalTarget mode, string goals)
    {
        using var table = new Table(new Sketch(SpareMove.Above("r r g r . b:RB21 y")) { Mode = mode, Goals = goals });
        // Lines up three reds, which must clear although the mode lacks what it needs.
        table.Play(3, 0, Side.Left);
        Assert.Equal("_ _ _ g . b y", table.RowsBelowSpare);
    }

    [Fact]
    public void A_mark_without_a_cell_and_a_bomb_inside_a_stone_are_logged_and_left_out()
    {
        var level = new Sketch(SpareMove.Above("O2.1 . r")) { Mode = GoalTarget.BringDown }.ToLevel();
        // Cell 0 already holds an obstacle and x 1 is a gap, so neither addition has a place. Both
        // are made to the finished level, before the table is built from it.
        level.listBoardData[0].powerUps[0, 0] = (int)Powerup.SimpleBomb;
        level.listBoardData[0].bringDownGoal[1, 0] = true;
        using var table = new Table(level);
        Assert.Null(table[0, 0].GetChip());
        Assert.Equal(2, table.Logged.Count(entry => entry.Message.Contains("skipped")));
    }

    [Fact]
    public void Obstacles_are_named_by_their_kind_and_cell_and_pieces_by_their_colour()
    {
        using var table = SpareMove.Table("O2.1 O3.2 O6 O12 y:O1 / pH gB W o");

        Assert.Equal(["Block_0x1", "JamBottle_1x1", "PastryBag_2x1", "Pocket_3x1", "ChocolateJail_4x1"],
            Enumerable.Range(0, 5).Select(x => table[x, 1].block!.Node.Name));
        Assert.Equal(["ColorHBombPurple", "Bomb_Green", "RainbowBomb", "Chip_Orange", "Chip_Yellow"],
            new[] { table[0, 0], table[1, 0], table[2, 0], table[3, 0], table[4, 1] }.Select(cell => cell.GetChip()!.Node.Name));
    }

    [Fact]
    public void The_marks_of_a_crown_level_are_named_as_their_templates()
    {
        using var table = new Table(new Sketch(SpareMove.Above("r:G:BDS g:BDE")) { Mode = GoalTarget.BringDown, Goals = "N0D:1" });
        Assert.NotNull(table[0, 0].Node.FindNode("BringDownStartInfo"));
        Assert.NotNull(table[1, 0].Node.FindNode("BringDownEndInfo"));
    }

    [Fact]
    public void The_frame_follows_gaps_and_cells_that_touch_at_a_corner()
    {
        // A corner (x, y) is the lower left point of cell (x, y), where up to four cells meet. At
        // (1, 1) only the gap is missing, which gives LB. At (3, 3) just b and the upper g touch,
        // diagonally, which gives LT_RB.
        using var table = SpareMove.Table(". . . g / r g b . / y . r . / b o y .");
        (int X, int Y, BoardOutlineType Type)[] corners =
        [
            (0, 0, RoundLB), (1, 0, HB), (3, 0, RoundRB), (0, 1, VL), (3, 1, VR), (0, 3, RoundLT), (1, 3, HT), (4, 4, RoundRT),
            (1, 1, LB), (2, 1, RB), (1, 2, LT), (2, 2, RT), (3, 3, LT_RB), (6, 1, Null),
        ];
        // Each corner keeps its coordinates and gets the type found, so a failed comparison shows
        // where the frame differs.
        Assert.Equal(corners, corners.Select(corner => corner with { Type = table.Board.GetOutlineType(corner.X, corner.Y) }));
    }

    [Fact]
    public void The_frame_runs_out_to_a_gate_but_not_to_the_exit_of_the_last_board()
    {
        using var table = new Table(
            new Sketch(SpareMove.Above("r . g")) { Mode = GoalTarget.MossTrail, Edit = map => map.road = "00:20" });
        // The road enters at x 0, where the sides run straight on as VL and VR. The exit at x 2
        // gets the usual round corners.
        Assert.Equal([VL, VR, RoundLB, RoundRB], Enumerable.Range(0, 4).Select(x => table.Board.GetOutlineType(x, 0)));
    }

    /// <summary>
    /// Cells 3 and 1 are not neighbours, and there is no cell at x 4, so neither of those pairs is
    /// framed.
    /// </summary>
    [Theory]
    [InlineData("Tutorial:3,0,2,0", true)]
    [InlineData("Tutorial:3,0,1,0", false)]
    [InlineData("Tutorial:3,0,4,0", false)]
    public void A_tutorial_frames_two_neighbouring_cells_until_the_first_move(string text, bool isShown)
    {
        using var table = new Table(new Sketch(SpareMove.Above("r r g r")) { Edit = map => map.map_param = text });
        Assert.Equal(isShown, table.Board.enabledTutorialOutlineEffect);
        table.Play(3, 0, Side.Left);
        Assert.Null(table.Board.slotGroup!.FindNode("Tutorial"));
    }

    [Theory]
    [InlineData("Tutorial:3,5,3,4", 3, 5, 3, 4)]
    [InlineData("Tutorial:3,4,3,5", 3, 5, 3, 4)]
    [InlineData("Tutorial:4,4,3,4", 3, 4, 4, 4)]
    public void A_tutorial_hand_first_stands_by_the_left_or_lower_cell_then_drags_right_or_down(
        string text, int fromX, int fromY, int toX, int toY)
    {
        using var table = new Table(new Sketch(Sketch.Grid((_, _) => "?")) { Edit = map => map.map_param = text });
        var hand = table.Board.slotGroup!.FindNode("Tutorial")!.Find<Animator>()!;
        // Runs the game on by the given seconds, so the calls add up: the checks below look at 0,
        // 2, 3.2 and 4.9 seconds after the restart.
        Vector2 HandAfter(float seconds)
        {
            table.Run(seconds);
            table.Draw(new());
            return hand.Node.FindNode("board/pointer")!.Position.XY;
        }

        var (from, to) = (table.Board.GetSlotPosition(fromX, fromY).XY, table.Board.GetSlotPosition(toX, toY).XY);
        hand.Restart();
        // In all three cases (3, 4) is the left or lower cell, and the hand starts 10 units right
        // of and above it, whichever way the text names the pair.
        Assert.Equal(table.Board.GetSlotPosition(3, 4).XY + new Vector2(10, 10), HandAfter(0));
        Assert.Equal(to, HandAfter(2));
        Assert.Equal(from, HandAfter(1.2f));
        Assert.Equal(to, HandAfter(1.7f));
    }
}
