/*
 * Checks ribbons and yarn, obstacles that span several cells and leave as a connected whole. A
 * ribbon goes when its last knot is cut; yarn unravels from a broken button along its thread and
 * takes the buttons it leaves without any. Since this takes time, the tests run the clock for some
 * seconds before they count, or poll frame by frame where the timing itself is the rule.
 */
namespace Pirel.Game.Tests;

public sealed class StrandTests
{
    private const string Thread = "_:YARN", Button = "_:YARN.1", StrongButton = "_:YARN.2";

    /// <summary>
    /// In all three shapes the knots are on row 0, with strength 1 at column 1 and strength 2 at
    /// column 2, so the same hits suit them all.
    /// </summary>
    [Theory]
    [InlineData("_:RBN10 _:RBN01.1 _:RBN01.2 _:RBN08")]
    [InlineData("_:RBN06 _:RBN01 _:RBN01 _:RBN03\n_:RBN05 _:RBN01.1 _:RBN01.2 _:RBN04")]
    [InlineData("_:RBN07 . . _:RBN07\n_:RBN02 . . _:RBN02\n_:RBN05 _:RBN01.1 _:RBN01.2 _:RBN04")]
    public void A_ribbon_rolls_up_only_when_its_last_knot_is_cut(string ribbon)
    {
        using var table = Yard.Lay(ribbon);
        int cells = table.Count<Ribbon>();
        table.Blast(0, 0);
        // Two crushes in one event cut the stronger knot fully. The ribbon must still be whole, as
        // the knot at (1, 0) is left.
        table.Blast(2, 0, times: 2);
        table.Run(3);
        Assert.Equal(cells, table.Count<Ribbon>());

        table.Hammer(1, 0);
        table.Run(3);

        Assert.Equal(0, table.Count<Ribbon>());
        Assert.All(table.Board.Slots, cell => Assert.True(cell.gravity));
    }

    [Fact]
    public void A_match_beside_a_button_takes_a_level_and_one_beside_a_thread_nothing()
    {
        using var table = Yard.Lay($"r r g r\n{StrongButton} {Thread} {Thread} {StrongButton}");
        table.Play(3, 1, Side.Left);

        // The match covers columns 0 to 2 of the row above. The left button drops from 2 to 1, the
        // threads take no harm, and the right button lies under the unmatched g.
        Assert.Equal([1, 0, 0, 2], Enumerable.Range(0, 4).Select(x => table.Block<Yarn>(x, 0).clothButtonLevel));
    }

    [Fact]
    public void A_button_outlives_a_thread_only_if_it_has_another()
    {
        using var table = Yard.Lay($"""
            {StrongButton} .        .        {Button}
            {Thread}       .        .        {Thread}
            {Button}       {Thread} {Thread} {StrongButton}
            """);
        // Breaking the corner sends both its threads away. The strong button at the top left has
        // no other and goes despite its level; the one at the bottom right still holds the thread
        // above it and keeps level 2.
        table.Hammer(0, 0);
        table.Run(3);

        table.AssertYard("_ . . #\n_ . . #\n_ _ _ #");
        Assert.Equal(2, table.Block<Yarn>(3, 0).clothButtonLevel);
    }

    /// <summary>
    /// The gaps let the corner button break before, during or after the arrival of the unravelling
    /// that the first one started.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.8f)]
    public void No_thread_is_stranded_when_two_buttons_break_in_a_race(float gap)
    {
        using var table = Yard.Lay($"""
            .        .        {Button}
            .        .        {Thread}
            {Button} {Thread} {Button}
            """);
        table.Blast(0, 0);
        table.Run(gap);
        table.Blast(2, 0);
        table.Run(3);

        Assert.Equal(0, table.Count<Yarn>());
    }

    [Fact]
    public void A_thread_cell_that_both_ends_reach_at_once_goes_as_soon_as_its_last_half_does()
    {
        using var table = Yard.Lay($"{Button} {Thread} {Button}");
        var leftAt = new double[3];
        double start = Time.Now;
        // Opens one board event for both crushes, so that the buttons break together; Blast would
        // give each its own.
        table.Game.EventCounter();
        table.Board.SlotCrush(0, 0);
        table.Board.SlotCrush(2, 0);
        table.RunUntil(() =>
        {
            for (int x = 0; x < 3; x++)
            {
                // A time of 0 means the cell is still covered, so only the first frame that finds
                // it empty is recorded.
                if (leftAt[x] == 0 && table[x, 0].block is null)
                    leftAt[x] = Time.Now - start;
            }

            return leftAt.All(time => time > 0);
        }, seconds: 3);

        // The ends clear after about 0.7 seconds, and the middle, reached from both sides, about
        // 0.1 later.
        Assert.Equal([0.7, 0.8, 0.7], leftAt.Select(time => Math.Round(time, 1)));
    }

    [Theory]
    [InlineData(2, SpawnStringEffectType.RemoveClothButtonHP2Finish, 1.5)]
    [InlineData(3, SpawnStringEffectType.RemoveClothButtonHP3Finish, 1.433)]
    public void A_button_left_without_thread_falls_apart_for_as_long_as_its_strength_takes(
        int level, SpawnStringEffectType effect, double seconds)
    {
        using var table = Yard.Lay($"{Button} {Thread} _:YARN.{level}");
        var cell = table[2, 0].Node;
        table.Blast(0, 0);
        // Timing starts when the effect appears on the cell, not at the blast, so the time the
        // thread takes to unravel is left out.
        table.RunUntil(() => cell.FindNode(SpawnStringEffect.Get(effect)) is not null, seconds: 3);
        var shown = cell.FindNode(SpawnStringEffect.Get(effect))!;
        double start = Time.Now;
        table.RunUntil(() => !GamePools.PoolGameEffect.IsSpawned(shown), seconds: 3);

        Assert.Equal(seconds, Time.Now - start, tolerance: 0.01);
    }

    [Fact]
    public void A_thread_unravels_past_the_gap_that_a_crossing_one_left()
    {
        using var table = Yard.Lay($"""
            .        {Button}
            {Button} {Thread} {Thread} {Button}
            .        {Button}
            """);
        table.Blast(1, 0);
        table.Run(3);
        // The vertical strand has taken the shared cell (1, 1) with it, which leaves the
        // horizontal one with a hole next to its left button. Breaking that button must still
        // clear the cells beyond the hole.
        table.AssertYard(". _\n# _ # #\n. _");

        table.Blast(0, 1);
        table.Run(3);
        Assert.Equal(0, table.Count<Yarn>());
    }

    [Theory]
    [InlineData("_:RBN10 _:RBN01.1 _:RBN01 _:RBN08")]
    [InlineData($"{Button} {Thread} {Thread} {StrongButton}")]
    public void A_board_is_not_judged_stuck_while_a_strand_is_still_opening_it(string strand)
    {
        using var table = new Table($"""
            r:G o:G y:G g:G
            {strand}
            p   p   o   p
            """);
        // Plays the only match on the board, right below the strand. A new move can come only once
        // the strand opens and the gems above fall, so a check made too early would end the level.
        table.Swipe(3, 0, Side.Left);
        table.Run(10);

        Assert.Equal(0, table.Count<Strand>());
        Assert.False(table.Game.isGameResult);
    }
}
