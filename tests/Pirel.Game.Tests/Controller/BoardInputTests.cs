namespace Pirel.Game.Tests;

public sealed class BoardInputTests
{
    [Theory]
    [InlineData(-29, 0, 20)]
    [InlineData(-31, 0, 19)]
    [InlineData(-30, 28, 19)]
    [InlineData(-28, 30, 20)]
    public void A_drag_swaps_once_it_is_long_enough_toward_the_nearest_side(float dx, float dy, int movesLeft)
    {
        using var table = SpareMove.Table("y b y b / r r g r");
        var start = table.ScreenPoint(new(3, 0));

        table.Drag(start, start + new Vector2(dx, dy));
        table.Settle();

        Assert.Equal(movesLeft, table.Game.moveCount);
    }

    [Theory]
    [InlineData(0.5f, 19)]
    [InlineData(1.2f, 20)]
    public void A_second_click_within_a_second_swaps_with_the_clicked_neighbour(float pause, int movesLeft)
    {
        using var table = SpareMove.Table("y b y b / r r g r");

        // From the first click the second lies more above than to the left.
        table.Click(table.ScreenPoint(new(3, 0)) + new Vector2(-28, -28));
        table.Run(pause);
        table.Click(table.ScreenPoint(new(2, 0)) + new Vector2(28, 28));
        table.Settle();

        Assert.Equal(movesLeft, table.Game.moveCount);
    }

    [Fact]
    public void A_click_and_a_click_on_its_neighbour_in_one_frame_swap()
    {
        using var table = SpareMove.Table("y b y b / r r g r");
        foreach (var point in new[] { table.ScreenPoint(new(3, 0)), table.ScreenPoint(new(2, 0)) })
        {
            table.Events.Press(point);
            table.Events.Release(point);
        }

        table.Step();
        table.Settle();

        Assert.Equal(19, table.Game.moveCount);
    }

    [Theory]
    [InlineData(4, 1)]
    [InlineData(4, 0)]
    public void A_click_that_finds_no_piece_keeps_the_selection_for_the_next(int x, int y)
    {
        // Nothing can fall into the empty cell over the gap.
        using var table = SpareMove.Table("y b y b _ / r r g r");

        table.ClickCell(3, 0);
        table.ClickCell(x, y);
        table.ClickCell(2, 0);
        table.Settle();

        Assert.Equal(19, table.Game.moveCount);
    }

    [Fact]
    public void No_swap_is_taken_during_a_turn_or_under_a_pop_up()
    {
        using var table = SpareMove.Table("r r g r . y y b y");

        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => table.Game.score > 0 && table.Game.CanIWait());
        table.Swipe(8, 0, Side.Left);
        table.Settle();
        table.PressKey(Key.Escape);
        table.AwaitPopup<PopupGameQuit>();
        table.Swipe(8, 0, Side.Left);
        table.Run(2);

        Assert.Equal("_ _ _ g . y y b y", table.RowsBelowSpare);
    }
}
