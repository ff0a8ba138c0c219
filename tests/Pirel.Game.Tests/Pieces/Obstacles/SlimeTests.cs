/*
 * Checks the slime, a parent block that covers one more neighbouring piece with a child in a turn.
 * The tests count GreenSlimeChild blocks before and after PassTurn, and compare with the number at
 * the start instead of a fixed one, because the opening may already have covered a piece. Blasts
 * stun the parent, while the hammer pops a child or kills the parent.
 */
namespace Pirel.Game.Tests;

public sealed class SlimeTests
{
    /// <summary>
    /// The parent is at the bottom and the children climb column 0, so with n children the newest
    /// is at (0, n). The gems alternate so that they form no match.
    /// </summary>
    private const string Lane = "y\ng\ny\ng\ny\nO9";

    [Fact]
    public void It_creeps_on_by_one_piece_a_turn_and_a_popped_child_costs_it_one()
    {
        using var table = Yard.Lay(Lane);
        int born = table.Count<GreenSlimeChild>();
        table.PassTurn();
        Assert.Equal(born + 1, table.Count<GreenSlimeChild>());

        // Pops the newest child. The turn that follows breeds none, so the count is back at born
        // and the gem beneath is free again.
        table.Hammer(0, born + 1);
        table.PassTurn();
        Assert.Equal(born, table.Count<GreenSlimeChild>());
        Assert.NotNull(table[0, born + 1].GetChip());

        table.PassTurn();
        Assert.Equal(born + 1, table.Count<GreenSlimeChild>());
    }

    [Fact]
    public void A_stun_stops_one_breeding_and_a_second_hit_does_not_prolong_it()
    {
        using var table = Yard.Lay(Lane);
        int born = table.Count<GreenSlimeChild>();
        table.Blast(0, 0);
        table.PassTurn();
        Assert.Equal(born, table.Count<GreenSlimeChild>());

        // The slime still looks stunned after the first turn. A hit now must not cost it another
        // one.
        table.Blast(0, 0);
        table.PassTurn();
        Assert.Equal(born + 1, table.Count<GreenSlimeChild>());
    }

    [Fact]
    public void No_swap_is_taken_while_it_wakes()
    {
        using var table = Yard.Lay(Lane);
        var slime = table.Block<GreenSlimeParent>(0, 0);
        int born = table.Count<GreenSlimeChild>();
        table.Blast(0, 0);
        table.PassTurn();

        // PassTurn has used the spare move in row 0, so this one is taken from row 2.
        table.Swipe(8, 2, Side.Left);
        table.RunUntil(() => !slime.LooksStunned);

        // The new child must already be there when moves are accepted again, so no swap can slip
        // in before the breeding.
        table.RunUntil(() => table.Game.AcceptsMove);
        Assert.Equal(born + 1, table.Count<GreenSlimeChild>());
    }

    [Fact]
    public void The_hammer_kills_it_and_leaves_its_children()
    {
        using var table = Yard.Lay(Lane);
        table.PassTurn();
        int born = table.Count<GreenSlimeChild>();

        table.Hammer(0, 0);
        table.PassTurn();
        // Two turns are needed to tell a kill from a stun, since a stunned slime breeds again on
        // the second.
        table.PassTurn();

        Assert.Equal(born, table.Count<GreenSlimeChild>());
        Assert.False(table.Block<GreenSlimeParent>(0, 0).EnableBoosterHammer);
    }

    [Fact]
    public void Two_slimes_after_one_piece_cover_it_once()
    {
        using var table = Yard.Lay("O9 y O9");
        table.PassTurn();

        Assert.Single(table[1, 0].Node.FindAll<GreenSlimeChild>());
    }

    [Fact]
    public void Covering_the_last_move_is_noticed()
    {
        // The opening covers the yellow gem, and the first turn the red one that the last move needs.
        using var table = new Table("""
            O9 y r g r r
            .
            p  p o p
            """);
        table.Play(3, 0, Side.Left);
        table.Run(5);

        Assert.Equal(1, table.Game.shuffleOccurredCount);
    }
}
