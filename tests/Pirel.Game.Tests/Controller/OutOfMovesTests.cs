using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class OutOfMovesTests
{
    /// <summary>
    /// The last move matches the reds; in the moment between its settling and the offer of more moves the player drags the
    /// yellow to make a second match, or rolls the pearl, which goes by another way than a swap.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "L y b y y /  / _ _ _ g")]
    [InlineData(1, 0, "L y b y y /  / _ _ _ g")]
    [InlineData(2, 1, "L b _ _ _ /  / _ _ _ g")]
    [InlineData(2, 0, "_ _ _ _ _ /  / _ _ _ g")]
    public void A_move_after_the_last_has_settled_is_refused(int moves, int x, string below)
    {
        using var table = SpareMove.Table("L y b y y / . / r r g r", goals: "N3:3", moves: moves);

        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => table.Game.score > 0 && table.Game.CanINextTurn());
        table.Swipe(x, 2, Side.Right);
        table.Run(2);

        Assert.Equal(below, table.RowsBelowSpare);
    }

    /// <summary>The last move matches three reds for 60 points, against a first star's mark just below, at or just above.</summary>
    [Theory]
    [InlineData(59, GameFailResultReason.MissionFailed, 1)]
    [InlineData(60, GameFailResultReason.MissionFailed, 1)]
    [InlineData(61, GameFailResultReason.ScoreNoStar, 0)]
    public void A_score_at_the_first_mark_lights_its_star_and_the_loss_is_of_the_mission(
        int mark, GameFailResultReason reason, int stars)
    {
        var level = new Sketch(SpareMove.Above("r r g r")) { Goals = "N3:3", Moves = 1 }.ToLevel();
        level.scorePoint[0] = mark;
        using var table = new Table(level);

        table.Play(3, 0, Side.Left);
        table.AwaitPopup<PopupGameOver>();

        int lit = CPanelGameUI.Instance.Layout.Widgets.Stars.Count(star => star.IsLit);
        Assert.Equal((60, reason, stars), (table.Game.score, table.Game.Outcome, lit));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void Only_the_move_that_leaves_five_is_announced(int moves, bool isAnnounced)
    {
        using var table = SpareMove.Table("r r g r", moves: moves);
        bool isShown = false;
        table.Stepped += () => isShown |= Scene.FindAll<Label>().Exists(label => label.Text == "5 Moves Left!");

        table.Play(3, 0, Side.Left);

        Assert.Equal(isAnnounced, isShown);
    }

    /// <summary>The winning move scores 12060; the first star's mark lies below that, or far above.</summary>
    [Theory]
    [InlineData(1000, 3)]
    [InlineData(20000, 1)]
    public void A_won_level_keeps_at_least_one_star(int firstMark, int stars)
    {
        Sketch sketch = new(SpareMove.Above("r r g r")) { Id = 1, Goals = "N1:3", Moves = 1 };
        var level = sketch.ToLevel();
        level.scorePoint = [firstMark, firstMark + 1, firstMark + 2];
        using var table = new Table(level);
        LevelFile.Install([sketch.ToFile(), (sketch with { Id = 2 }).ToFile()]);

        table.Play(3, 0, Side.Left);
        table.AwaitPopup<PopupGameStart>();

        Assert.Equal((12060, stars), (table.Game.score, PirelDataController.Record.GetStar(1)));
    }
}
