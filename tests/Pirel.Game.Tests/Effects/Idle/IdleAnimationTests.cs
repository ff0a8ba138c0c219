/*
 * Steps a board of eight goal figures and times their idle animation, first within one cycle and
 * then from one cycle to the next. A handler on the table's Stepped event notes when each figure
 * first stirs, and the assertions compare those times.
 */
namespace Pirel.Game.Tests;

public sealed class IdleAnimationTests
{
    [Fact]
    public void Five_goal_figures_stir_one_after_another_and_the_cycle_comes_round_again()
    {
        using var table = new Table("""
            r:O1 o:O1 y:O1 g:O1
            g:O1 y:O1 o:O1 r:O1
            b    b    p    b
            """, goals: "O1:8");
        var jails = Scene.FindAll<ChocolateJail>();
        Dictionary<ChocolateJail, double> stirredAt = [];
        table.Stepped += () =>
        {
            // TryAdd keeps the first time, so later steps and a second play in the cycle do not
            // overwrite it.
            foreach (var jail in jails.Where(IsStirring))
                stirredAt.TryAdd(jail, Time.Now);
        };

        table.RunUntil(() => stirredAt.Count > 0, seconds: 2);
        // Eight seconds ends in the second pause: the last figure's second play is over by about
        // 6.4 s and the next cycle starts near 9.1 s. The later wait needs this, as it would
        // return at once if a figure were still stirring.
        table.Run(8);
        double[] times = [.. stirredAt.Values.Order()];
        Assert.Equal(5, times.Length);
        Assert.All(times.Index(), stir => Assert.Equal(times[0] + 0.1 * stir.Index, stir.Item, tolerance: 0.04));

        // Two plays of a second and a half, two pauses of three, and the rest between cycles.
        table.RunUntil(() => jails.Exists(IsStirring));
        Assert.Equal(9.1, Time.Now - times[0], tolerance: 0.1);
    }

    private static bool IsStirring(ChocolateJail jail) => jail.animator!.StateName != AnimationController.NoAnimationName;
}
