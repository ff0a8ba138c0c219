using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class EndOfTurnTests
{
    [Fact]
    public void A_rail_carries_its_pieces_and_their_jails_one_cell_a_turn()
    {
        using var table = SpareMove.Table("g:RAIL11 b:RAIL10 / r:O1:RAIL01 y:RAIL00 . r r g r");
        Assert.StartsWith("g b", table.RowsBelowSpare);

        table.Play(6, 0, Side.Left);
        Assert.Equal(["r", "g", "b", "y"], Tokens(table, (0, 1), (1, 1), (1, 0), (0, 0)));
        Assert.Same(table[0, 1], Assert.IsType<ChocolateJail>(table[0, 1].block).slot);
        Assert.Equal((false, true), (table[0, 1].gravity, table[0, 0].gravity));
    }

    [Fact]
    public void A_piece_that_a_rail_carries_over_a_jump_comes_in_from_beside_its_new_cell()
    {
        using var table = SpareMove.Table("g:RAIL10 b:RAIL20 y:RAIL00 . r r g r");
        var jumper = table[2, 0].GetChip()!;
        table.Swipe(7, 0, Side.Left);
        table.RunUntil(() => jumper.Cell == table[0, 0]);
        Assert.InRange(jumper.Position.X - table[0, 0].Position.X, -68, -50);
        table.Settle();
        Assert.StartsWith("y g b", table.RowsBelowSpare);
        Assert.Equal([0, 2], table.Board.Slots.Where(cell => cell.Node.FindNode("Portal") is not null).Select(cell => cell.x));
    }

    [Fact]
    public void Only_a_rail_link_that_skips_a_cell_has_mouths_and_a_diagonal_one_has_none()
    {
        using var table = SpareMove.Table("r g o:RAIL00 / g:RAIL10 b:RAIL21 y");
        Assert.Equal(
            [(0, 0), (2, 1)],
            table.Board.Slots.SelectMany(cell => cell.Node.FindAll<AnimationRailPortal>().Select(_ => (cell.x, cell.y))));
    }

    [Fact]
    public void Rails_rest_while_the_obstacles_are_paused_and_after_the_move_that_wins()
    {
        using var table = SpareMove.Table("r r g r . y y b y / . / g:RAIL10 b:RAIL00", goals: "N3:3");
        table.Game.ObsPauseTurnCount = 1;
        table.Play(3, 2, Side.Left);
        Assert.Equal(["g", "b"], Tokens(table, (0, 0), (1, 0)));
        table.Play(8, 2, Side.Left);
        Assert.Equal((GameFailResultReason.Clear, 0), (table.Game.Outcome, table.Game.ObsPauseTurnCount));
        Assert.Equal(["g", "b"], Tokens(table, (0, 0), (1, 0)));
    }

    [Fact]
    public void Overlapping_holds_keep_the_board_still_until_the_last_is_released()
    {
        using var table = SpareMove.Table("r");
        table.Game.HoldBoard();
        table.Game.HoldBoard();
        table.Game.ReleaseBoard();
        Assert.Equal((false, true), (table.Game.isPlaying, table.Game.isLockDrop));
        table.Game.ReleaseBoard();
        Assert.True(table.IsReady);
    }

    [Fact]
    public void A_moving_section_slides_at_the_opening_and_after_a_crush_inside_it_and_takes_its_generator_along()
    {
        string rows = SpareMove.Above("y y b y\n.\nr:G r g r");
        using var table = new Table(new Sketch(rows) { Edit = map => map.moving = "0040:41" });
        Assert.Equal([".", "r", "r", "g", "r"], Tokens(table, (3, 0), (4, 0), (5, 0), (6, 0), (7, 0)));
        Assert.True(table[4, 0].generator);
        Assert.Equal((false, 0), (MapData.main.CurrentMapBoardData.slots[0, 0], MapData.main.CurrentMapBoardData.chips[0, 0]));

        table.Play(3, 2, Side.Left);
        Assert.Null(table.Board.GetSlot(0, 0));

        table.Play(7, 0, Side.Left);
        Assert.Equal(["g", "."], Tokens(table, (3, 0), (4, 0)));
        Assert.True(table[0, 0].generator);
    }

    [Theory]
    [InlineData("11:3C", "r g b\ny o p\nb r g", "b y r / r o g / g p b")]
    [InlineData("11:3R", "r g b\ny o p\nb r g", "b p g / g o r / r y b")]
    [InlineData("11:2C", "r .\ny o", "y r / o")]
    public void A_rotating_section_makes_a_quarter_turn_and_ends_upright(string section, string rows, string expected)
    {
        using var table = new Table(new Sketch(SpareMove.Above(rows)) { Edit = map => map.rotation = section });

        Assert.Equal(expected, table.RowsBelowSpare);
        Assert.All(table.Board.Slots, cell =>
            Assert.Equal((table.Board.GetSlotPosition(cell.x, cell.y), 0),
                (cell.GetChip()!.Position, cell.GetChip()!.Node.Rotation)));
    }

    [Fact]
    public void A_chameleon_changes_colour_after_a_move_but_not_at_the_opening()
    {
        using var table = SpareMove.Table("r r g r . N0R");
        Assert.Equal(0, table.Game.chameleonColorChanged);
        int before = table[5, 0].GetChip()!.id;

        table.Play(3, 0, Side.Left);

        Assert.NotEqual(before, table[5, 0].GetChip()!.id);
    }

    [Fact]
    public void The_move_that_leaves_five_is_announced_and_holds_the_board_meanwhile()
    {
        using var table = SpareMove.Table("r r g r", moves: 6);

        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => Scene.FindAll<Label>().Exists(label => label.Text == "5 Moves Left!"), seconds: 2);

        Assert.False(table.IsReady);
        table.Settle(seconds: 2);
    }

    [Fact]
    public void A_last_move_that_clears_the_earth_scrolls_the_board_before_the_level_is_judged()
    {
        const string Window = "p p o p\n.\n.\n.\n.\nO8.H1\nr r g r\nO8.H3\n.";
        using var table = new Table(new Sketch(Window, "O8.H3") { Mode = GoalTarget.Digging, Goals = "O8:1", Moves = 1 });

        table.Play(3, 2, Side.Left);

        Assert.Equal((GameFailResultReason.ScoreNoStar, 2), (table.Game.Outcome, MapData.main.currentLineDataIndex));
        Assert.False(table.Board.isProcessDigBoard);
    }

    [Fact]
    public void The_stream_waits_at_a_tile_frees_the_sprite_and_leads_on_to_the_next_board()
    {
        const string First = "y . p p o p\ng\nb\ny\ng\nO5\nb\nr:B1 r g r\ny";
        const string Second = "y\nO5\nb:B2 . p p o p\ny\ng\nb\ny\ng\nb";
        using var table = new Table(new Sketch(First, Second)
        {
            Mode = GoalTarget.MossTrail,
            Goals = "O5:2",
            Edit = map => map.road = map.mid == 1 ? "00:08" : "00:-1-1",
        });
        table.Run(3);
        Assert.Equal((true, false), (table[0, 0].IsFilledSweet, table[0, 2].IsFilledSweet));

        table.Swipe(3, 1, Side.Left);
        table.RunUntil(() => table.Board.CurrentMapIndex == 1);
        table.Settle();

        Assert.Equal((1, 1), (MapData.main.currentBoardDataIndex, table.Left(CollectBlockType.RescueFriend)));
    }

    [Fact]
    public void A_grail_is_freed_only_when_its_last_tile_goes()
    {
        using var table = SpareMove.Table("r b r r:B1:RB21 g:B1 g y g", goals: "RB:1");

        table.Play(0, 0, Side.Right);
        Assert.Equal(1, table.Game.Goals.PendingOf(CollectBlockType.RescueGingerMan));

        table.Play(7, 0, Side.Left);
        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
    }

    private static IEnumerable<string> Tokens(Table table, params (int X, int Y)[] cells) =>
        [.. cells.Select(cell => BoardReport.Token(table.Board.GetSlot(cell.X, cell.Y)))];
}
