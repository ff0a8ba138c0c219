/*
 * Checks the idol, which throws jails onto gems at a fixed rhythm of turns. Yard.PassTurn moves
 * the turns on without touching the obstacles, and the tests read the result by counting
 * ChocolateJail blocks. Stuns come from Blast and the final knock-out from Hammer.
 */
namespace Pirel.Game.Tests;

public sealed class IdolTests
{
    private const string Gems = "y . y\n.\ny . y\n.\n";

    /// <summary>
    /// The first number is how many turns it rests between throws: 1 gives jails on turns 1 and 3,
    /// counted from 0, and 2 gives one on turn 2. A stun in turn 1 moves the throw due then to turn
    /// 2. A stunnedInTurn of -1 matches no turn.
    /// </summary>
    [Theory]
    [InlineData(1, -1, new[] { 0, 1, 1, 2 })]
    [InlineData(2, -1, new[] { 0, 0, 1, 1 })]
    [InlineData(1, 1, new[] { 0, 0, 1, 1 })]
    public void It_throws_by_its_count_and_a_stun_costs_it_a_turn(int rest, int stunnedInTurn, int[] jails)
    {
        using var table = Yard.Lay($"{Gems}O6:O6.{rest}.1");
        foreach (var (turn, expected) in jails.Index())
        {
            if (turn == stunnedInTurn)
                table.Blast(0, 0);
            table.PassTurn();

            Assert.Equal(expected, table.Count<ChocolateJail>());
        }

        Assert.True(table.Block<PastryBag>(0, 0).IsVisible);
    }

    [Fact]
    public void It_spares_special_pieces_and_generators()
    {
        using var table = Yard.Lay("yH . y:G\n.\nO6:O6.1.1");
        table.PassTurn();
        table.PassTurn();

        Assert.Equal(0, table.Count<ChocolateJail>());
    }

    [Fact]
    public void Breaking_a_jail_holds_it_off_for_that_turn()
    {
        using var table = Yard.Lay($"r:O1 r g r\n.\n{Gems}O6:O6.1.1");
        table.PassTurn();
        // This is the turn in which a throw is due. The match breaks the jail at (0, 6), so a
        // count of 0 shows both that it is gone and that no new one came.
        table.Play(3, 6, Side.Left);
        table.Run(1);
        Assert.Equal(0, table.Count<ChocolateJail>());

        table.PassTurn();
        Assert.Equal(1, table.Count<ChocolateJail>());
    }

    [Fact]
    public void The_hammer_knocks_it_out_for_good_even_while_it_reels()
    {
        using var table = Yard.Lay($"{Gems}O6:O6.1.1");
        var idol = table.Block<PastryBag>(0, 0);
        table.Blast(0, 0);
        table.Hammer(0, 0);
        for (int turn = 0; turn < 4; turn++)
            table.PassTurn();

        Assert.Equal(0, table.Count<ChocolateJail>());
        Assert.False(idol.EnableBoosterHammer);
        // One live effect remains among its children, the crushed one, so the stun effect must
        // have been cleared away.
        Assert.Single(idol.Node.Children, GamePools.PoolGameEffect.IsSpawned);
        Assert.NotNull(idol.Node.FindNode(SpawnStringEffect.Get(SpawnStringEffectType.PastryBagCrushed)));
    }
}
