/*
 * Plays the kinds of board whose rules go beyond plain matching: streams that run from board to
 * board, gold that spreads, dug-out boards that scroll, and squares that turn. A test builds a
 * table from one or more sketches with a mode, goals and map strings, often makes a swap or a
 * blast, and then reads the cells, the outcome or the nodes in the scene. MapData.main tells which
 * board or line has been reached.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class ModeTests
{
    [Theory]
    [InlineData("trail", "O5:2")]
    [InlineData("gold", "J:40")]
    [InlineData("crowns", "N0D:2")]
    [InlineData("rafts", "N0O:2")]
    [InlineData("grails", "RB:4")]
    [InlineData("dig", "O8:12")]
    [InlineData("rails", "N1:40")]
    [InlineData("sections", "N1:40")]
    public void Each_kind_of_board_is_won_by_play(string board, string goals)
    {
        using var table = new Table(Shots.Boards[board] with { Goals = goals, Moves = 200 });
        Assert.Equal(GameFailResultReason.Clear, table.PlayOut());
        // At most 199 moves left proves that the win took a move and was not there from the start.
        Assert.InRange(table.Game.remainMoveCount, 0, 199);
        Assert.DoesNotContain(table.Logged, entry => entry.Message.Contains("skipped"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_mode_without_rules_of_its_own_is_won_by_its_goals(int mode)
    {
        // The swap lines up r r r, which meets N1:3 exactly and breaks the tile under the first r
        // in the same match.
        using var table = new Table(new Sketch(SpareMove.Above("r:B1 r g r")) { Mode = (GoalTarget)mode, Goals = "N1:3" });
        table.Play(3, 0, Side.Left);
        Assert.Equal((GameFailResultReason.Clear, false), (table.Game.Outcome, table[0, 0].IsExistRockCandy()));
    }

    [Fact]
    public void A_freed_sprite_that_no_goal_asks_for_no_longer_holds_up_the_trail()
    {
        using var table = new Table(new Sketch(SpareMove.Above("y O5 O5 b"), SpareMove.Above("r"))
        {
            Mode = GoalTarget.MossTrail,
            Edit = map => map.road = map.mid == 1 ? "00:30" : "00:-1-1",
        });
        // The wait is the whole check. No move is made, so the second board comes up only if the
        // stream gets past both O5 by itself.
        table.RunUntil(() => MapData.main.currentBoardDataIndex == 1, seconds: 10);
    }

    [Fact]
    public void Gold_spreads_from_a_match_on_gold_but_not_onto_rails_and_a_last_move_wins_with_it()
    {
        using var table = new Table(new Sketch(SpareMove.Above("r:J r:RAIL10 g r\n. b:RAIL11"))
        {
            Mode = GoalTarget.Jelly,
            Goals = "J:1",
            Moves = 1,
        });
        table.Play(3, 1, Side.Left);
        // The match covers x = 0 to 2, with gold under x = 0. The gold spreads to x = 2 and skips
        // the rail at x = 1, and that one new cell is enough for J:1.
        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(x => table[x, 1].IsPaintedJelly));
        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void The_entry_gate_gushes_for_itself_and_again_for_an_exit(int boards, int gushes)
    {
        string[] rows = [.. Enumerable.Repeat(SpareMove.Above("r g:B1 b y"), boards)];
        using var table = new Table(new Sketch(rows) { Mode = GoalTarget.MossTrail, Edit = map => map.road = "00:30" });

        var gates = table.Board.slotGroup!.Children.Where(node => node.Name == "MossTrailGate").ToList();
        // The gate without the arrow node is the entry. With a single board it is the only gate,
        // although the road names an exit too.
        var entry = gates.Single(gate => gate.FindNode("Eff_straw_arrow2") is null);
        Assert.Equal(boards, gates.Count);
        Assert.Equal(gushes, entry.Children.Count(child => child.Name == "Flow"));
    }

    [Fact]
    public void The_stream_leaves_by_the_exit_through_the_entrys_flow_turned_round()
    {
        using var table = new Table(new Sketch(SpareMove.Above("r g:B1 b y"), SpareMove.Above("r"))
        {
            Mode = GoalTarget.MossTrail,
            Edit = map => map.road = map.mid == 1 ? "00:30" : "00:-1-1",
        });
        var gates = table.Board.slotGroup!.Children.Where(node => node.Name == "MossTrailGate").ToList();
        var exit = gates.MinBy(gate => Vector3.Distance(gate.Position, table[3, 0].Position))!;
        var entry = Assert.Single(gates, gate => gate != exit);
        Assert.Null(exit.FindNode("Flow"));
        // The tile at (1, 0) holds the stream up, so the exit must have no Flow before this blast
        // and gain one after it.
        table.Blast(1, 0);
        table.RunUntil(() => exit.FindNode("Flow") is not null, seconds: 10);

        var (inflow, outflow) = (entry.FindNode("Flow")!, exit.FindNode("Flow")!);
        Assert.Equal((0f, 180f), (inflow.LocalRotation, outflow.LocalRotation));
        Assert.Equal(inflow.Children.Select(part => part.Name), outflow.Children.Select(part => part.Name));
    }

    [Fact]
    public void The_stream_stops_at_walls_and_does_not_slip_between_corners()
    {
        using var table = new Table(new Sketch(SpareMove.Above(". . b .\nr g . .\ny o:WV r ."))
        {
            Mode = GoalTarget.MossTrail,
            Edit = map => map.road = "00:-1-1",
        });
        table.Run(3);
        // From (0, 0) the stream fills the two-by-two block. The wall on the right of (1, 0) keeps
        // it from (2, 0), and (2, 2) touches the block just at a corner.
        Assert.Equal([(0, 0), (0, 1), (1, 0), (1, 1)],
            table.Board.Slots.Where(cell => cell.IsFilledSweet).Select(cell => (cell.x, cell.y)));
        Assert.Equal(0, table.Game.fillingMilkEffectCount);
    }

    [Fact]
    public void The_next_board_comes_in_from_the_exits_side_with_its_own_grails_and_takes_moves()
    {
        using var table = new Table(
            new Sketch("p p o p\n.\n. . . . . . . . r\n. . . . . . . . g", SpareMove.Above("r:B1:RB21 r:B1 g r"))
            {
                Mode = GoalTarget.MossTrail,
                Goals = "RB:1",
                Edit = map => map.road = map.mid == 1 ? "80:81" : "30:-1-1",
            });
        // The index may already be 1 while the boards are still moving, so both conditions are
        // waited for.
        table.RunUntil(() => MapData.main.currentBoardDataIndex == 1 && !table.Game.IsMovingNextMap);
        table.Settle();
        // The exit lies in the last column, x = 8, so the camera travels to the positive side.
        Assert.Equal(680, Camera.Main!.Position.X);
        // As many chips as cells means that no piece of the first board is left in the scene.
        Assert.Equal(table.Board.Slots.Count(), Scene.FindAll<Chip>().Count);

        table.Play(3, 0, Side.Left);
        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
    }

    /// <summary>
    /// The last number is n, the count of lines that have come in. With direction 1 they enter at
    /// the bottom, top row of the next board first, so its row y stands at y - 9 + n: earth from
    /// row 4 reaches 4 - 9 + 8 = 3, with three lines below it. Direction 2 mirrors this, 4 + 9 - 8
    /// = 5. Directions 3 and 4 do the same along x, with 2 - 9 + 10 = 3 and 2 + 9 - 6 = 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 8)]
    [InlineData(2, 2, 5, 8)]
    [InlineData(3, 3, 4, 10)]
    [InlineData(4, 5, 4, 6)]
    [InlineData(7, 2, 3, 8)]
    public void A_dug_out_board_scrolls_until_earth_lies_three_lines_in(int direction, int earthX, int earthY, int lines)
    {
        string ground = Sketch.Grid((x, y) => (x, y) == (2, 4) ? "O8.H3" : ".");
        using var table = Dig(direction, "r r g r\n.\n.\n.\n.", ground, ground);
        table.Play(3, 4, Side.Left);
        Assert.Equal(lines, MapData.main.currentLineDataIndex);
        Assert.IsType<Dig>(table[earthX, earthY].block);
        Assert.Equal(81, Scene.FindAll<Slot>().Count);
        Assert.All(table.Board.Slots, cell => Assert.Equal(table.Board.GetSlotPosition(cell.x, cell.y), cell.Position));
    }

    /// <summary>
    /// Red refills make the line bomb that scrolls in first go off in a match one frame into the next line. Its beam runs along
    /// its own row while a further line scrolls in, and the earth that came in below it keeps its layer.
    /// </summary>
    [Fact]
    public void A_blast_set_off_while_lines_scroll_in_keeps_to_the_row_it_went_off_in()
    {
        const string Window = "p p o p\n.\n.\n.\n.\n.\nr r g r\ng\nr";
        // Earth with H1 has a single layer, so a beam that strayed into row 7 would show as
        // missing cells.
        string ground = Sketch.Grid((x, y) => (x, y) switch { (0, 8) => "rH", (0, 7) => "r", (_, 7) => "O8.H1", _ => "." });
        var level = new Sketch(Window, ground) { Mode = GoalTarget.Digging, Goals = "O8:9" }.ToLevel().WithRefills(1, 0, 0, 0, 0, 0);
        using var table = new Table(level);

        table.Play(3, 2, Side.Left);

        // After five lines, row 7 of the ground stands at 7 - 9 + 5 = 3.
        Assert.Equal(
            Sketch.Grid((x, y) => y == 3 && x > 1 ? "E" : "."), Sketch.Grid((x, y) => table[x, y].block is Dig ? "E" : "."));
        Assert.Equal(5, MapData.main.currentLineDataIndex);
    }

    [Fact]
    public void Generators_stay_at_the_far_edge_and_what_scrolls_out_stops_acting()
    {
        string window = Sketch.Grid((x, y) => (x, y) switch
        {
            (0, 8) => "O6:O6.1.1",
            (1, 8) => "O4",
            (7, 7) or (8, 7) => $"?:RAIL{15 - x}7",
            (_, 8) => "?:G",
            _ => "?",
        });
        using var table = Dig(direction: 1, window, Sketch.Grid((_, y) => y > 6 ? "_" : "O8.H3"));
        new GreedyPlayer(seed: 0).Move(table);
        table.Flush();
        table.Settle();

        var board = table.Board;
        Assert.Equal(Enumerable.Range(2, 7).Select(x => (x, 8)),
            board.Slots.Where(cell => cell.generator).Select(cell => (cell.x, cell.y)));
        // The O6, the O4 and the rails stood in the top two rows and have left over the edge. The
        // board's lists have to let go of them, or they would go on acting from outside.
        Assert.Equal((0, 0, 0), (board.listPastryBag.Count, board.listCrowBlock.Count, board.listRailStartSlot.Count));
        Assert.Equal(board.Slots.Count(cell => cell.GetChip() is not null), Scene.FindAll<Chip>().Count);
    }

    [Fact]
    public void A_line_that_scrolls_in_brings_its_obstacles_pieces_and_tiles_and_bedrock_for_its_gaps()
    {
        // This is row 8 of the ground, the first to come in, and it stands at 8 - 9 + 4 = 3 after
        // four lines. Places past the sixth entry become gaps.
        const string Entering = "O8.H3 _:O1 rV _:B2 . O2.1:N1B";
        string ground = Sketch.Grid((x, y) => y == 8 ? Entering.Split(' ').ElementAtOrDefault(x) ?? "." : ".");
        using var table = Dig(direction: 1, SpareMove.Above("r r g r\n.\n.\n."), ground);
        table.Play(3, 3, Side.Left);
        Assert.IsType<Dig>(table[0, 3].block);
        // The sketch leaves the jail empty, so the piece inside it was dealt as the line came in.
        Assert.True(table[1, 3] is { block: ChocolateJail, HoldsPlainPiece: true });
        Assert.IsType<ColorVBomb>(table[2, 3].GetChip());
        Assert.Equal(2, table[3, 3].rockCandy!.Level);
        Assert.True(table[4, 3] is { block: DigBlank, canBeCrush: false });
        Assert.Null(table[5, 3].GetChip());
    }

    [Fact]
    public void A_wall_and_a_tunnel_stay_where_they_are_while_a_square_turns_and_tiles_go_with_their_cells()
    {
        using var table = new Table(new Sketch(SpareMove.Above("r:WV g:TN2\nb:B2 y")) { Edit = map => map.rotation = "11:2C" });
        // By the time the table is made the square has turned once clockwise: r went from (0, 1)
        // to (1, 1), and b from (0, 0) to (0, 1) together with its tile.
        Assert.Equal("b r / y g", table.RowsBelowSpare);
        Assert.True(table[0, 1].IsExistRockCandy());
        // The wall still parts the two upper cells, so (0, 1) has no neighbour on its right
        // although b stands there now.
        Assert.Equal(
            (null, table[1, 0], table[1, 0]), (table[0, 1][Side.Right], table[1, 1][Side.Bottom], table[0, 0][Side.Right]));
        Assert.Equal((table[0, 1].Position + table[1, 1].Position) / 2, Scene.Find<Wall>()!.Position);
    }

    /// <summary>
    /// Nine cells of earth are out of reach in the tests that lay one or two, so the game stays
    /// open while their lines scroll.
    /// </summary>
    private static Table Dig(int direction, params string[] boards) =>
        new(new Sketch(boards) { Mode = GoalTarget.Digging, Goals = "O8:9", ModeText = $"Direction:{direction}" });
}
