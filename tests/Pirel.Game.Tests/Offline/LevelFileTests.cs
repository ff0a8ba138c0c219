/*
 * Sets one member of the shipped 002.json at a time to a bad value and checks what the game and
 * the editor make of it. The Damaged rows feed two theories, one that restarts a DataHost and one
 * that opens the level in an EditorBench; both write their file with Lay. Where the file is still
 * playable, Expected builds the level that should come out. The other tests call LevelFileCheck
 * directly, mend a file by saving it, and lay the whole campaign over itself. Loaded levels are
 * read through MapData's shared tables, so built-in values have to be taken before the restart
 * that loads an edit.
 */
using System.Text.Json.Nodes;
using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

/// <summary>Level files edited by hand, laid over the built-in levels or opened in the editor.</summary>
public sealed class LevelFileTests
{
    /// <summary>
    /// Stands in the last column of a row whose file is passed over whole. The tests compare with
    /// it before they call Expected, which could not split it into a member and a value.
    /// </summary>
    private const string Refused = "refused";

    /// <summary>
    /// The end of the reason in each row with an unknown mode; those rows expect "game_mode 0" to
    /// match it.
    /// </summary>
    private const string NoMode = "there is no such mode; it is played as 0, Score";

    /// <summary>A goal list longer than a line quotes, all of it goals that do not exist.</summary>
    private static readonly string UnknownGoals = string.Join(',', Enumerable.Repeat("Q:1", 200));

    /// <summary>
    /// The rows quote figures of the 002.json found here, such as its 18 moves and star 1's 27,000,
    /// so a change to that level means changing the rows too. The 1,458 that its moves can collect
    /// equals 18 times the 81 cells of a board.
    /// </summary>
    private static string ShippedFolder => Path.Combine(Repository.Root, "content", "levels");

    /// <summary>
    /// A member of the shipped <c>002.json</c> set to a value, the reason logged after the file's path, and what is played:
    /// the built-in level where the file is refused, or else the changes to the file's level.
    /// </summary>
    public static TheoryData<string, string, string, string> Damaged => new()
    {
        { "game.move_count", "-5", "move_count -5: a level needs at least one move", Refused },
        { "game.move_count", "0", "move_count 0: a level needs at least one move", Refused },
        { "game.move_count", "1000", "move_count 1000: more than a level can use; it has 99", "move_count 99" },
        {
            "game.collect_data", "\"N1:99999999999\"",
            "collect_data \"N1:99999999999\": the count is not a number that a goal can hold, so the level has no goal to play for",
            Refused
        },
        {
            "game.collect_data", "\"N1:-3\"",
            "collect_data \"N1:-3\": a goal counts at least 1, so the level has no goal to play for", Refused
        },
        {
            "game.collect_data", "\"N1:-3,Q:2\"",
            "collect_data \"N1:-3,Q:2\": \"N1:-3\": a goal counts at least 1; \"Q:2\": there is no such goal, so the level has no goal to play for",
            Refused
        },
        {
            "game.collect_data", "\"N1:4,N2:0,N3:6\"", "collect_data \"N2:0\": a goal counts at least 1; the goal is left out",
            "collect_data N1:4,,N3:6"
        },
        {
            "game.collect_data", "\"N1:1,N2:2,N3:3,N4:4,N5:5,N6:6\"",
            "collect_data \"N1:1,N2:2,N3:3,N4:4,N5:5,N6:6\": a level has at most 4 goals; \"N5:5,N6:6\" are left out",
            "collect_data N1:1,N2:2,N3:3,N4:4"
        },
        {
            "game.collect_data", "\"N1:1,N2:2,N3:3,N4:4,N5:5\"",
            "collect_data \"N1:1,N2:2,N3:3,N4:4,N5:5\": a level has at most 4 goals; \"N5:5\" is left out",
            "collect_data N1:1,N2:2,N3:3,N4:4"
        },
        {
            "game.collect_data", $"\"{UnknownGoals}\"",
            $"collect_data \"{UnknownGoals[..Log.MostQuoted]}… (799 characters in all)\": \"Q:1\": there is no such goal; "
                + "\"Q:1\": there is no such goal; \"Q:1\": there is no such goal; \"Q:1\": there is no such goal, so the level has "
                + "no goal to play for",
            Refused
        },
        { "game.gid", "77", "gid 77: the file is named for level 2", Refused },
        {
            "map.0.gid", "77", "map_count 1: the file holds no board that fits (board 1 gid 77: it is not this level's)",
            Refused
        },
        { "map.0.board_data", "\"0,0\"", "board 1 board_data of 2 cells: a board has 81", Refused },
        { "game.map_count", "5", "map_count 5: the file holds 1 board that fits; it counts 1", "map_count 1" },
        {
            "map.0.mid", "3", "map_count 1: the file holds no board that fits (board 1 mid 3: map_count 1 has no place for it)",
            Refused
        },
        { "game.star_point_1", "-5000", "star_point_1 -5000: a star score is at least 0; it is 0", "star_point_1 0" },
        {
            "game.star_point_2", "26999",
            "star_point_2 26999: it is below star 1's 27,000, and each star asks for at least the one before; it is 27000",
            "star_point_2 27000"
        },
        {
            "game.star_point_3", "1800001", "star_point_3 1800001: 18 moves can score at most 1,800,000; it is 1800000",
            "star_point_3 1800000"
        },
        {
            "game.collect_data", "\"N0H:1459,N0V:3\"",
            "collect_data \"N0H:1459\": 18 moves can collect at most 1,458; it counts 1458", "collect_data N0H:1458,N0V:3"
        },
        {
            "game.collect_data", "\"N0H:3,N1:999999999\"",
            "collect_data \"N1:999999999\": 18 moves can collect at most 1,458; it counts 1458", "collect_data N0H:3,N1:1458"
        },
        {
            "map.0.drop_block_prob", "\"50,50,0,0,0,0\"",
            "board 1 drop_block_prob \"50,50,0,0,0,0\": 2 colours cannot fill a board without lining up; it takes 3 or more; "
                + "the board is played with 25,25,25,25,0,0",
            "map.0.drop_block_prob 25,25,25,25,0,0"
        },
        {
            "map.0.drop_block_prob", "\"0,0,0,0,0,100\"",
            "board 1 drop_block_prob \"0,0,0,0,0,100\": 1 colour cannot fill a board without lining up; it takes 3 or more; "
                + "the board is played with 25,25,25,25,0,0",
            "map.0.drop_block_prob 25,25,25,25,0,0"
        },
        {
            "map.0.drop_block_prob", "\"100001,25,25,25,0,0\"",
            "board 1 drop_block_prob \"100001,25,25,25,0,0\": a weight is 0 to 100,000; the board is played with 25,25,25,25,0,0",
            "map.0.drop_block_prob 25,25,25,25,0,0"
        },
        { "game.game_mode", "42", $"game_mode 42: {NoMode}", "game_mode 0" },
        { "game.game_mode", "11", $"game_mode 11: {NoMode}", "game_mode 0" },
        { "game.game_mode", "-1", $"game_mode -1: {NoMode}", "game_mode 0" },
    };

    /// <summary>
    /// Each row runs on a fresh host: the built-in levels are read, the damaged file is laid, and
    /// the game is started again. In the row with UnknownGoals, the 799 characters are 200 goals of
    /// 3 characters and the 199 commas between them.
    /// </summary>
    [Theory, MemberData(nameof(Damaged))]
    public void A_damaged_value_is_logged_once_with_its_file_and_what_was_done_and_an_unplayable_file_gives_the_built_in_level(
        string member, string value, string reason, string played)
    {
        using var data = new DataHost();
        data.Start();
        // Taken before the file is laid, since the next start replaces the tables that MapData
        // reads.
        var builtIn = LevelFile.Of(new MapData(2));
        // Level 77 is the control: two rows write gid 77 into level 2's file, and neither may
        // touch the real level 77.
        string level77 = LevelFile.Of(new MapData(77)).ToJson();
        string path = Lay(data.PathOf(LevelServer.EditsFolderName), member, value);

        var level = PlayedAtNextStart(data, 2);

        // A refusal adds a second sentence that names the level played instead; a value that was
        // put right is told by the reason alone.
        string[] lines = played == Refused
            ? [$"{path}: {reason}. The file is passed over, and level 2 is played as built in."]
            : [$"{path}: {reason}"];
        // Compares the whole list, so a second telling of the same file or a warning about
        // anything else fails the test too.
        Assert.Equal(lines, data.Warnings);
        Assert.Equal(played == Refused ? builtIn.ToJson() : Expected(builtIn, played), level.ToJson());
        Assert.Equal(level77, LevelFile.Of(new MapData(77)).ToJson());
    }

    /// <summary>The editor opens the file as it is written, for the designer to mend it.</summary>
    [Theory, MemberData(nameof(Damaged))]
    public void The_editor_opening_a_damaged_file_says_why_on_its_status_line(
        string member, string value, string reason, string played)
    {
        // The bench starts with level 1 so that going to level 2 below is a real change of level,
        // which opens the damaged file.
        using var bench = new EditorBench(EditorBench.LevelOf(1, corners: "N1"));
        // Laid before the editor loads its data, so that the file is already in the folder when
        // the levels are read.
        string path = Lay(bench.Link.Folder, member, value);
        bench.Editor.WaitLoadData();
        bench.AwaitEditor();

        bench.Editor.topMenu.ChangeLevel(2);
        bench.Flush();

        string said = played == Refused ? $"{path}: {reason}. The game cannot play the file as it is." : $"{path}: {reason}";
        // Looks for the exact text among the labels of the scene, so the reason has to be shown
        // and not merely logged.
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == said);
        // With its gid set to 77 the file no longer holds level 2, so the editor treats level 2 as
        // new. In the other rows, "map.0.gid" among them, the level is still found.
        Assert.Equal(member == "game.gid", bench.Editor.Level.isNewLevel);
    }

    /// <summary>A shipped level with its mode's items set; the one that the game leaves out, and those that it plays.</summary>
    [Theory]
    [InlineData("014.json", "KeepShow:0,Prob:33/33/34", "KeepShow:0", "Prob:33/33/34")]
    [InlineData("014.json", "KeepShow:82,Prob:33/33/34", "KeepShow:82", "Prob:33/33/34")]
    [InlineData("014.json", "KeepShow:2,Prob:33/100001/34", "Prob:33/100001/34", "KeepShow:2")]
    [InlineData("019.json", "ReducingMoveCount:2,Direction:5", "Direction:5", "ReducingMoveCount:2")]
    public void A_mode_item_out_of_its_bounds_is_left_out_with_a_line(string name, string items, string item, string played)
    {
        // Nothing is written to disk here: the shipped level is parsed, its map_mode replaced in
        // memory, and the result handed straight to the check, with the bare name in the place of
        // a path.
        var level = LevelFile.Parse(File.ReadAllText(Path.Combine(ShippedFolder, name)));
        level.game = level.game with { map_mode = items };
        var mode = (GoalTarget)level.game.game_mode;

        var check = LevelFileCheck.Of(level, name);

        // The mode comes from the shipped file, and the line gives it twice, first as its number
        // and then as its name.
        string line = $"{name}: map_mode \"{item}\": it is out of its bounds in mode {(int)mode}, {mode}; it is left out";
        Assert.Equal([line], check.Changes);
        // The item that was left out takes its comma with it: "KeepShow:0,Prob:33/33/34" becomes
        // "Prob:33/33/34".
        Assert.Equal(played, check.Level!.game.map_mode);
    }

    /// <summary>What was said of a file is said no more once the editor has saved over it.</summary>
    [Fact]
    public void A_file_mended_by_a_save_in_the_editor_is_said_nothing_of_when_it_is_opened_again()
    {
        using var bench = new EditorBench(EditorBench.LevelOf(1, corners: "N1"));
        // 1000 moves is a value that gets lowered to 99 rather than refused, so the level can be
        // opened and saved.
        string path = Lay(bench.Link.Folder, "game.move_count", "1000");
        bench.Editor.WaitLoadData();
        bench.AwaitEditor();
        bench.Editor.topMenu.ChangeLevel(2);
        bench.Flush();
        Assert.Contains($"{path}: move_count 1000: more than a level can use; it has 99", bench.Messages);

        bench.Save();
        // Drops the line said at the first opening, so that the last assertion sees only what the
        // second opening says.
        bench.Messages.Clear();
        // Level 2 is already open, so the editor goes to level 1 and back to open its file again.
        bench.Editor.topMenu.ChangeLevel(1);
        bench.Editor.topMenu.ChangeLevel(2);
        bench.Flush();

        // The save wrote the lowered count, which is why the file has nothing left to complain of.
        Assert.Equal(99, bench.Stored(2).game.move_count);
        Assert.DoesNotContain(bench.Messages, message => message.StartsWith(path, StringComparison.Ordinal));
    }

    /// <summary>The campaign, laid over itself file by file, is played exactly as built in, and nothing is logged.</summary>
    [Fact]
    public void Every_shipped_level_file_is_played_as_it_is_written_without_a_word()
    {
        using var data = new DataHost();
        data.Start();
        string[] paths = Directory.GetFiles(ShippedFolder, "*.json");
        // Read while no edit is laid, in the order of paths, which the comparison after the
        // restart relies on.
        var builtIn = paths.Select(path => LevelFile.Of(new MapData(LevelFile.Parse(File.ReadAllText(path)).game.gid)).ToJson())
            .ToArray();
        // The shipped files and the built-in levels must be the same set of ids. Both sides are
        // sorted because neither a folder listing nor a dictionary promises an order.
        Assert.Equal(MapData.dicServerGameData.Keys.Order(),
            paths.Select(path => LevelFile.Parse(File.ReadAllText(path)).game.gid).Order());
        foreach (string path in paths)
        {
            var file = LevelFile.Parse(File.ReadAllText(path));
            var check = LevelFileCheck.Of(file, path);
            // No refusal, no changes and the same JSON: the check must hand back a sound level
            // untouched. Comparing one tuple shows all three values when a file fails.
            Assert.Equal((null, 0, file.ToJson()), (check.Refusal, check.Changes.Count, check.Level?.ToJson()));
            File.Copy(path, Path.Combine(Directory.CreateDirectory(data.PathOf(LevelServer.EditsFolderName)).FullName,
                Path.GetFileName(path)));
        }

        data.Restart();
        GameDataLoadManager.Instance.StartLoadData();
        data.Host.WaitForWeb(() => !NetworkManager.Instance.IsConnecting);

        // Shows that the copies were really loaded: a start without edits stores no such table,
        // and the comparison below would then pass on the built-in levels alone.
        Assert.True(LocalDataManager.ExistLocalTableFile("game"));
        Assert.Equal(builtIn, paths.Select(path =>
            LevelFile.Of(new MapData(LevelFile.Parse(File.ReadAllText(path)).game.gid)).ToJson()));
        Assert.Empty(data.Warnings);
    }

    /// <summary>Writes the shipped <c>002.json</c> with one member set, as a designer would, into the folder.</summary>
    private static string Lay(string folder, string member, string value)
    {
        // Edits the JSON tree and not a LevelFile, so that the value reaches the file just as the
        // row gives it.
        var level = JsonNode.Parse(File.ReadAllText(Path.Combine(ShippedFolder, "002.json")))!;
        string[] steps = member.Split('.');
        // Walks to the parent of the last step, taking a number as an array index and anything
        // else as a member name: "map.0.mid" goes to map, then to its first board, and mid is set
        // there.
        var parent = steps[..^1].Aggregate(level, (node, step) => int.TryParse(step, out int index) ? node[index]! : node[step]!);
        // The value is itself JSON, so -5 is written as a number, while text needs its own quotes
        // within the row.
        parent[steps[^1]] = JsonNode.Parse(value);
        // The name stays 002.json whatever gid is written inside, which is what the gid 77 row
        // depends on.
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "002.json");
        File.WriteAllText(path, level.ToJsonString());
        return path;
    }

    /// <summary>
    /// The built-in level with one member of its record changed, as in "move_count 99", or of a board, as in
    /// "map.0.drop_block_prob 25,25,25,25,0,0".
    /// </summary>
    private static string Expected(LevelFile builtIn, string change)
    {
        // Splits at the space and takes the first two parts, so a value in the last column must
        // not contain a space.
        var (member, value) = (change.Split(' ')[0], change.Split(' ')[1]);
        var level = JsonNode.Parse(builtIn.ToJson())!;
        // A bare name belongs to the game record: "move_count 99" leads to game.move_count, while
        // a dotted path is followed as it stands.
        string[] steps = member.Contains('.') ? member.Split('.') : ["game", member];
        var parent = steps[..^1].Aggregate(level, (node, step) => int.TryParse(step, out int index) ? node[index]! : node[step]!);
        // "99" is stored as a number; "25,25,25,25,0,0" does not parse as one and stays text.
        parent[steps[^1]] = int.TryParse(value, out int number) ? number : value;
        // Goes through ToLevel and Of as the played level does, so both sides of the comparison
        // are written in the same form.
        return LevelFile.Of(LevelFile.Parse(level.ToJsonString()).ToLevel()).ToJson();
    }

    /// <summary>
    /// Starts the game again over the same data folder and gives the level as it was then loaded.
    /// </summary>
    private static LevelFile PlayedAtNextStart(DataHost data, int gid)
    {
        data.Restart();
        GameDataLoadManager.Instance.StartLoadData();
        // The load runs over requests, so the level is read only once none is under way; before
        // that the tables might not hold the edit yet.
        data.Host.WaitForWeb(() => !NetworkManager.Instance.IsConnecting);
        return LevelFile.Of(new MapData(gid));
    }
}
