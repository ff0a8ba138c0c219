/*
 * Checks blocks that come off in layers: jails, stones, flasks and the tiles beneath the pieces.
 * The tests compare what a match, a plain crush and a forced crush take off, and when the goal is
 * credited. Crushes within one board event belong together, so it matters whether a test opens a
 * new event between two hits.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class LayeredBlockTests
{
    [Fact]
    public void A_match_through_a_jail_breaks_it_and_spares_the_piece()
    {
        using var table = Yard.Lay("""
            r:O1 r:DDL g r
            _
            """, goals: "O1:2");
        // The cell below is empty, so a piece that stays at (0, 1) for a whole turn is being held
        // by its jail.
        table.PassTurn();
        Assert.NotNull(table[0, 1].GetChip());

        table.Play(3, 1, Side.Left);
        table.Run(1);

        Assert.Equal(1, table.Left(CollectBlockType.ChocolateJail));
        // The match takes the two free reds. The jailed one only loses its jail and then falls
        // into the empty cell.
        table.AssertYard("""
            _ _ _ g
            r
            """);
    }

    [Fact]
    public void A_match_beside_a_jail_leaves_it_alone()
    {
        using var table = Yard.Lay("""
            y:O1
            r    r g r
            """);
        table.Play(3, 0, Side.Left);

        Assert.False(table.Block<ChocolateJail>(0, 1).destroying);
    }

    [Fact]
    public void A_stone_loses_one_layer_to_a_match_that_touches_it_twice()
    {
        using var table = Yard.Lay("""
            r .
            r O2.2
            g r    r
            r
            """, goals: "O2:2");
        // Lifting the red from (0, 0) joins column 0 with row 1 in an L whose gems at (0, 2) and
        // (1, 1) both touch the stone. It still goes from level 2 to 1, and the goal waits for the
        // last layer.
        table.Play(0, 0, Side.Top);
        Assert.Equal(1, table.Block<Crunky>(1, 2).level);
        Assert.Equal(2, table.Left(CollectBlockType.Crunky));

        table.Hammer(1, 2);

        Assert.Null(table[1, 2].block);
        Assert.True(table[1, 2].gravity);
        Assert.Equal(1, table.Left(CollectBlockType.Crunky));
    }

    [Fact]
    public void A_flask_cracks_only_to_its_own_colour()
    {
        using var table = Yard.Lay("""
            O11.1.H2 O11.4.H2 O11.1.H1
            r        r        g        r
            """, goals: "O11:3");
        // The red match runs below all three flasks: colour 1 loses a level, colour 4 keeps both,
        // and the last has only one to lose.
        table.Play(3, 0, Side.Left);

        Assert.Equal(IBlockType.SpriteDrink_1_HP1, table[0, 1].block?.blockType);
        Assert.Equal(IBlockType.SpriteDrink_4_HP2, table[1, 1].block?.blockType);
        Assert.Null(table[2, 1].block);
        Assert.Equal(2, table.Left(CollectBlockType.CarbonatedDrink));
    }

    [Fact]
    public void A_wrong_colour_uses_up_a_flasks_hit_but_force_still_cracks_it()
    {
        using var table = Yard.Lay("O11.1.H3");
        var flask = table.Block<SpriteDrink>(0, 0);
        table.Blast(0, 0);
        // Id 0 is the flask's own colour, but the colourless blast has already used its hit in
        // this board event, so the level stays at 3.
        table.Board.SlotCrush(0, 0, fromCrushId: 0);
        Assert.Equal(3, flask.level);

        flask.CrushByForce();
        Assert.Equal(2, flask.level);
    }

    [Fact]
    public void A_tile_counts_with_its_last_layer_and_is_sheltered_by_an_obstacle()
    {
        using var table = Yard.Lay("r:B1 r:B2 g:B1 r:B1\nO2.1:B1 . . .", goals: "B:9");
        table.Play(3, 1, Side.Left);

        // Columns 0 and 2 lose their only layer and are counted, taking the goal from 9 to 7.
        // Column 1 drops from 2 to 1 and is not counted yet.
        Assert.Equal([0, 1, 0, 1], Enumerable.Range(0, 4).Select(x => table[x, 1].rockCandy!.Level));
        Assert.Equal(1, table[0, 0].rockCandy!.Level);
        Assert.Equal(7, table.Left(CollectBlockType.RockCandy));
    }

    /// <summary>
    /// The first board has no stone, so the stone's effect is first needed after the move to the
    /// second.
    /// </summary>
    [Fact]
    public void A_stone_first_met_on_a_later_board_shows_its_crush_effect()
    {
        using var table = new Table(new Sketch("p p o p\n.\n. . . . . . . . r\n. . . . . . . . g", "p p o p\n.\nO2.1 . . g:B1")
        {
            Mode = GoalTarget.MossTrail,
            Edit = map => map.road = map.mid == 1 ? "80:81" : "30:-1-1",
        });
        table.RunUntil(() => MapData.main.currentBoardDataIndex == 1 && !table.Game.IsMovingNextMap);
        table.Blast(0, 0);

        var pool = GamePools.PoolGamePlaying;
        Assert.Single(pool.Nodes, effect => pool.IsSpawned(effect) && effect.Position == table[0, 0].Position);
    }
}
