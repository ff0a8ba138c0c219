/*
 * Plays scripted moves on small boards written as text and checks what the match rules, the move
 * search, the hint and the shuffle make of them. Rows are separated by a slash or a line break and
 * run from top to bottom, while coordinates count columns from the left and rows from the bottom,
 * so the last row written is y 0. A test builds a table, makes a move or lets time run, and then
 * reads the score, the counters or the pieces that are left.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class MatchTests
{
    /// <summary>
    /// Three pieces score 60, four 180, five 280, six 300 and seven 320. A row of four leaves a V
    /// piece and a column of four an H piece; crossing lines leave a B, even when one of them is
    /// four long, and a line of five leaves a W, even when another line crosses it. The special
    /// piece then falls like the rest: in the third case it is made at y 2 and ends at y 0.
    /// </summary>
    [Theory]
    [InlineData("r r g r", 3, 0, Side.Left, "_ _ _ g", 60)]
    [InlineData("g b r g / r r y r", 2, 1, Side.Bottom, "_ _ y _ / g b rV g", 180)]
    [InlineData("r / y r:DDL / r / r", 1, 2, Side.Left, "_ / _ y / _ / rH", 180)]
    [InlineData("g b r g b / r r y r r", 2, 1, Side.Bottom, "_ _ y _ _ / g b W g b", 280)]
    [InlineData(". r . . / . r . . / r g r r", 0, 0, Side.Right, ". _ / . _ / g rB _ _", 280)]
    [InlineData(". r / . r / r g r r / . r", 1, 0, Side.Top, ". _ / . _ / _ rB _ _ / . g", 300)]
    [InlineData(". . r . . / r r g r r / . . r . . / . . r . .", 2, 3, Side.Bottom, ". . _ / _ _ _ _ _ / . . g / . . W", 320)]
    public void A_match_leaves_its_special_piece_where_the_player_moved_and_scores_by_its_shape(
        string rows, int x, int y, Side side, string expected, int score)
    {
        using var table = SpareMove.Table(rows);

        table.Play(x, y, side);

        // A table starts with 20 moves, so 19 means that the whole turn cost one.
        Assert.Equal((expected, score, 19), (table.RowsBelowSpare, table.Game.score, table.Game.moveCount));
    }

    /// <summary>
    /// The swap at column 2 completes reds above and greens below at once, for 60 and twice 60. The
    /// yellows come in a second turn and bring a plain 60 again.
    /// </summary>
    [Fact]
    public void Each_group_of_a_turn_multiplies_the_next_and_a_new_turn_starts_over()
    {
        using var table = SpareMove.Table("r r g . . . . . / g g r . y y b y");

        table.Play(2, 0, Side.Top);
        Assert.Equal(60 + 120, table.Game.score);

        table.Play(7, 0, Side.Left);
        Assert.Equal(60 + 120 + 60, table.Game.score);
    }

    /// <summary>
    /// The swap lines up three reds, one of them rH, which takes the rest of its row along, so that
    /// y, b and the displaced g go too.
    /// </summary>
    [Fact]
    public void A_special_piece_in_a_match_goes_off()
    {
        using var table = SpareMove.Table("r rH g r y b");

        table.Play(3, 0, Side.Left);

        Assert.Equal("_ _ _ _ _ _", table.RowsBelowSpare);
    }

    /// <summary>
    /// A piece marked O1 cannot be swapped, yet it still counts in a line that another piece
    /// completes. In the last case W may swap with a plain neighbour, and two special pieces with
    /// each other, without any line of three.
    /// </summary>
    [Theory]
    [InlineData("r r g r", "2,0-3,0")]
    [InlineData("r r g:WV r", "")]
    [InlineData("r r g r:O1", "")]
    [InlineData("r:O1 r g r", "2,0-3,0")]
    [InlineData("r r g:TN1 r", "")]
    [InlineData("r r _ r", "")]
    [InlineData("y y D y", "2,0-3,0")]
    [InlineData("W g . rH bB", "0,0-1,0 3,0-4,0")]
    public void The_move_search_finds_the_swaps_that_would_stand(string row, string expected)
    {
        using var table = SpareMove.Table(row);

        // The table has further rows above the one under test, and moves that start there are left
        // out.
        var moves = MoveSearch.FindMoves().Where(move => move.fromY == 0);

        Assert.Equal(expected, string.Join(' ', moves.Select(move => $"{move.fromX},{move.fromY}-{move.toX},{move.toY}")));
    }

    [Fact]
    public void The_hint_comes_after_four_quiet_seconds_and_prefers_a_line_of_four()
    {
        using var table = SpareMove.Table("g b r g / r r y r");
        // The query runs afresh at each call, so it shows the board as it is at that moment.
        IEnumerable<(int, int)> Hinted() =>
            table.Board.Slots.Where(cell => cell.GetChip()!.IsHinting).Select(cell => (cell.x, cell.y));

        table.Run(2);
        Assert.Empty(Hinted());

        // Two seconds have passed already, so the hint has to show by 4.1 seconds. Moving the red
        // at (3,0) left would line up three, but lowering the one at (2,1) lines up four, and
        // those four are marked.
        table.RunUntil(() => Hinted().Any(), seconds: 2.1f);
        Assert.Equal([(0, 0), (1, 0), (2, 1), (3, 0)], Hinted());
    }

    /// <summary>
    /// In the first case the lower rows offer a line of four, yet the tutorial's move from (3,3) to
    /// (2,3) is the one hinted. In the second no swap makes a line, which leaves the pearl.
    /// </summary>
    [Theory]
    [InlineData("p p o p / . / g b r g / r r y r", "Tutorial:3,3,2,3", "0,3 1,3 3,3")]
    [InlineData("r g L b", "", "2,0")]
    public void The_hint_puts_the_tutorials_move_first_and_falls_back_on_a_pearl(string rows, string tutorial, string expected)
    {
        using var table = new Table(new Sketch(rows.Replace('/', '\n')) { Edit = map => map.map_param = tutorial });
        table.Run(5);
        var hinted = table.Board.Slots.Where(cell => cell.GetChip()!.IsHinting);
        Assert.Equal(expected, string.Join(' ', hinted.Select(cell => $"{cell.x},{cell.y}")));
    }

    [Fact]
    public void A_cell_that_cannot_be_crushed_anchors_no_match()
    {
        using var table = SpareMove.Table("r g r");
        table[1, 0].canBeCrush = false;
        table.Board.AddPowerup(1, 0, Powerup.Chameleon, setChipId: 0);
        // Counted after the setup, so that a difference can come only from the second that
        // follows.
        int events = table.Game.eventCount;
        table.Run(1);
        Assert.Equal((events, 0), (table.Game.eventCount, table.Game.score));
    }

    [Fact]
    public void A_check_for_moves_that_a_busy_board_puts_off_is_made_later()
    {
        using var table = new Table("y b y b g y\n.\nr r g r");
        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => table.Game.score > 0 && table.IsReady);
        table.Run(0.2f);
        // With the reds gone no swap makes a line, so a shuffle is due. The lock holds it back for
        // a full second, and it has to follow once the lock is lifted.
        table.Game.isLockDrop = true;
        table.Run(1);
        Assert.Equal(0, table.Game.shuffleOccurredCount);
        table.Game.isLockDrop = false;
        table.RunUntil(() => table.Game.shuffleOccurredCount == 1, seconds: 5);
    }

    [Fact]
    public void A_board_without_a_move_is_shuffled_and_only_its_free_gems_change_places()
    {
        using var table = new Table("r g b y rB\nb y r g o:O1\nr g b y p");

        table.RunUntil(() => table.Game.shuffleOccurredCount == 1);
        table.Settle();

        Assert.NotEmpty(MoveSearch.FindMoves());
        // The shuffle itself neither scores nor costs a move.
        Assert.Equal((0, 20), (table.Game.score, table.Game.moveCount));
        Assert.Equal(["rB", "o"], [BoardReport.Token(table[4, 2]), BoardReport.Token(table[4, 1])]);
        Assert.All(table.Board.Slots, cell => Assert.True(cell.GetChip()!.IsOnCell));
    }

    /// <summary>
    /// No swap here lines up three, so without the pearl's roll the board would be shuffled within
    /// these five seconds.
    /// </summary>
    [Fact]
    public void A_pearl_that_can_roll_is_a_move()
    {
        using var table = new Table("L r g b");

        table.Run(5);

        Assert.True(table.IsReady);
        Assert.Equal(0, table.Game.shuffleOccurredCount);
    }

    [Fact]
    public void A_booster_shuffle_that_finds_no_move_lets_play_go_on()
    {
        using var table = new Table("L r g b");

        var shuffle = table.Game.StartRoutine(table.Game.ShuffleBooster());
        // Waiting first for play to stop makes sure that the booster has taken hold, so the final
        // check sees play given back rather than never interrupted.
        table.RunUntil(() => !table.Game.isPlaying);
        table.RunUntil(() => !shuffle.IsRunning);

        Assert.True(table.IsReady);
    }
}
