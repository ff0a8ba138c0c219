using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class ForgeTests
{
    /// <summary>Gems that touch nothing, so that recolouring them sets off no match.</summary>
    private const string Loose = "y . y\n.\ny . y\n.\ny . y\n.\ny:SAFE . y:O1\n.";

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void TheThirdHitTurnsThreeFreeGemsToItsColour(int colour)
    {
        using var table = Yard.Lay($"{Loose}\nO3.{colour}", goals: "N3:9");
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
    public void TheHammerBurstsItForSixGemsButNeverSafeOrCoveredOnes()
    {
        using var table = Yard.Lay($"{Loose}\nO3.1");
        table.Hammer(0, 0);

        Assert.Equal(6, Turned(table));
        Assert.Equal(["y", "y"], [BoardReport.Token(table[0, 2]), BoardReport.Token(table[2, 2])]);
    }

    [Fact]
    public void AShotSparesWhatHasTakenTheGemsPlaceMeanwhile()
    {
        using var table = Yard.Lay("y\n.\nO3.1");
        table.Block<CandyFactory>(0, 0).SpewCandyByBooster(BoosterType.Hammer);
        table.Swipe(8, 0, Side.Left);
        table.RunUntil(() => table.Game.SpewingCandyFactoryCount > 0);
        table.Run(0.5f);

        table.Board.AddPowerup(0, 2, Powerup.RainbowBomb);
        table.Settle();

        Assert.Equal("W", BoardReport.Token(table[0, 2]));
    }

    [Fact]
    public void AFullForgeThatIsBurstAsWellIsCompleteOnlyAfterBothSpews()
    {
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
