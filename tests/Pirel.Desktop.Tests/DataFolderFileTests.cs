using Pirel.Game;
using Pirel.Offline;
using Pirel.Playtest;
using Pirel.Testing;

namespace Pirel.Desktop.Tests;

/// <summary>
/// Each file that the game reads from its data folder, with something else in its place: a pipe that no one writes to, a
/// link to a device that never ends, a link to nothing, a folder, or the file itself one byte longer than its limit. The
/// game starts as far as it reads that file, says in its log which file it passed over and why, and goes on.
/// </summary>
public sealed class DataFolderFileTests : IDisposable
{
    private const string Preferences = "preferences";
    private const string LastGood = ".bak";

    /// <summary>One of the tables that a server supplies; one that cannot be read is deleted, not set aside.</summary>
    private const string StoredTable = LocalDataManager.FILE_NAME_TABLE_LEVEL_DATA;

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What the table lays in the place of each file.</summary>
    private static readonly Damage[] Laid =
        [Damage.Pipe, Damage.LinkToZero, Damage.LinkToRandom, Damage.LinkToNothing, Damage.Folder, Damage.OneByteOver];

    /// <summary>Each file by its path in the data folder, and the most bytes that the game reads of it.</summary>
    private static readonly Dictionary<string, long> Files = new()
    {
        [$"{Preferences}/plain.json"] = PreferenceStore.MostBytes,
        [$"{Preferences}/plain.json{LastGood}"] = PreferenceStore.MostBytes,
        [$"{Preferences}/guarded.dat"] = PreferenceStore.MostBytes,
        [$"{Preferences}/guarded.dat{LastGood}"] = PreferenceStore.MostBytes,
        [$"{Preferences}/encrypted.dat"] = PreferenceStore.MostBytes,
        [$"{Preferences}/encrypted.dat{LastGood}"] = PreferenceStore.MostBytes,
        [LocalDatabase.FileName] = LocalDatabase.MostBytes,
        [LocalDatabase.FileName + LastGood] = LocalDatabase.MostBytes,
        [SettingsFiles.FileName] = SettingsFiles.MostBytes,
        [LocalDevice.FileName] = LocalDevice.MostIdBytes,
        [LocalSocialNetwork.LoginName] = LocalSocialNetwork.MostLoginBytes,
        [TableOffer.EditionName] = TableOffer.MostEditionBytes,
        [StoredTable] = LocalDataManager.MostStoredBytes,
    };

    public static TheoryData<string, Damage> Rows => new(
        from file in Files.Keys from damage in Laid select (file, damage));

    [Theory, MemberData(nameof(Rows))]
    public void What_stands_in_the_place_of_a_file_of_the_data_folder_is_passed_over_with_a_line_and_the_game_goes_on(
        string file, Damage damage)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has neither pipes in a folder nor these devices.");
        LayUsedFolder();
        string path = Path.Combine(folder, file);
        if (file.EndsWith(LastGood, StringComparison.Ordinal))
            File.Delete(path[..^LastGood.Length]); // so that the last good copy is what the game reads
        Damages.Lay(path, damage, Files[file]);

        var logged = Play();
        Assert.Contains(logged, entry => entry.Message.Contains(path) && entry.Message.Contains(Reason(file, damage)));

        // A store that was passed over is set aside, whatever it was, and the next game finds its place free.
        if (file is not SettingsFiles.FileName and not StoredTable)
        {
            Assert.True(Path.Exists(path + ".unreadable"));
            Assert.DoesNotContain(Play(), entry => entry.Message.Contains(path + " "));
        }
    }

    /// <summary>
    /// Files whose damage the reader's message quotes: a name far too long, of a value of the wrong kind or given twice.
    /// </summary>
    public static TheoryData<string, string> Quoting => new()
    {
        { $"{Preferences}/plain.json", $$"""{"{{LongName}}": 5}""" },
        { LocalDatabase.FileName, $$"""{"{{LongName}}": 1, "{{LongName}}": 2}""" },
        { SettingsFiles.FileName, $$"""{"{{LongName}}": null}""" },
        { SettingsFiles.FileName, $$"""{"{{LongName}}": 1, "{{LongName}}": 2}""" },
    };

    private static readonly string LongName = new('k', 100_000);

    [Theory, MemberData(nameof(Quoting))]
    public void A_line_quotes_at_most_a_few_hundred_characters_of_a_file_and_says_how_long_the_whole_was(string file, string text)
    {
        LayUsedFolder();
        string path = Path.Combine(folder, file);
        File.WriteAllText(path, text);

        var lines = Play().Where(entry => entry.Message.Contains(path)).Select(entry => entry.Message).ToList();

        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.InRange(line.Length, 0, path.Length + 2 * Log.MostQuoted + 200));
        Assert.Contains(lines, line => line.Contains("characters in all)"));
    }

    /// <summary>
    /// A game that has been played, signed in and saved twice, so that each store has its last good copy, with the tables that a
    /// server supplies and a level of the player's own.
    /// </summary>
    private void LayUsedFolder()
    {
        File.WriteAllText(Path.Combine(folder, SettingsFiles.FileName), "{}");
        LevelSource.LayOver(folder, LevelSource.BuiltIn()[1]); // an edited level, whose edition the game keeps
        for (int run = 0; run < 2; run++)
        {
            using var game = new HeadlessGame(new() { DataFolder = folder });
            game.AwaitLobby();
            game.SignIn();
            game.Player.IncreaseCoin(1);
            _ = Device.UniqueId;
            foreach (string table in Directory.GetFiles(Path.Combine(Resources.Folder, "table")).Select(Path.GetFileName)!)
                LocalDataManager.SaveFile(table, LocalDataManager.GetFileContents(table)!);
            foreach (var store in new[] { Prefs.Plain, Prefs.Guarded, Prefs.Encrypted })
            {
                store.SetInt("runs", run + 1);
                store.Save();
            }

            game.Quit();
        }

        foreach (string file in Files.Keys.Where(file => file != SettingsFiles.FileName))
            Assert.True(File.Exists(Path.Combine(folder, file)), $"The game wrote no {file}.");
    }

    /// <summary>Starts through the settings, signs in so that the cloud is read, and saves; none of it fails.</summary>
    /// <returns>What the settings and the game logged.</returns>
    private List<LogEntry> Play()
    {
        List<LogEntry> logged = [];
        using var game = new HeadlessGame(new() { DataFolder = folder, Settings = SettingsFiles.Read(folder, logged.Add) });
        game.AwaitLobby();
        game.SignIn();
        game.Player.IncreaseCoin(1);
        _ = Device.UniqueId;
        game.Step(5);
        game.Quit();
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Error);
        return [.. logged, .. game.Logged];
    }

    private static string Reason(string file, Damage damage) => damage switch
    {
        Damage.Pipe => "it is a pipe, not a file",
        Damage.LinkToZero or Damage.LinkToRandom => "it is a device, not a file",
        Damage.LinkToNothing => "it is a link that leads to no file",
        Damage.Folder => "it is a folder, not a file",
        _ => "it is too long",
    };
}
