/*
 * Checks where a rolling pearl goes, what stops it and what it leaves behind. Most tests lay a few
 * pieces in a Quarry, play one move and compare the cleared cells with a predicate over x and y;
 * the last destroys the pearl directly, with a direction no swipe is used for. Where the cleared
 * cells cannot show the fault, a test also looks for particular pieces in the scene or on the
 * board.
 */
using static Pirel.Game.Tests.Quarry;

namespace Pirel.Game.Tests;

public sealed class RollingCandyTests
{
    [Theory]
    [InlineData("O2.1", 8)]
    [InlineData(".", 5)]
    [InlineData("O12", 5)]
    public void A_pearl_rolls_to_the_edge_or_up_to_a_gap_or_a_shell(string inTheWay, int lastColumn)
    {
        // The obstacle is at column 6: O2.1 lets the pearl through to column 8, while a gap or O12
        // ends the roll at column 5.
        using var quarry = new Quarry((1, 4, "L"), (2, 4, "r"), (6, 4, inTheWay));
        quarry.Play(1, 4, Side.Right);
        quarry.AssertCleared((x, y) => y == 4 && x > 1 && x <= lastColumn);
    }

    [Fact]
    public void A_pearl_hit_by_a_beam_rolls_off_at_right_angles()
    {
        using var quarry = new Quarry((0, 4, "rH"), (1, 4, "gH"), (6, 4, "L"));
        quarry.Play(0, 4, Side.Right);

        // The two line bombs meet at (1, 4) and clear column 1 and row 4. The pearl at (6, 4) may
        // then roll up (way 1, y above 4) or down (way -1), and either map passes.
        string Rolled(int way) => quarry.Map((x, y) => x == 1 || y == 4 || (x == 6 && (y - 4) * way > 0));
        Assert.Contains(quarry.Cleared, new[] { Rolled(1), Rolled(-1) });
    }

    [Fact]
    public void Nothing_falls_into_the_path_of_a_pearl_that_rolls_upward()
    {
        using var quarry = new Quarry((4, 0, "L"), (4, 1, "r"), (4, 2, "g"), (4, 3, "b"), (4, 4, "y"), (4, 5, "o"));
        quarry.Play(4, 0, Side.Top);
        // The pearl has to take all five gems above it; one that dropped into a cell already
        // passed would still be in the scene.
        Assert.Empty(Scene.FindAll<Chip>());
    }

    [Fact]
    public void Two_pearls_that_meet_roll_on_as_a_large_one_and_evict_no_piece()
    {
        using var quarry = new Quarry((0, 4, "L"), (1, 4, "r"), (4, 4, "L"), (4, 5, "D"));
        quarry.Play(0, 4, Side.Right);

        quarry.AssertCleared((x, y) => y == 4 || (x >= 3 && Math.Abs(y - 4) <= 1));
        // The crown at (4, 5) lies inside the three-row band, so the pattern alone would not
        // reveal its loss. Single fails on none as well as on two.
        Assert.Single(quarry.Table.Board.Slots, cell => cell.GetChip() is BringDownChip);
    }

    [Fact]
    public void A_loaded_pearl_that_meets_another_goes_off_there_first()
    {
        using var quarry = new Quarry((0, 4, "L"), (1, 4, "rB"), (4, 4, "L"));
        quarry.Play(0, 4, Side.Right);
        // The bomb is centred on the meeting point (4, 4), not on the end of the roll; the band
        // covers rows 3 to 5 from column 3 on.
        quarry.AssertCleared((x, y) => y == 4 || Within(2, (4, 4), x, y) || (x >= 3 && Math.Abs(y - 4) <= 1));
    }

    [Fact]
    public void The_rainbow_that_a_pearl_leaves_gives_its_borrowed_cell_back()
    {
        // The roll stops on the crown; the second rainbow then takes the same piece from the pool.
        using var quarry = new Quarry((3, 0, "L"), (4, 0, "W"), (8, 0, "D"), (0, 8, "W"), (1, 8, "b"), (5, 8, "r"), (7, 8, "r"));
        quarry.Play(3, 0, Side.Right);
        // The order matters: the first move has to use the pooled piece and return it before this
        // one takes it again.
        quarry.Play(0, 8, Side.Right);
        Assert.IsType<BringDownChip>(quarry.Table[8, 0].GetChip());
    }

    [Fact]
    public void A_pearl_sent_along_a_diagonal_bursts_in_place_and_holds_nothing()
    {
        using var quarry = new Quarry((4, 4, "L"), (0, 0, "W"), (1, 0, "W"));
        quarry.Table[4, 4].GetChip()!.DestroyChip(crushDir: Side.TopRight);
        quarry.Table.Run(1);
        quarry.AssertAtRest();
        quarry.AssertCleared((_, _) => false);
    }
}
