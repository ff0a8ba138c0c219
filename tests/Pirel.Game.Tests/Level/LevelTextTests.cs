/*
 * Checks the text form of levels in both directions: records are parsed into a MapData or
 * MapBoardData, and the model is written back through LevelFile or the Get...JsonFormat methods.
 * Random levels from PaintedLevels prove that nothing is lost and that damaged text does not
 * throw. The theories fix single tokens, weights and goals, and the last test compares the shipped
 * files with what the editor would write. Bad items are skipped with a warning, which a DataHost
 * collects.
 */
using CsCheck;

namespace Pirel.Game.Tests;

public sealed class LevelTextTests
{
    /// <summary>
    /// Comparing dumps catches a field that writing and reading both ignore, which comparing the
    /// two texts alone would miss. The seed is the only input, so a failing one repaints the same
    /// level.
    /// </summary>
    [Fact]
    public void A_painted_level_survives_writing_and_reading() => Gen.Int.Sample(seed =>
    {
        var painted = new PaintedLevels(seed).Level();
        string written = LevelFile.Of(painted).ToJson();
        var read = LevelFile.Parse(written).ToLevel();

        Assert.Equal(PaintedLevels.Dump(painted), PaintedLevels.Dump(read));
        Assert.Equal(written, LevelFile.Of(read).ToJson());
    }, iter: 300, threads: 1);

    [Fact]
    public void No_damaged_text_makes_the_reader_throw()
    {
        // Separators, half tokens and extreme numbers; 9999999999 does not fit an int.
        string[] fragments =
            ["", ",", ":", ".", "-", "/", "=", "9", "0", "-1", "9999999999", "N", "O", "O8.", "RAIL", "RBN", "TN", "GS|", "é"];
        Gen<string> Damage(string? text) => Mutations.Of(text!, fragments);

        // Each text field of a valid painted level is damaged on its own, so that broken parts
        // meet intact ones. Only the first board is used, and its gid and mid keep their defaults.
        var damaged =
            from seed in Gen.Int
            let file = LevelFile.Of(new PaintedLevels(seed).Level())
            let map = file.map[0]
            from game in Gen.Select(Damage(file.game.collect_data), Damage(file.game.map_mode),
                (goals, mode) => file.game with { collect_data = goals, map_mode = mode })
            from board in Gen.Select(
                Damage(map.board_data), Damage(map.drop), Damage(map.drop_block_prob), Damage(map.map_param), Damage(map.moving),
                Damage(map.road), Damage(map.rotation),
                (cells, drop, weights, param, moving, road, rotation) => new PacketGameMapData
                {
                    board_data = cells,
                    drop = drop,
                    drop_block_prob = weights,
                    map_param = param,
                    moving = moving,
                    road = road,
                    rotation = rotation,
                })
            select new LevelFile { game = game, map = [board] };

        damaged.Sample(file =>
        {
            // The damaged level is read, written and read again, so the writer must also cope with
            // whatever the lenient reader let through.
            var board = LevelFile.Of(file.ToLevel()).ToLevel().CurrentMapBoardData;
            Assert.All(board.chips.Cast<int>(), colour => Assert.InRange(colour, -1, 6));
            Assert.All(board.blocks.Cast<IBlockType>(), block => Assert.True(Enum.IsDefined(block)));
        }, iter: 2000, threads: 1, print: file => file.ToJson());
    }

    /// <summary>
    /// Equivalent spellings end in one text: N4W loses its colour because N0W has none, a closed
    /// cell 0 drops its WH, and of G and GS or BDE and BDS the later one wins. The last row lists
    /// its tokens after E in reverse, to show that the order of writing does not depend on the
    /// order of reading.
    /// </summary>
    [Theory]
    [InlineData("N3:O1", "N3:O1")]
    [InlineData("N-1", "R")]
    [InlineData("N0", "R")]
    [InlineData("N4W", "N0W")]
    [InlineData("O13.4:2", "O13.4:2")]
    [InlineData("O6:O6.3.1", "O6:O6.3.1")]
    [InlineData("R:O6.2.3", "O6:O6.2.3")]
    [InlineData("O6.2.3", "O6")]
    [InlineData("O8.X2.Z9", "O8.H2")]
    [InlineData("0:WH", "0")]
    [InlineData("R:G:GS:BDE:BDS", "R:GS:BDS")]
    [InlineData("E:WV:WH:YARN.2:RBN05.2:TN3:SAFE:RAIL3407:BDE:MK:J:B2:RB24:O1:DDL:G",
        "E:G:DDL:O1:RB24:B2:J:MK:BDE:RAIL3407:SAFE:TN3:RBN05.2:YARN.2:WH:WV")]
    public void A_cell_is_written_in_one_form(string read, string written) =>
        Assert.Equal(written, Board(new() { board_data = read }).GetSlotInfoJsonFormat(0, 0, GoalTarget.BringDown));

    /// <summary>
    /// The numbers are the values of IBlockType, so renumbering that enum fails here. A token
    /// without its needed suffix, or with an unknown one such as O2.9, gives 0.
    /// </summary>
    [Theory]
    [InlineData("O3.6", 8)]
    [InlineData("O2.1", 9)]
    [InlineData("O5", 15)]
    [InlineData("O8.H3", 23)]
    [InlineData("O8.H2.C1", 25)]
    [InlineData("O8.H1.B2", 30)]
    [InlineData("O10", 39)]
    [InlineData("O8.G1.T1", 42)]
    [InlineData("O8.S2.T1", 46)]
    [InlineData("O8.B3.T1", 50)]
    [InlineData("O11.4.H2", 61)]
    [InlineData("O13.6", 75)]
    [InlineData("O2", 0)]
    [InlineData("O2.9", 0)]
    public void An_obstacle_token_names_its_kind(string token, int kind) =>
        Assert.Equal((IBlockType)kind, MapData.GetBlockTypeFromString(token));

    [Fact]
    public void The_example_in_the_guide_reads_as_it_is_drawn()
    {
        string guide = File.ReadAllText(Path.Combine(Repository.Root, "docs", "level-format.md"));
        // The example must be the guide's first fenced block: index 1 is the text between the
        // first two fences, and the range cuts off the language tag.
        var file = LevelFile.Parse(guide.Split("```")[1]["json".Length..]);
        var board = file.ToLevel().CurrentMapBoardData;

        Assert.Equal(file.map[0], LevelFile.Of(file.ToLevel()).map[0]);
        Assert.Equal(IBlockType.Crunky_HP2, board.blocks[6, 0]);
        Assert.Equal((1, (int)Powerup.ColorHBomb), (board.chips[4, 1], board.powerUps[4, 1]));
        Assert.Equal(new MapDataDropBlock { chipType = ChipType.SimpleBomb, chipColor = 3 },
            board.dicGeneratorDropBlock[new(4, 4)].dropBlocks[4]);
        Assert.False(board.GetSlot(4, 5));
    }

    [Fact]
    public void Sections_gates_and_tables_keep_their_stored_form()
    {
        var record = new PacketGameMapData
        {
            board_data = "R:GS",
            drop = "GS|00=N1-45:N0W-10",
            drop_block_prob = "30,30,20,20",
            road = "48:-1-1",
            moving = "0232:31",
            rotation = "44:2R",
            map_param = "Tutorial:1,2,3,4",
        };
        var board = Board(record);

        // A weight is filed under its token and not under its place in the text: N0W comes second
        // in the record but lands in entry 24.
        Assert.Equal(10, board.dicGeneratorSpecialDropBlock[new(0, 0)].dropBlocks[24].prob);
        Assert.Equal([30, 30, 20, 20, 0, 0], board.dropBlockProb);
        Assert.Equal((4, 8, -1), (board.gateEnterX, board.gateEnterY, board.gateExitX));
        // In 0232:31 the section goes from (0, 2) to (3, 2) and is 3 wide and 1 high. In 44:2R a
        // square of size 2 at (4, 4) begins one column to the left, at 3.
        Assert.Equal(new SectionArea(Left: 3, Top: 2, Width: 3, Height: 1), board.listMovingSlot[0].NextArea);
        Assert.Equal(new SectionArea(Left: 3, Top: 4, Width: 2, Height: 2), board.listRotationSlot[0].Area);
        Assert.Equal((1, 2, 3, 4), (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y));
    }

    [Fact]
    public void A_malformed_item_is_logged_and_the_rest_is_kept()
    {
        using var data = new DataHost();
        var board = Board(new() { gid = 7, mid = 2, board_data = "O2:J,N2:RAIL9:WH", moving = "8888:33,0111:11", road = "NULL" });

        // Only the faulty item is lost: J and WH stay in their cells, and a cell left without
        // content reads as R. The section 8888:33 would reach past the edge of the board, and the
        // road NULL counts as no gates, without a warning.
        Assert.Equal(new[] { "O2", "RAIL9", "8888:33" }.Select(item => $"Level 7, board 2: skipped \"{item}\""), data.Warnings);
        Assert.StartsWith("R:J,N2:WH,R,", board.GetBoardJsonFormat(GoalTarget.Score));
        Assert.Equal("0111:11", board.GetMovingJsonFormat());
    }

    [Fact]
    public void A_board_of_countless_bad_items_logs_a_few_and_counts_the_rest()
    {
        using var data = new DataHost();
        Board(new() { gid = 7, mid = 2, board_data = string.Join(',', Enumerable.Repeat("Q", 100_000)) });

        string[] warnings = [.. data.Warnings];
        // Ten items are logged one by one and one line sums up the others: 100,000 - 10 = 99,990.
        Assert.Equal(11, warnings.Length);
        Assert.Equal("Level 7, board 2: skipped 99,990 more items", warnings[^1]);
    }

    [Fact]
    public void A_bad_item_longer_than_a_line_quotes_is_logged_cut_with_its_length()
    {
        using var data = new DataHost();
        Board(new() { gid = 7, mid = 2, moving = new string('Q', 1000) });

        Assert.Equal([$"Level 7, board 2: skipped \"{new string('Q', Log.MostQuoted)}… (1,000 characters in all)\""], data.Warnings);
    }

    /// <summary>
    /// Refusal replaces the whole list with 25,25,25,25,0,0. A short list is completed from those
    /// defaults before its colours are counted: 0,50,9 gains 25 and passes, while 0,50,0,0,50 still
    /// has only two colours. All zeros are accepted as they are.
    /// </summary>
    [Theory]
    [InlineData("0,50,0,0,50,0", true, "25,25,25,25,0,0")]
    [InlineData("0,0,0,0,1,0", true, "25,25,25,25,0,0")]
    [InlineData("0,50,0,0,50", true, "25,25,25,25,0,0")]
    [InlineData("1,100001,1,1,0,0", true, "25,25,25,25,0,0")]
    [InlineData("0,50,9", false, "0,50,9,25,0,0")]
    [InlineData("0,0,0,0,0,0", false, "0,0,0,0,0,0")]
    [InlineData("5,0,5,0,5,0", false, "5,0,5,0,5,0")]
    public void Refills_of_one_or_two_colours_are_refused_like_weights_out_of_range(string stored, bool refused, string kept)
    {
        using var data = new DataHost();
        var board = Board(new() { gid = 7, mid = 1, drop_block_prob = stored });

        Assert.Equal(kept, board.GetDropBlockProbJsonFormat());
        Assert.Equal(refused ? [$"Level 7, board 1: skipped \"{stored}\""] : [], data.Warnings);
    }

    /// <summary>
    /// Goals without a count or with 0 are dropped, and so are items of another mode, such as
    /// KeepShow under Score. Missing values are filled in, so Prob:1/2 becomes 1/2/34, a seventh
    /// ThrowProb is cut off, and Direction:9 falls back to 1.
    /// </summary>
    [Theory]
    [InlineData(GoalTarget.Score, "N1,J:20,N2:0,RB:1,O4:5", "KeepShow:9,ReducingMoveCount:2",
        "J:20,RB:1", "ReducingMoveCount:2,")]
    [InlineData(GoalTarget.BringDown, "N0D:3", "Prob:1/2", "N0D:3", "KeepShow:3,Prob:1/2/34")]
    [InlineData(GoalTarget.RescueVS, "", "ThrowProb:1/2/3/4/5/6/7", "", "ThrowProb:1/2/3/4/5/6")]
    [InlineData(GoalTarget.Digging, "NULL", "Direction:9", "", "Direction:1")]
    public void Goals_and_mode_items_are_read_leniently(
        GoalTarget mode, string goals, string items, string goalsKept, string itemsKept)
    {
        var level = new MapData(new() { game_mode = (int)mode, collect_data = goals, map_mode = items }, []);
        Assert.Equal((goalsKept, itemsKept), (level.GetCollectJsonFormat(), level.GetParamJsonFormat()));
    }

    [Fact]
    public void Every_shipped_level_is_as_the_editor_would_save_it()
    {
        using var data = new DataHost();
        data.Start();

        Assert.All(Directory.GetFiles(Path.Combine(Repository.Root, "content", "levels"), "*.json"), path =>
        {
            // The level comes from the loaded tables and only its gid from the file, then name and
            // text must match exactly. A hand edit that changes just the layout of a file fails
            // too.
            var builtIn = LevelFile.Of(new MapData(LevelFile.Parse(File.ReadAllText(path)).game.gid));
            Assert.Equal((builtIn.FileName, builtIn.ToJson()), (Path.GetFileName(path), File.ReadAllText(path)));
        });
        Assert.Empty(data.Warnings);
    }

    private static MapBoardData Board(PacketGameMapData record) => new(record);
}
