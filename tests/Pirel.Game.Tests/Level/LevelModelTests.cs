/*
 * Covers the level model apart from its text: how the static tables of MapData turn received
 * records into levels, what replaces missing or excessive values, and how editing, pasting,
 * cloning and moving sections behave. Tests fill the tables through the two Receive calls, game
 * records first, and then build a MapData by its gid. The DataHost made for each test gathers the
 * warnings that some of them check.
 */
namespace Pirel.Game.Tests;

public sealed class LevelModelTests : IDisposable
{
    private readonly DataHost data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_tables_keep_the_first_record_of_a_level_and_only_boards_that_fit()
    {
        MapData.ReceiveServerGameData(
            [new() { gid = 90, map_count = 2, move_count = 12 }, new() { gid = 90 }, new() { gid = 10001 }]);
        // Level 90 has two boards, so mid 3 is past the end, mid 0 is before the start, and only
        // the N2 board stays. Level 5 has boards but no game record, so asking for it gives level
        // 1.
        MapData.ReceiveServerMapData([BoardOf(90, 3, "N3"), BoardOf(90, 2, "N2"), BoardOf(90, 0, "N4"), BoardOf(5, 1, "N5")]);
        var level = new MapData(90);

        Assert.Equal(2, MapData.MaxEpisode);
        Assert.Equal((12, 2), (level.moveCount, level.receivedServerMapCount));
        Assert.Equal(2, Assert.Single(level.listBoardData).chips[0, 0]);
        Assert.Equal((1, false), (new MapData(5).gid, new MapData(5).isNewLevel));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-4)]
    [InlineData(int.MaxValue)]
    public void A_level_whose_board_is_lost_gets_the_default_one(int boardCount)
    {
        // The only stored board has mid 0 and a closed first cell. An open first cell therefore
        // proves that the default board was used, and a count of int.MaxValue still yields a
        // single board.
        MapData.ReceiveServerGameData([new() { gid = 3, map_count = boardCount }]);
        MapData.ReceiveServerMapData([BoardOf(3, 0, "0")]);

        Assert.True(Assert.Single(new MapData(3).listBoardData).slots[0, 0]);
        Assert.Contains("Level 3", Assert.Single(data.Warnings));
    }

    [Theory]
    [InlineData(99, 99)]
    [InlineData(1000, 99)]
    [InlineData(int.MaxValue, 99)]
    public void A_level_gets_no_more_moves_than_it_can_use(int stored, int moves)
    {
        var level = new MapData(new() { gid = 8, move_count = stored }, []);

        Assert.Equal((moves, moves), (level.moveCount, level.orgMoveCount));
        // A warning is expected only when moves were cut: 99 passes silently, 1000 becomes 99 and
        // is logged.
        Assert.Equal(stored > moves, data.Warnings.Any(line => line.StartsWith("Level 8:")));
    }

    [Theory]
    [InlineData(ChipType.SimpleBomb, IBlockType.Crow, "N4B")]
    [InlineData(ChipType.SimpleBomb, IBlockType.ChocolateJail, "N4B:O1")]
    [InlineData(ChipType.None, IBlockType.None, "R")]
    [InlineData(ChipType.RainbowBomb, IBlockType.None, "N0W")]
    [InlineData(ChipType.CrossBomb, IBlockType.Crow, "N1H")]
    public void A_piece_replaces_an_obstacle_that_cannot_hold_it(ChipType kind, IBlockType block, string cell)
    {
        // The block is set before the piece, so SetChip has to settle the conflict: Crow gives way
        // to N4B, while ChocolateJail stays around it as N4B:O1. RainbowBomb loses colour 4 and is
        // written N0W.
        var board = new MapBoardData(BoardOf(1, 1, "N1H"));
        board.SetBlock(0, 0, block);
        board.SetChip(0, 0, kind, 4);
        Assert.Equal(cell, board.GetSlotInfoJsonFormat(0, 0, GoalTarget.Score));
    }

    [Fact]
    public void A_paste_changes_the_open_level_but_not_the_tables()
    {
        MapData.ReceiveServerGameData([new() { gid = 12, map_count = 2 }, new() { gid = 30, map_count = 1 }]);
        MapData.ReceiveServerMapData([BoardOf(12, 1, "N1"), BoardOf(12, 2, "N2"), BoardOf(30, 1, "N6")]);
        // The callback stands for opening the target level, and the paste then works on
        // MapData.main. Level 30 had one stored board, so the second pasted one counts as new,
        // while a fresh MapData(30) still reads its old N6.
        MapData.CopyAndPasteGameData(toGid: 30, fromGid: 12, gid => MapData.main = new MapData(gid));

        Assert.Equal((30, 1), (MapData.main.gid, MapData.main.receivedServerMapCount));
        Assert.Equal([(1, false), (2, true)], MapData.main.listBoardData.Select(board => (board.chips[0, 0], board.isNewMap)));
        Assert.Equal(6, Assert.Single(new MapData(30).listBoardData).chips[0, 0]);
    }

    [Fact]
    public void A_clone_is_equal_and_shares_nothing()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            var level = new PaintedLevels(seed).Level();
            string before = PaintedLevels.Dump(level);
            var clone = level.Clone();
            Assert.Equal(before, PaintedLevels.Dump(clone));

            // The writes reach into arrays, lists and dictionary entries at different depths, so a
            // reference shared with the original would change its dump. First() needs at least one
            // generator of each sort on the board, which depends on what these fixed seeds paint.
            var board = clone.CurrentMapBoardData;
            (clone.collectBlocks[0].count, clone.scorePoint[0], board.chips[0, 0]) = (-1, -1, 9);
            board.listMovingSlot.ForEach(section => section.isTrigger = true);
            board.dicGeneratorDropBlock.Values.First().dropBlocks[0].chipColor = 9;
            board.dicGeneratorSpecialDropBlock.Values.First().dropBlocks[0].prob = -1;
            clone.AddNewSubMap();
            Assert.Equal(before, PaintedLevels.Dump(level));
        }
    }

    [Fact]
    public void A_moving_section_is_triggered_where_it_stands()
    {
        var section = new MapDataMovingSlot(sx: 0, sy: 2, tx: 4, ty: 2, w: 2, h: 3);
        // With sy 2 and height 3 the section covers columns 0 to 1 and rows 0 to 2, so (1, 3) lies
        // outside. After the move it starts at column 4, and (4, 2) triggers it instead.
        Assert.Equal([true, false, false], new[] { (1, 0), (1, 3), (4, 2) }.Select(Triggers));

        section.MoveEndGamePlay();
        Assert.Equal([false, true], new[] { (1, 0), (4, 2) }.Select(Triggers));

        bool Triggers((int X, int Y) crush)
        {
            // The same section is asked several times, so each check begins a new turn to keep an
            // earlier trigger from counting.
            section.TurnStartGamePlay();
            section.CheckTriggerCrushSlot(crush.X, crush.Y);
            return section.IsTriggerOnGamePlay();
        }
    }

    private static PacketGameMapData BoardOf(int gid, int mid, string cells) =>
        new() { gid = gid, mid = mid, board_data = cells };
}
