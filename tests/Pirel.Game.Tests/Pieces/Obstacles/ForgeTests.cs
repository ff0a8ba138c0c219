/*
 * Checks the forge, an obstacle that recolours gems after enough hits or when the hammer bursts
 * it. The tests charge it by blasts or by a direct call to SpewCandyByBooster, then play a spare
 * move, after which the shots fly. Turned then counts the gems of one colour in the first four
 * columns, which leaves out the spare moves.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class ForgeTests
{
    /// <summary>Gems that touch nothing, so that recolouring them sets off no match.</summary>
    private const string Loose = "y . y\n.\ny . y\n.\ny . y\n.\ny:SAFE . y:O1\n.";

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void The_third_hit_turns_three_free_gems_to_its_colour(int colour)
    {
        using var table = Yard.Lay($"{Loose}\nO3.{colour}", goals: "N3:9");
        // These three crushes count as two hits, because the first two share one board event. The
        // next blast is therefore the third hit and the one after it is surplus; the counter is
        // back at CreateCount afterwards.
        table.Blast(0, 0, times: 2);
        table.Blast(0, 0);
        table.PassTurn();
        Assert.Equal(0, Turned(table));

        table.Blast(0, 0);
        table.Blast(0, 0);
        table.PassTurn();

        Assert.Equal(3, Turned(table, colour - 1));
        Assert.Equal(9, table.Left(CollectBlockType.NormalYellow));
        Assert.Equal(CandyFactory.CreateCount, table.Block<CandyFactory>(0, 0).needCreateCandyCount);
    }

    [Fact]
    public void The_hammer_bursts_it_for_six_gems_but_never_safe_or_covered_ones()
    {
        using var table = Yard.Lay($"{Loose}\nO3.1");
        table.Hammer(0, 0);

        // Loose holds eight gems, of which one is SAFE and one lies under O1, so six are free to
        // turn.
        Assert.Equal(6, Turned(table));
        Assert.Equal(["y", "y"], [BoardReport.Token(table[0, 2]), BoardReport.Token(table[2, 2])]);
    }

    [Fact]
    public void A_shot_spares_what_has_taken_the_gems_place_meanwhile()
    {
        using var table = Yard.Lay("y\n.\nO3.1");
        table.Block<CandyFactory>(0, 0).SpewCandyByBooster(BoosterType.Hammer);
        table.Swipe(8, 0, Side.Left);
        table.RunUntil(() => table.Game.SpewingCandyFactoryCount > 0);
        table.Run(0.5f);

        // The gem at (0, 2) is the only possible target, since the spare moves are SAFE. Replacing
        // it while the shot is under way must leave the bomb untouched.
        table.Board.AddPowerup(0, 2, Powerup.RainbowBomb);
        table.Settle();

        Assert.Equal("W", BoardReport.Token(table[0, 2]));
    }

    [Fact]
    public void A_full_forge_that_is_burst_as_well_is_complete_only_after_both_spews()
    {
        // With six free gems, a spew of three and one of six can turn six at most.
        using var table = Yard.Lay($"{Loose}\nO3.1");
        var forge = table.Block<CandyFactory>(0, 0);
        for (int hit = 0; hit < CandyFactory.CreateCount; hit++)
            table.Blast(0, 0);
        forge.SpewCandyByBooster(BoosterType.Hammer);

        table.Swipe(8, 0, Side.Left);
        table.RunUntil(() => forge.completeBombCandyFactory);
        Assert.Equal((0, 6), (table.Game.SpewingCandyFactoryCount, Turned(table)));
    }

    private static int Turned(Table table, int colour = 0) =>
        table.Board.Slots.Count(cell => cell.x < 4 && cell.GetChip()?.id == colour);
}
