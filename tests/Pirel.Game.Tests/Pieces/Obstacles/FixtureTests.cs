/*
 * Checks board fixtures that react to hits in their own way: cisterns, shells, cave sprites,
 * lilies and fruit boxes. Most boards come from Yard.Lay; the stream test builds its own sketch
 * because it has to set a road. Blocks that a test adds after the board is laid go through Put,
 * which links block and cell before initializing the block.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class FixtureTests
{
    [Fact]
    public void Every_hit_on_a_cistern_floods_a_row_until_the_water_reaches_the_exits()
    {
        using var table = Yard.Lay("""
            y:BDE
            .
            r     r g      r
            O10:MK . O10:MK
            """, goals: "N0O:1", mode: GoalTarget.CollectCracker);
        table.Play(3, 1, Side.Left);
        Assert.Equal(0, table.Game.curOreoMilkHeight);

        // Both crushes fall in one board event and still raise the milk by two rows. The hammer
        // adds the third, at which the cartons go and crackers can be made.
        table.Blast(0, 0, times: 2);
        Assert.Equal((2, false, 2), (table.Game.curOreoMilkHeight, table.Game.canMakeOreoCracker, table.Count<MilkCarton>()));

        table.Hammer(2, 0);
        Assert.Equal((3, true, 0), (table.Game.curOreoMilkHeight, table.Game.canMakeOreoCracker, table.Count<MilkCarton>()));
        Assert.Empty(table.Board.listCowBell);
    }

    [Fact]
    public void A_shell_catches_every_pearl_rolled_into_it()
    {
        using var table = Yard.Lay("L\ny:DDL\nO12 y L", goals: "N0P:3");
        table.Play(2, 0, Side.Left);
        table.Play(0, 2, Side.Bottom);
        table.Hammer(0, 0);
        table.Run(2);

        // Two of the three pearls have been caught, so one is left, and neither they nor the
        // hammer has removed the shell.
        Assert.Equal(1, table.Left(CollectBlockType.PocketCandy));
        Assert.True(table.Block<Pocket>(0, 0).IsVisible);
    }

    /// <summary>
    /// In the second case the goal asks for one sprite while two are on the board, and both must
    /// still be freed.
    /// </summary>
    [Theory]
    [InlineData("O5:2")]
    [InlineData("O5:1,N5:999")]
    public void Only_the_stream_frees_cave_sprites_and_carries_lilies_off(string goals)
    {
        using var table = new Table(new Sketch("""
            y    .  .  .  p p o p
            g:B1
            O5   O5 _
            """) { Mode = GoalTarget.MossTrail, Goals = goals, Edit = board => board.road = "02:-1-1" });
        var lily = Put<ConnectionObj>(table[2, 0], ContentAssistant.main.GetItem(ConnectionObj.Template));
        // Direct hits on a sprite and on the lily change nothing: both sprites and the lily are
        // still counted two seconds later.
        table.Blast(0, 0);
        table.Blast(2, 0);
        table.Run(2);
        Assert.Equal(3, table.Count<BlockInterface>());

        table.Hammer(0, 1);
        table.RunUntil(() => table.Board.remainRescueFriendInBoard == 0 && !lily.IsAlive());

        Assert.Equal(0, table.Left(CollectBlockType.RescueFriend));
        Assert.Equal(0, table.Count<BlockInterface>());
    }

    [Fact]
    public void A_fruit_box_shrugs_off_hits_and_frees_its_cell_when_removed()
    {
        using var table = Yard.Lay("y\nO2.1");
        table.Blast(0, 0);
        // The box takes the cell right after the stone is crushed, with no time run in between, so
        // the gem above has not yet fallen into it.
        var box = Put<FruitsBox>(table[0, 0], GamePools.PoolGameBlocks.Spawn(FruitsBox.Item));
        var marker = box.Node.Require<FruitsBoxDragEnable>();
        table.Blast(0, 0);
        table.Run(1);
        marker.SetParentSlot();
        Assert.Same(table[0, 0], marker.parentSlot);
        table.AssertYard("y\n#");

        box.RemoveBlock();
        table.Run(1);

        table.AssertYard("_\ny");
        Assert.False(GamePools.PoolGameBlocks.IsSpawned(box.Node));
    }

    private static T Put<T>(Slot cell, Node node) where T : BlockInterface
    {
        var block = node.Require<T>();
        (block.slot, block.Position) = (cell, cell.Position);
        // The block knows its cell and position before the cell takes it, and Initialize comes
        // last, when both sides of the link are in place.
        cell.SetBlock(block);
        block.Initialize();
        return block;
    }
}
