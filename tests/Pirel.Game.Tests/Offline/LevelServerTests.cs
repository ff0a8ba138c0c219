/*
 * Sends the editor's save and load requests to the level server and checks what its folder, its
 * replies and the next start of the game then hold. A save is a chain of requests: the level's
 * record, a request that clears its boards, then one request per board. SaveChain gives these as
 * separate functions so that a test can stop partway. Each test has its own DataHost, and
 * PlayedAtNextStart restarts it to see what the game would play.
 */
using Pirel.Offline;
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class LevelServerTests : IDisposable
{
    /// <summary>
    /// Higher than the ids of the built-in levels, so it names a level that exists only once a test
    /// saves it, and it comes last in the list.
    /// </summary>
    private const int NewId = 5000;

    private readonly DataHost data = new();

    private string Edits => data.PathOf(LevelServer.EditsFolderName);

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_saved_level_is_what_the_game_plays_at_its_next_start_until_its_file_is_removed()
    {
        string builtIn = PlayedAtNextStart(1);
        int levelCount = MapData.LevelCount;
        Assert.False(LocalDataManager.ExistLocalTableFile("game"));

        // The second save has one board where the first had two, so a board left over from the
        // first would show.
        foreach (var level in new[] { Level(1, "N1", "N2"), Level(1, "N3") })
        {
            Assert.All(SaveChain(level), request => Assert.True(request()));
            Assert.Equal(LevelFile.Of(level).ToJson(), PlayedAtNextStart(1));
            Assert.Equal(levelCount, MapData.LevelCount);
        }

        Directory.Delete(Edits, recursive: true);
        Assert.Equal(builtIn, PlayedAtNextStart(1));
    }

    [Fact]
    public void A_stored_table_that_was_cut_short_is_fetched_again()
    {
        Assert.NotEmpty(PlayedAtNextStart(1));
        Assert.All(SaveChain(Level(1, "N3")), request => Assert.True(request()));
        string edited = PlayedAtNextStart(1);

        // The start above stored the edited tables; the spoilt one must be replaced by a fresh
        // fetch and not be played or fail the start.
        File.WriteAllText(data.PathOf(LocalDataManager.FILE_NAME_TABLE_MAP_DATA), "AAA");
        Assert.Equal(edited, PlayedAtNextStart(1));
    }

    /// <summary>
    /// One board fewer and one more than the two that are stored first.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_interrupted_chain_leaves_the_level_as_it_was(int boards)
    {
        Assert.All(SaveChain(Level(NewId, "N1", "N2")), request => Assert.True(request()));
        var edited = Level(NewId, [.. Enumerable.Repeat("N6", boards)]);
        var chain = SaveChain(edited);

        // Sends every unfinished length of the chain, each time from its beginning. With 3 boards
        // the chain has 5 requests, so the first 1, 2, 3 and 4 are tried, and the two old boards
        // must still be served after each.
        for (int sent = 1; sent < chain.Length; sent++)
        {
            Assert.All(chain[..sent], request => Assert.True(request()));
            Assert.Equal([1, 2], FirstCells(NewId));
        }

        Assert.All(chain, request => Assert.True(request()));
        Assert.Equal(Enumerable.Repeat(6, boards), FirstCells(NewId));
        // Single also proves that the broken-off chains left no other file in the folder.
        Assert.Equal(LevelFile.Of(edited).ToJson(), File.ReadAllText(Assert.Single(Directory.GetFiles(Edits))));
    }

    [Fact]
    public void A_numbered_board_replaces_and_board_zero_appends()
    {
        Assert.All(SaveChain(Level(NewId, "N1", "N2")), request => Assert.True(request()));
        var level = Level(NewId, "N4", "N5", "N6");

        // No clearing request is sent, so the stored boards 1 and 2 stay: N5 takes the place of
        // the second, N6 is added as a third, and N4 is never sent. That gives 1, 5, 6.
        Assert.True(SaveRecord(level, "UP") && SaveBoard(level, index: 1, mid: 2) && SaveBoard(level, index: 2, mid: 0));
        Assert.Equal([1, 5, 6], FirstCells(NewId));
        // The level was built with three boards and now has them, so adding another is refused.
        Assert.False(SaveBoard(level, index: 0, mid: 0));
    }

    [Fact]
    public void New_levels_appear_when_their_boards_arrive()
    {
        MapData[] episode = [Level(NewId, "N1"), Level(NewId + 1, "N2")];
        Assert.All(episode, level => Assert.True(SaveRecord(level, "IN")));
        // A record alone does not make a level that can be listed; it waits for its board.
        Assert.DoesNotContain(NewId, Listed(data));

        Assert.All(episode, level => Assert.True(SaveBoard(level, index: 0, mid: 0)));
        Assert.Equal([NewId, NewId + 1], Listed(data).TakeLast(2));
    }

    [Fact]
    public void A_save_that_would_lose_something_fails()
    {
        Directory.CreateDirectory(Edits);
        // Stands where level 5000 is kept, but cannot be parsed.
        File.WriteAllText(Path.Combine(Edits, "5000.json"), "{ a typing slip");

        // Three saves that must fail: inserting level 1, which exists already, a board for a level
        // without a record, and a chain over the file that cannot be read.
        Assert.False(SaveRecord(Level(1, "N1"), "IN"));
        Assert.False(SaveBoard(Level(NewId + 1, "N1"), index: 0, mid: 0));
        Assert.False(SaveChain(Level(NewId, "N1")).All(request => request()));
        // The designer's text is unchanged, and none of the failed saves left a file of its own.
        Assert.Equal("{ a typing slip", File.ReadAllText(Assert.Single(Directory.GetFiles(Edits))));
    }

    [Fact]
    public void A_folder_that_has_gone_is_made_again_only_by_a_save_that_asks_to()
    {
        Assert.All(SaveChain(Level(NewId, "N1")), request => Assert.True(request()));
        Directory.Delete(Edits, recursive: true);
        var level = Level(NewId, "N2");

        Assert.Equal(Edits, data.Reply<ResPacketLoadGameData>(done => NetRequestLoadGameData.Request(NewId, done))!.folder_gone);
        // An ordinary save must fail and leave the folder missing; only the request below, with
        // make_folder set, may create it.
        Assert.False(SaveChain(level).All(request => request()));
        Assert.False(Path.Exists(Edits));

        var remade = data.Reply<ResPacketSaveGameData>(
            done => NetRequestSaveGameData.Request(new(level) { type = "UP", make_folder = 1 }, done));
        // The old boards went with the folder, so one added board is the whole level.
        Assert.True(remade is { failure: null } && SaveBoard(level, index: 0, mid: 0));
        Assert.Equal([2], FirstCells(NewId));
    }

    [Fact]
    public void An_empty_level_file_or_a_folder_in_the_place_of_one_is_logged_and_passed_over()
    {
        // Creates the edits folder too, as the parent of the folder named like a level file.
        Directory.CreateDirectory(Path.Combine(Edits, "5001.json"));
        File.WriteAllText(Path.Combine(Edits, "5002.json"), "");
        File.WriteAllText(Path.Combine(Edits, "5003.json"), LevelFile.Of(Level(NewId, "N1")).ToJson());

        // The listing makes the server read the folder, so it comes before the look at the
        // warnings. The level is listed by the gid inside its file, 5000, and not by the name
        // 5003.
        Assert.Contains(NewId, Listed(data));
        Assert.Contains(data.Warnings, warning => warning.EndsWith("5001.json cannot be read: it is a folder, not a file. The file is passed over, and there is no level 5001."));
        Assert.Contains(data.Warnings, warning => warning.EndsWith("5002.json cannot be read: it is empty. The file is passed over, and there is no level 5002."));
    }

    /// <summary>The folder is read for every request, and a file is told of once as it stands, and again once it changes.</summary>
    [Fact]
    public void A_file_is_told_of_once_and_again_when_it_is_damaged_anew()
    {
        var file = LevelFile.Of(Level(NewId, "N1"));
        string damaged = new LevelFile { game = file.game with { move_count = 1000 }, map = file.map }.ToJson();
        string path = Path.Combine(Directory.CreateDirectory(Edits).FullName, "5000.json");
        int Told() => data.Warnings.Count(warning => warning.StartsWith(path, StringComparison.Ordinal));

        // The third text is the same as the first, yet it is told of again because the file was
        // sound in between. Each text is listed twice to show that a second request adds no line.
        foreach (var (text, told) in new[] { (damaged, 1), (file.ToJson(), 1), (damaged, 2) })
        {
            File.WriteAllText(path, text);
            Assert.Contains(NewId, Listed(data));
            Assert.Contains(NewId, Listed(data));
            Assert.Equal(told, Told());
        }
    }

    [Fact]
    public void A_given_folder_holds_all_the_levels()
    {
        Directory.CreateDirectory(Edits);
        File.WriteAllText(Path.Combine(Edits, "any name.json"), LevelFile.Of(Level(7, "N1")).ToJson());

        // A host that is given a folder lists only what is in it, without the built-in levels, and
        // the file's name need not be a number.
        using (var editor = new DataHost(levelsFolder: Edits))
            Assert.Equal([7], Listed(editor));

        // The second host took over while it ran, so the first is made current again before
        // Dispose ends it.
        data.Host.MakeCurrent();
    }

    /// <summary>
    /// Makes one board per string and fills in only its first cell, which is enough for FirstCells
    /// to tell the boards apart: "N4" reads back as 4.
    /// </summary>
    private static MapData Level(int gid, params string[] firstCells) =>
        new(new() { gid = gid, move_count = 9, collect_data = "N1:10" }, firstCells.Select(cell => new PacketGameMapData { board_data = cell }));

    private static IEnumerable<int> Listed(DataHost host) =>
        host.Reply<ResPacketLoadGameData>(NetRequestLoadGameData.Request)!.game!.Select(level => level.gid);

    /// <summary>
    /// Nothing is sent until a function is called, and the order matters: record, clear, then
    /// boards. Each board goes with mid 0, which appends it.
    /// </summary>
    private Func<bool>[] SaveChain(MapData level) =>
    [
        () => SaveRecord(level, "UP"),
        () => data.Reply<ResPacketSaveMapData>(
            done => NetRequestSaveMapData.RequestClearAllMap(new(level.gid), done)) is { failure: null },
        .. Enumerable.Range(0, level.SubMapCount).Select(index => (Func<bool>)(() => SaveBoard(level, index, mid: 0))),
    ];

    /// <summary>
    /// A missing reply counts as a failure as well, since the pattern does not match null.
    /// </summary>
    private bool SaveRecord(MapData level, string type) =>
        data.Reply<ResPacketSaveGameData>(done => NetRequestSaveGameData.Request(new(level) { type = type }, done))
            is { failure: null };

    private bool SaveBoard(MapData level, int index, int mid) => data.Reply<ResPacketSaveMapData>(
        done => NetRequestSaveMapData.Request(new(level.gid, mid, level.target, level.listBoardData[index]), done))
        is { failure: null };

    private IEnumerable<int> FirstCells(int gid) =>
        data.Reply<ResPacketLoadMapData>(done => NetRequestLoadMapData.Request(gid, done))!.map!
            .Select(board => new MapBoardData(board).chips[0, 0]);

    private string PlayedAtNextStart(int gid)
    {
        data.Restart();
        GameDataLoadManager.Instance.StartLoadData();
        data.Host.WaitForWeb(() => !NetworkManager.Instance.IsConnecting);
        return LevelFile.Of(new MapData(gid)).ToJson();
    }
}
