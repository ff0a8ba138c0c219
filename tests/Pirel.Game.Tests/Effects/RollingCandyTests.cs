/*
 * Exercises the pearl's roll: its reach, its turn under a beam, its meeting with another pearl and
 * the release of what it borrowed. Each test builds its own Quarry from (x, y, code) entries, sets
 * the pearl off by a move or a direct call, and then compares the cleared cells or looks for
 * surviving pieces.
 */
using static Pirel.Game.Tests.Quarry;

namespace Pirel.Game.Tests;

public sealed class RollingCandyTests
{
    [Theory]
    [InlineData("O2.1", 8)]
    [InlineData(".", 5)]
    [InlineData("O12", 5)]
    public void APearlRollsToTheEdgeOrUpToAGapOrAShell(string inTheWay, int lastColumn)
    {
        using var quarry = new Quarry((1, 4, "L"), (2, 4, "r"), (6, 4, inTheWay));
        quarry.Play(1, 4, Side.Right);
        // Column 1, where the pearl starts, is outside the pattern. With a gap at column 6 the
        // expected cells are columns 2 to 5 of row 4.
        quarry.AssertCleared((x, y) => y == 4 && x > 1 && x <= lastColumn);
    }

    [Fact]
    public void APearlHitByABeamRollsOffAtRightAngles()
    {
        using var quarry = new Quarry((0, 4, "rH"), (1, 4, "gH"), (6, 4, "L"));
        quarry.Play(0, 4, Side.Right);

        // The sign of way picks the half of column 6: for 1 the product is positive above row 4,
        // for -1 below it. Contains accepts either, as the side is not fixed.
        string Rolled(int way) => quarry.Map((x, y) => x == 1 || y == 4 || (x == 6 && (y - 4) * way > 0));
        Assert.Contains(quarry.Cleared, new[] { Rolled(1), Rolled(-1) });
    }

    [Fact]
    public void NothingFallsIntoThePathOfAPearlThatRollsUpward()
    {
        using var quarry = new Quarry((4, 0, "L"), (4, 1, "r"), (4, 2, "g"), (4, 3, "b"), (4, 4, "y"), (4, 5, "o"));
        quarry.Play(4, 0, Side.Top);
        // The search covers the whole scene, so a gem left anywhere in column 4 fails the test, as
        // does a pearl that never went away.
        Assert.Empty(Scene.FindAll<Chip>());
    }

    [Fact]
    public void TwoPearlsThatMeetRollOnAsALargeOneAndEvictNoPiece()
    {
        using var quarry = new Quarry((0, 4, "L"), (1, 4, "r"), (4, 4, "L"), (4, 5, "D"));
        quarry.Play(0, 4, Side.Right);

        quarry.AssertCleared((x, y) => y == 4 || (x >= 3 && Math.Abs(y - 4) <= 1));
        // The predicate must hold for exactly one slot, so the crown beside the meeting point may
        // be neither destroyed nor doubled.
        Assert.Single(quarry.Table.Board.Slots, cell => cell.GetChip() is BringDownChip);
    }

    [Fact]
    public void ALoadedPearlThatMeetsAnotherGoesOffThereFirst()
    {
        using var quarry = new Quarry((0, 4, "L"), (1, 4, "rB"), (4, 4, "L"));
        quarry.Play(0, 4, Side.Right);
        // Row 4 comes from the roll, the area around (4, 4) from the bomb it carried, and the
        // three rows from column 3 on from the joined pearls.
        quarry.AssertCleared((x, y) => y == 4 || Within(2, (4, 4), x, y) || (x >= 3 && Math.Abs(y - 4) <= 1));
    }

    [Fact]
    public void TheRainbowThatAPearlLeavesGivesItsBorrowedCellBack()
    {
        // The roll stops on the crown; the second rainbow then takes the same piece from the pool.
        using var quarry = new Quarry((3, 0, "L"), (4, 0, "W"), (8, 0, "D"), (0, 8, "W"), (1, 8, "b"), (5, 8, "r"), (7, 8, "r"));
        quarry.Play(3, 0, Side.Right);
        quarry.Play(0, 8, Side.Right);
        // If the reused piece still held (8, 0) from the first move, the second effect could
        // disturb the crown there.
        Assert.IsType<BringDownChip>(quarry.Table[8, 0].GetChip());
    }

    [Fact]
    public void APearlSentAlongADiagonalBurstsInPlaceAndHoldsNothing()
    {
        using var quarry = new Quarry((4, 4, "L"), (0, 0, "W"), (1, 0, "W"));
        // The direction is handed straight to DestroyChip. A second later the board must be at
        // rest with no cell cleared, so the pearl may neither roll nor keep anything waiting.
        quarry.Table[4, 4].GetChip()!.DestroyChip(crushDir: Side.TopRight);
        quarry.Table.Run(1);
        quarry.AssertAtRest();
        quarry.AssertCleared((_, _) => false);
    }
}
