/*
 * Checks the panel around the board: moves, score, stars, goals, camera masks and the goal
 * widgets. Each test creates a `Table`, which brings the panel with it, then either plays a move
 * or calls the panel and its widgets directly and reads the shown texts, colours and scales.
 * Numbers and pulses are animated, so the tests let a fraction of a second pass and look both
 * during and after the animation.
 */
using static Pirel.Game.Tests.Samples;

namespace Pirel.Game.Tests;

public sealed class PanelTests
{
    /// <summary>
    /// Read through the instance on each use, so it follows the panel of the current table. It
    /// needs a table to exist.
    /// </summary>
    private static InGameUIOrientationVariable Layout => CPanelGameUI.Instance.Layout;

    [Fact]
    public void A_move_shows_on_the_moves_the_score_and_the_goals()
    {
        // The move clears three reds for a goal of two, and the widget must stop at 0 instead of
        // going to -1. The goal of zero for `N2` gets no widget, which leaves two.
        using var table = new Table(TwoMoves, goals: "N1:2,N2:0,N4:7", moves: 9);
        table.Play(3, 0, Side.Left);
        table.Run(0.5f);

        Assert.Equal(("Lv. 9001", "8"), (Layout.Widgets.Level.Text, Layout.TextMoveCount.Text));
        Assert.Equal(Utils.GetCurrencyNumberString(table.Game.score), Layout.TextScore.Text);
        Assert.Equal(
            [("0", true), ("7", false)],
            Scene.FindAll<InGameUICollectBlock>().Select(goal => (goal.TextTargetCount.Text, goal.ObjCheck.IsActive)));
    }

    [Fact]
    public void The_score_counts_up_lighting_stars_and_never_counts_down()
    {
        using var table = new Table(TwoMoves);
        var panel = CPanelGameUI.Instance;
        panel.SetTargetScore(5000);
        // After 0.15 s the count must be on its way between the two scores, and after 0.45 s it
        // must have arrived at 5000.
        table.Run(0.15f);
        Assert.InRange(panel.currentScore, 1, 4999);

        table.Run(0.3f);
        // A lower target must leave the shown score and the lit stars as they are.
        panel.SetTargetScore(10);
        table.Run(0.5f);
        Assert.Equal(("5,000", 2), (Layout.TextScore.Text, table.Game.StarPoint));
        Assert.Equal([true, true, false], Layout.Widgets.Stars.Select(star => star.IsLit));
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)]
    public void The_last_five_moves_pulse(int moves, bool pulses)
    {
        using var table = new Table(TwoMoves);
        // The difference sets the count exactly: from 20 moves, 5 - 20 = -15 leads to five. The
        // pulse is then looked for at 0.15 s, and by 0.65 s the text must be back at its normal
        // size.
        table.Game.IncreaseMoveCount(moves - table.Game.moveCount);
        table.Run(0.15f);
        Assert.Equal(pulses, Layout.TextMoveCount.Node.Scale.X > 1);

        table.Run(0.5f);
        Assert.Equal(Vector2.One, Layout.TextMoveCount.Node.Scale);
    }

    [Fact]
    public void Each_mask_leaves_its_own_window_open()
    {
        using var table = new Table(TwoMoves);
        var (panel, camera) = (CPanelGameUI.Instance, Camera.Main!);

        panel.EnableGameCameraMasking(GameCameraMaskingType.Digging);
        Assert.Equal(624 * camera.Zoom, camera.Mask!.Value.Size.Y, tolerance: 0.01f);

        // The new mask takes the place of the old one without a call to disable it in between.
        panel.EnableGameCameraMasking(GameCameraMaskingType.MossTrail);
        Assert.Equal(Screen.Width, camera.Mask!.Value.Size.X);

        panel.DisableGameCameraMasking();
        Assert.Null(camera.Mask);
    }

    [Fact]
    public void Treasures_light_up_within_their_grade()
    {
        using var table = new Table(TwoMoves);
        var widget = GoalWidgets.Treasures(Layout.Node).Require<InGameUICollectBlockTreasure>();
        // Icons are made for grades 3 and 2 in that order, and none for grade 1 with its count of
        // 0. The value 1 lights one of the two icons of grade 2, while 9 is out of range for the
        // single icon of grade 3 and lights nothing.
        widget.SetData(g1Count: 0, g2Count: 2, g3Count: 1);
        widget.UpdateTargetCount(1, grade: 2);
        widget.UpdateTargetCount(9, grade: 3);

        Assert.Equal(
            [("goals/O8.3", false), ("goals/O8.2", true), ("goals/O8.2", false)],
            widget.Treasures.Node.FindAll<Image>().Select(icon => (icon.Sprite!.Name, icon.Color == Color.White)));
    }

    [Fact]
    public void A_score_target_moves_on_one_step_at_a_time_and_stops_at_the_last()
    {
        using var table = new Table(TwoMoves);
        var widget = GoalWidgets.ScoreTarget(Layout.Node).Require<InGameUIScoreTarget>();
        widget.SetData([1000, 2000, 3000], [ServerItemIndex.Coin, ServerItemIndex.BoosterHammer, ServerItemIndex.BoosterHBomb]);

        // A score of 9000 is past all the targets, yet each update moves on by one only: 1000 to
        // 2000, then to 3000, where it stays.
        foreach (var (score, shown) in new[] { (999, "1,000"), (9000, "2,000"), (9000, "3,000"), (9000, "3,000") })
        {
            widget.UpdateScore(score);
            Assert.Equal(shown, widget.TextTargetScore.Text);
        }
    }

    [Fact]
    public void The_landscape_layout_enlarges_a_lone_goal()
    {
        using var table = new Table(TwoMoves);
        var wide = Scene.Load(() => PanelTemplates.Landscape(new Canvas("Wide", SortingLayer.Panel)));
        MapDataCollectBlock red = new() { blockType = "N1", count = 4 }, green = new() { blockType = "N4", count = 4 };

        wide.Reset([red], [1, 2, 3], gid: 7);
        Assert.Equal(1.5f, wide.Widgets.Goals.Node.Scale.X);

        wide.Reset([red, green], [1, 2, 3], gid: 7);
        // The frame passes before the count, which must find the two new goals and not the one
        // from the first `Reset` as well.
        table.Step();
        Assert.Equal((1f, 2), (wide.Widgets.Goals.Node.Scale.X, wide.Node.FindAll<InGameUICollectBlock>().Count));
    }
}
