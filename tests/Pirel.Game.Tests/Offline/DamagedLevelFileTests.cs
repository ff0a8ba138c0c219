using Pirel.Offline;
using Pirel.Playtest;
using Pirel.Testing;

namespace Pirel.Game.Tests;

/// <summary>Whatever stands in the place of one level file, the game and the editor go on with every other file of the folder.</summary>
public sealed class DamagedLevelFileTests : IDisposable
{
    private const string DamagedFile = "005.json";

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>What can stand in the place of a level file, and what the log says of it after the file's path.</summary>
    public static TheoryData<Damage, string> Damaged => new()
    {
        { Damage.Pipe, "cannot be read: it is a pipe, not a file" },
        { Damage.LinkToZero, "cannot be read: it is a device, not a file" },
        { Damage.LinkToRandom, "cannot be read: it is a device, not a file" },
        { Damage.LinkToNothing, "cannot be read: it is a link that leads to no file" },
        { Damage.Folder, "cannot be read: it is a folder, not a file" },
        { Damage.OneByteOver, FormattableString.Invariant($"cannot be read: it is too long: more than {LevelFile.MostBytes:N0} bytes") },
        { Damage.LinkToItself, "cannot be opened: Too many levels of symbolic links" },
        { Damage.Empty, "cannot be read: it is empty" },
    };

    /// <summary>
    /// The game started before the damage keeps its tables, so a start that could not read the folder would play those: the
    /// level edited since is played as it is saved now.
    /// </summary>
    [Theory, MemberData(nameof(Damaged))]
    public void The_game_starts_and_plays_an_edit_made_beside_a_damaged_file_as_saved(Damage damage, string said)
    {
        string levels = Directory.CreateDirectory(data.PathOf(LevelServer.EditsFolderName)).FullName;
        Save(levels, EditorBench.LevelOf(3, corners: "N1"));
        string builtIn;
        using (var first = new HeadlessGame(new() { DataFolder = data.FullName }))
        {
            first.AwaitLobby();
            builtIn = LevelFile.Of(new MapData(5)).ToJson();
        }

        string path = Damages.Lay(Path.Combine(levels, DamagedFile), damage, LevelFile.MostBytes);
        var edit = EditorBench.LevelOf(3, corners: "N2");
        Save(levels, edit);
        using var game = new HeadlessGame(new() { DataFolder = data.FullName });
        game.AwaitLobby();

        Assert.Equal(LevelFile.Of(edit.ToLevel()).ToJson(), LevelFile.Of(new MapData(3)).ToJson());
        Assert.Equal(builtIn, LevelFile.Of(new MapData(5)).ToJson());
        Assert.Equal([$"{path} {said}. The file is passed over, and level 5 is played as built in."],
            game.Logged.Where(entry => entry.Level >= LogLevel.Warning && entry.Message.Contains(levels)).Select(entry => entry.Message));
    }

    /// <summary>The editor loads the other levels, says why when it opens the damaged one's, and saves another as ever.</summary>
    [Theory, MemberData(nameof(Damaged))]
    public void The_editor_opens_beside_a_damaged_file_says_why_and_saves(Damage damage, string said)
    {
        using var bench = new EditorBench(EditorBench.LevelOf(3, corners: "N1"));
        string path = Damages.Lay(Path.Combine(bench.Link.Folder, DamagedFile), damage, LevelFile.MostBytes);
        bench.Editor.WaitLoadData();
        bench.AwaitEditor();
        Assert.Null(bench.Notice);

        bench.Editor.topMenu.ChangeLevel(5);
        bench.Flush();
        Assert.Contains(bench.Messages, message => message == $"{path} {said}. The game cannot play the file as it is.");

        bench.Editor.topMenu.ChangeLevel(3);
        bench.Choose("Moves", "12 MOVE");
        bench.Save();
        Assert.Equal(12, bench.Stored(3).game.move_count);
    }

    /// <summary>A level whose mode is no mode is shown in the editor's mode list as it is played.</summary>
    [Theory]
    [InlineData(42), InlineData(11), InlineData(-5)]
    public void The_editor_shows_a_mode_that_is_no_mode_as_the_mode_played(int mode)
    {
        var level = EditorBench.LevelOf(3, corners: "N1");
        level = new LevelFile { game = level.game with { game_mode = mode }, map = level.map };
        using var bench = new EditorBench(level);

        bench.Editor.topMenu.ChangeLevel(3);
        bench.Flush();

        var modes = bench.Editor.Node.FindNode("Game mode")!;
        Assert.Equal(GoalTarget.Score, bench.Editor.Level.target);
        Assert.Contains(modes.FindAll<Label>(), label => label.Text == nameof(GoalTarget.Score));
    }

    private static void Save(string folder, LevelFile level) =>
        File.WriteAllText(Path.Combine(folder, level.FileName), level.ToJson());
}
