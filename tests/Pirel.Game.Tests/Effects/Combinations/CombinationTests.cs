/*
 * Plays special pieces onto each other on a laid-out board and checks what the meeting clears, how
 * long the board is held and what remains. Pairs maps two piece codes to the outcomes allowed,
 * BothWays turns its keys into cases for both orders, and the first theory compares the cleared
 * cells with those outcomes. Tests of an end state call Play and then assert, while those that
 * look in mid-effect call Swipe and step the table themselves with RunUntil or Run. PutInCentre
 * skips the move and places a combination piece directly, so that one variant of its effect can be
 * started by hand.
 */
using Pirel.Playtest;
using static Pirel.Game.Tests.Quarry;
using Pattern = System.Func<int, int, bool>;

namespace Pirel.Game.Tests;

public sealed class CombinationTests
{
    private static readonly (int, int) Centre = (4, 4), Gem = (7, 7), EndOfRoll = (8, 4);

    /// <summary>
    /// Cross and EitherLineOfGem must stay above Pairs: static initialisers run from top to bottom,
    /// and Pairs copies both values while it is built, so it would store nulls if it came first.
    /// </summary>
    private static readonly Pattern Cross = (x, y) => x == 4 || y == 4;
    private static readonly Pattern Roll = (x, y) => y == 4 && x > 4;
    /// <summary>
    /// Two alternatives, not a union: the lone gem becomes a bomb of one direction, so either its
    /// row or its column goes.
    /// </summary>
    private static readonly Pattern[] EitherLineOfGem = [(_, y) => y == 7, (x, _) => x == 7];

    /// <summary>What each pair may clear when it meets in the centre, moving right, with a lone red gem at (7, 7).</summary>
    private static readonly Dictionary<string, Pattern[]> Pairs = new()
    {
        ["rB gB"] = [(x, y) => Math.Abs(x - 4) <= 2 && Math.Abs(y - 4) <= 2],
        ["rV gV"] = [Cross],
        ["rH gH"] = [Cross],
        ["rH gV"] = [Cross],
        ["rV gB"] = [(x, _) => Math.Abs(x - 4) <= 1],
        ["rH gB"] = [(_, y) => Math.Abs(y - 4) <= 1],
        ["W r"] = [(x, y) => Within(1, Centre, x, y) || Within(1, Gem, x, y)],
        ["W W"] = [(_, _) => true],
        ["W rB"] = [(x, y) => Within(2, Gem, x, y)],
        ["W rH"] = EitherLineOfGem,
        ["W rV"] = EitherLineOfGem,
        ["L L"] = [(x, y) => x >= 3 && Math.Abs(y - 4) <= 1],
        ["L rH"] = [(x, y) => x == 8 || y == 4],
        ["L rV"] = [(x, y) => x == 8 || y == 4],
        ["L rB"] = [(x, y) => Roll(x, y) || Within(2, EndOfRoll, x, y)],
        ["L W"] = [(x, y) => Roll(x, y) || Within(1, Gem, x, y)],
    };

    /// <summary>
    /// The sixteen keys give 30 cases: fourteen pairs run in both orders, while W W and L L yield
    /// two equal tuples that Distinct folds into one.
    /// </summary>
    public static TheoryData<string, string, string> BothWays => [.. Pairs.Keys.SelectMany(pair =>
    {
        string[] pieces = pair.Split(' ');
        // The first item stays the key as Pairs spells it, even with the pieces swapped, because
        // the test looks its patterns up by it.
        return new[] { (pair, pieces[0], pieces[1]), (pair, pieces[1], pieces[0]) }.Distinct();
    })];

    [Theory]
    [MemberData(nameof(BothWays))]
    public void A_pair_clears_its_pattern_for_one_move_and_leaves_the_board_at_rest(string pair, string moved, string partner)
    {
        using var quarry = new Quarry((3, 4, moved), (4, 4, partner), (7, 7, "r"));
        quarry.Play(3, 4, Side.Right);

        // The cleared map must equal one allowed map as a whole, so a pair with two patterns
        // passes on either but fails on a mixture.
        Assert.Contains(quarry.Cleared, Pairs[pair].Select(quarry.Map));
        Assert.Equal(19, quarry.Table.Game.moveCount);
    }

    /// <summary>Each board is of stones ("#") with a pair at its edge, and the move brings one piece onto the other.</summary>
    [Theory]
    [InlineData("# # # # / # # # # / # # # # / gB rB # #", 1, 0, Side.Left, "# # # # / _ _ _ # / _ _ _ # / _ _ _ #")]
    [InlineData(
        "# # # # # # # # # / # # # # # # # # # / gB rH # # # # # # # / # # # # # # # # #", 1, 1, Side.Left,
        "# # # # # # # # # / _ _ _ _ _ _ _ _ _ / _ _ _ _ _ _ _ _ _ / _ _ _ _ _ _ _ _ _")]
    [InlineData(
        "# gB # # / # rV # # / # # # # / # # # # / # # # # / # # # # / # # # # / # # # # / # # # #", 1, 7, Side.Top,
        "_ _ _ # / _ _ _ # / _ _ _ # / _ _ _ # / _ _ _ # / _ _ _ # / _ _ _ # / _ _ _ # / _ _ _ #")]
    [InlineData(
        "# # # # / # # # # / # # # # / # # # # / gV rH # # # # # # # / # # # # / # # # # / # # # # / # # # #", 1, 4, Side.Left,
        "_ # # # / _ # # # / _ # # # / _ # # # / _ _ _ _ _ _ _ _ _ / _ # # # / _ # # # / _ # # # / _ # # #")]
    public void A_pair_at_the_edge_reaches_the_far_side_of_the_board(string board, int x, int y, Side side, string expected)
    {
        // Text rows run from the top down while y counts from the bottom. In the first case gB rB
        // is row 0, and the move from (1, 0) to (0, 0) clears columns 0 to 2 of rows 0 to 2, the
        // part of a 5 by 5 square that lies on the board.
        using var table = Lay(board);
        table.Play(x, y, side);

        Assert.Equal(expected, Drawn(table));
        AssertAtRest(table);
    }

    [Fact]
    public void A_rainbow_with_a_bomb_also_sets_off_the_bombs_of_other_colours()
    {
        // The blue bomb shares no colour with the red one, so it goes off by kind. The expected
        // pattern has no row 1, so a gH that fired would fail the test.
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "rB"), (7, 7, "bB"), (1, 1, "gH"));
        quarry.Play(3, 4, Side.Right);
        quarry.AssertCleared((x, y) => Within(2, Gem, x, y));
    }

    [Fact]
    public void A_rainbow_with_a_line_bomb_also_sets_off_the_line_bombs_of_both_directions()
    {
        // Column 7 comes from bV and row 1 from gH. Nothing is expected around (4, 7), which shows
        // that yB, not being a line bomb, is left alone.
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "rH"), (7, 7, "bV"), (1, 1, "gH"), (4, 7, "yB"));
        quarry.Play(3, 4, Side.Right);
        quarry.AssertCleared((x, y) => x == 7 || y == 1);
    }

    /// <summary>
    /// Each gem draws its own direction, so that one game may give all five the same (about one seed in 16). Every game clears
    /// the line of each gem in the direction it drew, and among a few seeds some game draws both.
    /// </summary>
    [Fact]
    public void A_rainbow_with_a_line_bomb_turns_each_gem_into_a_line_bomb_of_its_own_direction()
    {
        const int MostSeeds = 8;
        (int X, int Y)[] reds = [(1, 1), (7, 2), (2, 7), (6, 6), (0, 5)];
        var acrossBySeed = new List<int>();
        for (int seed = 0; seed < MostSeeds && !acrossBySeed.Exists(IsMixed); seed++)
        {
            using var quarry = new Quarry(seed, [(3, 4, "W"), (4, 4, "rH"), .. reds.Select(red => (red.X, red.Y, "r"))]);
            var table = quarry.Table;
            table.Swipe(3, 4, Side.Right);
            table.RunUntil(() => reds.All(red => table[red.X, red.Y].GetChip() is LineBomb));
            // The directions are read between conversion and blast, and ToList fixes them now; a
            // lazy query would look at the board after Settle, when the bombs have gone off.
            var across = reds.Where(red => table[red.X, red.Y].GetChip() is ColorHBomb).ToList();
            table.Settle();

            quarry.AssertAtRest();
            quarry.AssertCleared((x, y) => reds.Any(red => across.Contains(red) ? y == red.Y : x == red.X));
            acrossBySeed.Add(across.Count);
        }

        Assert.True(acrossBySeed.Exists(IsMixed), $"Every game drew one direction: {string.Join(", ", acrossBySeed)} across.");

        // Of five gems, 1 to 4 across is a mixture; 0 or 5 means that the game drew one direction.
        bool IsMixed(int across) => across > 0 && across < reds.Length;
    }

    [Fact]
    public void A_rainbow_strikes_the_gems_it_converts_with_bolts_of_their_own_colour()
    {
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "oH"), (7, 7, "o"));
        quarry.Table.Swipe(3, 4, Side.Right);
        // Assert.All passes on an empty list, so the test first waits until there is a bolt to
        // check.
        quarry.Table.RunUntil(() => Scene.FindAll<Lightning>().Any());

        Assert.All(Scene.FindAll<Lightning>(), bolt => Assert.Equal(Palette.Gems[1].Light, bolt.Line.Color));
    }

    [Fact]
    public void A_rainbow_pair_takes_a_layer_off_a_flask_of_any_colour()
    {
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "W"), (0, 0, "O11.5.H1"), (8, 8, "O11.5.H2"));
        quarry.Play(3, 4, Side.Right);
        // Only the flask ending in H2 may still stand: one layer empties H1 and leaves H2 with
        // one.
        Assert.Equal([(8, 8)], quarry.Table.Board.Slots.Where(cell => cell.block is not null).Select(cell => (cell.x, cell.y)));
    }

    [Fact]
    public void Nothing_falls_until_a_rainbow_has_done()
    {
        using var quarry = new Quarry((3, 4, "W"), (4, 4, "r"), (0, 0, "r"), (0, 1, "b"), (8, 8, "r"));
        // The blue gem is kept by reference before the move, so that the last line can prove this
        // very piece fell from (0, 1) to (0, 0).
        var (table, blue) = (quarry.Table, quarry.Table[0, 1].GetChip()!);
        table.Swipe(3, 4, Side.Right);
        table.RunUntil(() => table[0, 0].GetChip() is null);

        // Stops at whichever comes first, the gem moving or the drop lock opening; if either
        // happens while the effect is still in the scene, the next assertion fails.
        table.RunUntil(() => blue.move || !table.Game.isLockDrop);
        Assert.Empty(Scene.FindAll<BombMixEffect>());
        table.Settle();
        Assert.Same(blue, table[0, 0].GetChip());
    }

    [Fact]
    public void A_combination_piece_stays_in_its_cell_and_is_never_matched()
    {
        // Two reds stand right of the centre, so a combination piece that counted as red would
        // complete a row of three.
        using var quarry = new Quarry((3, 4, "rV"), (4, 4, "gB"), (5, 4, "r"), (6, 4, "r"));
        var table = quarry.Table;
        table.Swipe(3, 4, Side.Right);
        table.RunUntil(() => table[4, 4].GetChip() is BombMixEffect);
        var piece = (BombMixEffect)table[4, 4].GetChip()!;

        // Looks just before the wind-up ends. The band for this pair covers columns 3 to 5, so (6,
        // 4) could be marked only by a match.
        table.Run(BandMixEffect.WindUpSeconds - 0.05f);
        Assert.False(table[6, 4].GetChip()!.destroing);
        table.Run(0.4f);
        Assert.Same(piece, table[4, 4].GetChip());
        table.Settle();
        quarry.AssertAtRest();
    }

    [Theory]
    [InlineData("rB", "gB")]
    [InlineData("W", "rH")]
    [InlineData("W", "W")]
    [InlineData("L", "L")]
    [InlineData("L", "W")]
    public void A_level_left_in_mid_effect_leaves_nothing_behind_for_the_next(string moved, string partner)
    {
        using var quarry = new Quarry((3, 4, moved), (4, 4, partner), (7, 7, "r"));
        var table = quarry.Table;
        table.Swipe(3, 4, Side.Right);
        table.RunUntil(() => Scene.FindAll<BombMixEffect>().Any());
        table.Run(0.35f);

        // The new level starts while the effect is still running, and the checks follow without a
        // step, so StartLevel itself has to clear up.
        table.StartLevel(new Sketch("r r b\nb g r").ToLevel());
        quarry.AssertAtRest();
        table.AssertRows("r r b\nb g r");
    }

    [Fact]
    public void Sparks_can_fly_with_no_rainbow_shown()
    {
        using var quarry = new Quarry((4, 4, "_"), (7, 7, "r"), (0, 0, "W"), (1, 0, "W"));
        PutInCentre<RainbowChipMixEffect>(quarry, SpawnStringBlockType.RainbowChipMixEffect).StartMixEffectWithoutRainbowEffect();
        var pool = GamePools.PoolGameBlocks;
        // Checked before the table takes a step, while whatever the start call took from the pool
        // is still out; each spawned node must carry a Chip.
        Assert.All(pool.Nodes.Where(pool.IsSpawned), node => Assert.NotNull(node.Get<Chip>()));

        quarry.Table.Settle();
        quarry.AssertCleared((x, y) => Within(1, Gem, x, y));
    }

    [Fact]
    public void The_round_crush_clears_the_board_but_spares_flasks()
    {
        using var quarry = new Quarry((4, 4, "_"), (0, 0, "O11.5.H1"), (7, 7, "W"), (8, 7, "W"));
        PutInCentre<RainbowRainbowMixEffect>(quarry, SpawnStringBlockType.RainbowRainbowMixEffect).StartMixEffectRoundCrush();
        quarry.Table.Run(1);
        quarry.AssertCleared((_, _) => true);
        // The same H1 flask that a swiped rainbow pair empties must outlast this variant.
        Assert.IsType<SpriteDrink>(quarry.Table[0, 0].block);
    }

    /// <summary>
    /// Callers lay "_" at (4, 4) so that the cell is free for the piece. It is returned so that the
    /// caller can choose which start method to run.
    /// </summary>
    private static T PutInCentre<T>(Quarry quarry, SpawnStringBlockType kind) where T : BombMixEffect
    {
        var piece = SpawnStringBlock.GetSpawnBlockObject(kind).Require<T>();
        quarry.Table[4, 4].SetChip(piece);
        return piece;
    }
}
