using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class GoalTests
{
    [Fact]
    public void Goal_gems_leave_the_board_at_once_and_count_one_by_one_as_they_land()
    {
        using var table = SpareMove.Table("r r g r", goals: "N1:10");
        var goals = table.Game.Goals;

        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => table.Game.score > 0);
        Assert.Equal((7, 10), (goals.PendingOf(CollectBlockType.NormalRed), goals.RemainingOf(CollectBlockType.NormalRed)));

        foreach (int remaining in (int[])[9, 8, 7])
            table.RunUntil(() => goals.RemainingOf(CollectBlockType.NormalRed) == remaining, seconds: 1.5f);

        Assert.Equal(60 + 3 * 4000, table.Game.score);
    }

    [Fact]
    public void No_more_gems_fly_than_the_goal_needs_and_a_made_bomb_counts_for_its_own_goal()
    {
        using var table = SpareMove.Table("g b r g / r r y r", goals: "N1:2,N0V:2");

        table.Play(2, 1, Side.Bottom);

        Assert.Equal(180 + 3 * 4000, table.Game.score);
        Assert.Equal(1, table.Left(CollectBlockType.MakeVBomb));
    }

    [Theory]
    [InlineData("RB24", 0, 0, 1)]
    [InlineData("RB42", 6, 5, 2)]
    [InlineData("RB84", 8, 8, 2)]
    public void A_grail_that_leaves_the_board_no_longer_counts_and_the_level_is_still_won(string grail, int x, int y, int goal)
    {
        // A second, covered grail that the board holds, for a goal of two.
        BoardPosition held = new(3, 3);
        using var table = new Table(new Sketch(Sketch.Grid((cx, cy) => string.Concat(
            "?",
            cy == MapData.MaxHeight - 1 ? ":G" : "",
            (cx, cy) == (x, y) ? $":{grail}" : "",
            goal == 2 && (cx, cy) == (held.x, held.y) ? ":RB12" : "",
            goal == 2 && cx == held.x && (cy == held.y || cy == held.y - 1) ? ":B1" : "")))
        {
            Mode = GoalTarget.RescueGingerMan,
            Goals = $"RB:{goal}",
        });

        Assert.Equal(goal - 1, table.Left(CollectBlockType.RescueGingerMan));
        Assert.Contains(table.Logged, entry => entry.Message.Contains($"repaired the goal of {goal} grails to {goal - 1}"));
        Assert.Equal(GameFailResultReason.Clear, table.PlayOut());
    }

    [Fact]
    public void A_goal_piece_that_cannot_fly_counts_at_once()
    {
        using var table = SpareMove.Table("r r g r", goals: "O4:1");
        var lost = new Node("Crow");
        lost.DestroyNow();

        table.Game.PrevThrowCollectItem(CollectBlockType.Crow);
        table.Game.ThrowCollectItem(lost, CollectBlockType.Crow);

        table.RunUntil(() => table.Game.Outcome == GameFailResultReason.Clear, seconds: 1);
    }
}
