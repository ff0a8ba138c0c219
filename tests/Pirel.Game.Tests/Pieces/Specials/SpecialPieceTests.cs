/*
 * Sets off bombs and rainbows and compares the cells they clear with the pattern expected of each.
 * `Quarry` tests place a few pieces by coordinates, play a move and describe the cleared cells as
 * a predicate over x and y. Tests that use `Lay` write the board as one line with "/" between rows
 * and strike a piece with the hammer instead. The remaining tests use a plain `Table` to follow
 * painting and goal counts.
 */
using Pirel.Playtest;
using static Pirel.Game.Tests.Quarry;

namespace Pirel.Game.Tests;

public sealed class SpecialPieceTests
{
    /// <summary>Lining three reds up in the middle row sets off whatever stands at (4, 4).</summary>
    private static (int, int, string)[] MatchThrough(string piece) => [(3, 4, "r"), (4, 4, piece), (5, 4, "g"), (6, 4, "r")];

    /// <summary>
    /// After the move the match covers columns 3 to 5 of row 4. `Within` measures steps along rows
    /// and columns, so a distance of 1 means a cell and its four neighbours, and the predicate
    /// covers the match with all that it touches.
    /// </summary>
    private static bool BesideTheMatch(int x, int y) => Enumerable.Range(3, 3).Any(column => Within(1, (column, 4), x, y));

    [Theory]
    [InlineData("rB")]
    [InlineData("rH")]
    [InlineData("rV")]
    public void A_matched_bomb_clears_its_pattern(string bomb)
    {
        using var quarry = new Quarry(MatchThrough(bomb));
        quarry.Play(6, 4, Side.Left);
        // The bomb's own pattern comes on top of the cells around the match: its row, its column,
        // or for `rB` the diamond of cells up to two steps away.
        quarry.AssertCleared((x, y) =>
            BesideTheMatch(x, y) || bomb switch { "rH" => y == 4, "rV" => x == 4, _ => Within(2, (4, 4), x, y) });
    }

    /// <summary>
    /// Each board holds one special piece among stones ("#"), which a hammer sets off where it stands, and a spare move ("b b o
    /// b") or a gem beside the rainbow, so that it is not shuffled.
    /// </summary>
    [Theory]
    [InlineData("rH # # # # # # # # / b b o b", "_ _ _ _ _ _ _ _ _ / b b o b")]
    [InlineData("# # # # # # # # rH / b b o b", "_ _ _ _ _ _ _ _ _ / b b o b")]
    [InlineData("rV # . . b b o b / # / # / # / # / # / # / # / #", "_ # . . b b o b / _ / _ / _ / _ / _ / _ / _ / _")]
    [InlineData(
        "# # # # # b b o b / # # # # # / # # rB # # / # # # # # / # # # # #",
        "# # _ # # b b o b / # _ _ _ # / _ _ _ _ _ / # _ _ _ # / # # _ # #")]
    [InlineData("# # # . b b o b / # # # / rB # #", "_ # # . b b o b / _ _ # / _ _ _")]
    [InlineData("# # rB / # # # / # # # . . b b o b", "_ _ _ / # _ _ / # # _ . . b b o b")]
    [InlineData("p # # # # / # # W p # / # # # # r", "_ _ # _ # / _ # _ _ _ / # # # _ r")]
    [InlineData("b # # # # / # # W p # / # # # # r", "b # # # # / # # _ _ _ / # # # p _")]
    public void A_special_piece_reaches_every_cell_of_its_pattern_up_to_the_edges(string board, string expected)
    {
        // In the first rainbow board `p` occurs twice, so both are cleared with the stones next to
        // them, while `r` stays. In the second, b, p and r occur once each; `r` is cleared with
        // its neighbours, and `p` drops into the gap.
        using var table = Lay(board);
        var (x, y) = table.Board.Slots.Where(cell => cell.GetChip() is SpecialChip).Select(cell => (cell.x, cell.y)).Single();
        table.Hammer(x, y);

        Assert.Equal(expected, Drawn(table));
        AssertAtRest(table);
    }

    /// <summary>The hammer takes a layer off the tile under the bomb, and the blast takes the rest.</summary>
    [Theory]
    [InlineData("rH:B2 # # / b b o b")]
    [InlineData("# rB:B3 # / b b o b")]
    public void A_bomb_also_hits_the_tile_that_it_stood_on(string board)
    {
        using var table = Lay(board);
        // `bomb` is the cell and not the piece, so it can still be asked about its tile after the
        // piece has gone.
        var bomb = table.Board.Slots.Single(cell => cell.GetChip() is SpecialChip);
        table.Hammer(bomb.x, bomb.y);
        Assert.False(bomb.IsExistRockCandy());
    }

    [Fact]
    public void A_line_bomb_hit_along_its_line_fires_across_it()
    {
        // The beam of `rH` runs along row 4 into the blue `bH` at (0, 4). A second beam along the
        // same row would add nothing, so it fires down column 0.
        using var quarry = new Quarry([.. MatchThrough("rH"), (0, 4, "bH")]);
        quarry.Play(6, 4, Side.Left);
        quarry.AssertCleared((x, y) => BesideTheMatch(x, y) || y == 4 || x == 0);
    }

    [Fact]
    public void A_line_bomb_that_is_already_firing_is_not_turned()
    {
        // The area bomb's blast reaches it from the left while it winds up.
        using var quarry = new Quarry((3, 4, "rB"), (4, 4, "rH"), (5, 4, "g"), (6, 4, "r"));
        quarry.Play(6, 4, Side.Left);
        // Had the line bomb been turned, column 4 would be cleared instead of row 4.
        quarry.AssertCleared((x, y) => BesideTheMatch(x, y) || y == 4 || Within(2, (3, 4), x, y));
    }

    [Fact]
    public void A_rainbow_hit_by_a_beam_clears_the_colour_of_the_beam()
    {
        // Away from the match there are two blues and a single red. The red at (0, 0) must still
        // be the one cleared, so the beam's colour decides and not the commonest colour.
        using var quarry = new Quarry([.. MatchThrough("rH"), (8, 4, "W"), (0, 0, "r"), (8, 8, "b"), (8, 0, "b")]);
        quarry.Play(6, 4, Side.Left);
        quarry.AssertCleared((x, y) => BesideTheMatch(x, y) || y == 4 || Within(1, (0, 0), x, y));
    }

    [Fact]
    public void A_beam_paints_outward_from_the_first_gold_that_it_meets()
    {
        // The match forms at x = 4 to 6 with the bomb at 5. Going left, the beam passes 4 and 3
        // unpainted, meets the gold at 2 and carries it on to 1 and 0. To the right it meets no
        // gold and paints nothing.
        const string Row = "b g y:J o r rH g r b";
        using var table = new Table(new Sketch(Row) { Mode = GoalTarget.Jelly, Goals = "J:9" });
        table.Play(7, 0, Side.Left);
        Assert.Equal([0, 1, 2], table.Board.Slots.Where(cell => cell.IsPaintedJelly).Select(cell => cell.x).Order());
    }

    [Fact]
    public void Merging_gems_count_once_and_the_new_bomb_survives_the_blast_of_its_own_match()
    {
        using var table = new Table("""
            _ _  r _ . b b g
            r rB g r . g y b
            """, goals: "N1:10");
        // The red drops into row 0 and completes "r rB r r". These four merge into a line bomb
        // while `rB` explodes among them, and each may count only once: 10 - 4 = 6.
        table.Play(2, 1, Side.Bottom);

        Assert.Equal(6, table.Left(CollectBlockType.NormalRed));
        Assert.Single(Scene.FindAll<LineBomb>(), bomb => bomb.IsVisible);
    }

    [Fact]
    public void A_bomb_that_is_crushed_during_its_birth_gives_its_creation_effect_back()
    {
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "rB"), (7, 7, "r"));
        quarry.Play(3, 4, Side.Right);
        // An effect that its crushed bomb failed to return would still be marked as spawned in the
        // pool.
        Assert.DoesNotContain(GamePools.PoolGameBlocks.Nodes, GamePools.PoolGameBlocks.IsSpawned);
    }
}
