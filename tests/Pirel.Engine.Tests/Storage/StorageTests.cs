using System.Runtime.InteropServices;

namespace Pirel.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    /// <summary>The kernel's switch that only takes writes, which no one may read, root included.</summary>
    private const string UnreadableByAnyone = "/proc/sys/vm/drop_caches";

    /// <summary>The longest name that the usual file systems take for a file.</summary>
    private const int LongestName = 255;

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;
    private HeadlessHost host;

    public StorageTests() => host = Start();

    public static TheoryData<string> Stores => ["plain.json", "guarded.dat", "encrypted.dat"];

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory, MemberData(nameof(Stores))]
    public void Values_survive_a_restart_without_an_explicit_save(string file)
    {
        Store(file).SetInt("coins", -7);
        Store(file).SetFloat("volume", 0.1f);
        Store(file).SetBool("muted", true);
        host.Step();
        Store(file).SetString("name", "Zoë \"Z\"\n");
        host.Quit();
        Restart();

        var store = Store(file);
        Assert.Equal((-7, 0.1f, true), (store.GetInt("coins"), store.GetFloat("volume"), store.GetBool("muted")));
        Assert.Equal("Zoë \"Z\"\n", store.GetString("name"));
        Assert.Equal((3, 4), (store.GetInt("absent", 3), store.GetInt("name", 4)));
    }

    [Theory, MemberData(nameof(Stores))]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_takes_over(string file)
    {
        SaveCoins(file, 1, 2);
        File.WriteAllText(PathOf(file), "{\"coins\": \"9");
        Restart();
        Assert.Equal(1, Store(file).GetInt("coins"));

        SaveCoins(file, 3, 4);
        Assert.Equal("{\"coins\": \"9", File.ReadAllText(PathOf(file) + ".unreadable"));
    }

    /// <summary>Sizes about the store's limit and the most one read can hold, each as a sparse file that takes no room.</summary>
    public static TheoryData<string, long> TooLong => new(
        from file in new[] { "plain.json", "guarded.dat", "encrypted.dat" }
        from length in new[] { PreferenceStore.MostBytes + 1, 300_000_000, Array.MaxLength, 1L << 31, 5L << 30 }
        select (file, length));

    [Theory, MemberData(nameof(TooLong))]
    public void A_file_too_long_for_a_preference_file_is_set_aside_unread_and_the_last_good_copy_takes_over(
        string file, long length)
    {
        SaveCoins(file, 1, 2);
        host.Quit();
        using (var stream = File.OpenWrite(PathOf(file)))
            stream.SetLength(length);

        Restart();
        Assert.Equal(1, Store(file).GetInt("coins"));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning
            && entry.Message.Contains(FormattableString.Invariant(
                $"{file} (it is too long: more than {PreferenceStore.MostBytes:N0} bytes); it is kept as {file}.unreadable")));
        Assert.Equal(length, new FileInfo(PathOf(file) + ".unreadable").Length);

        SaveCoins(file, 3);
        Restart();
        Assert.Equal(3, Store(file).GetInt("coins"));
    }

    [Fact]
    public void A_preference_file_of_the_longest_length_allowed_is_read()
    {
        SaveCoins("plain.json", 1, 2);
        host.Quit();
        var text = File.ReadAllText(PathOf("plain.json"));
        File.WriteAllText(PathOf("plain.json"), text.PadRight((int)PreferenceStore.MostBytes));

        Restart();
        Assert.Equal(2, Prefs.Plain.GetInt("coins"));
        Assert.False(File.Exists(PathOf("plain.json") + ".unreadable"));
    }

    [Fact]
    public void An_edited_guarded_file_is_not_believed()
    {
        SaveCoins("guarded.dat", 5, 10);
        File.WriteAllText(PathOf("guarded.dat"), File.ReadAllText(PathOf("guarded.dat")).Replace("\"10\"", "\"99\""));
        Restart();
        Assert.Equal(5, Prefs.Guarded.GetInt("coins"));
    }

    [Fact]
    public void The_encrypted_file_shows_nothing_and_needs_its_key()
    {
        SaveCoins("encrypted.dat", 5);
        Assert.DoesNotContain("coins", File.ReadAllText(PathOf("encrypted.dat")));
        Restart(key: "another");
        Assert.False(Prefs.Encrypted.HasKey("coins"));
    }

    [Fact]
    public void A_batch_reaches_the_disk_whole_or_not_at_all()
    {
        SaveCoins("guarded.dat", 100);
        var before = File.ReadAllText(PathOf("guarded.dat"));
        using (Prefs.Guarded.Batch())
        {
            SaveCoins("guarded.dat", 40);
            Assert.Equal(before, File.ReadAllText(PathOf("guarded.dat")));
            Prefs.Guarded.SetInt("hammers", 3);
        }

        Restart();
        Assert.Equal((40, 3), (Prefs.Guarded.GetInt("coins"), Prefs.Guarded.GetInt("hammers")));
    }

    [Fact]
    public void A_refused_write_loses_nothing_saved_and_the_change_follows_when_the_disk_allows_it()
    {
        SaveCoins("plain.json", 1);
        RefuseSaves();
        SaveCoins("plain.json", 2);
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning);

        AllowSaves();
        Assert.Contains("\"1\"", File.ReadAllText(PathOf("plain.json")));
        host.Quit();
        Restart();
        Assert.Equal(2, Prefs.Plain.GetInt("coins"));
    }

    [Fact]
    public void Once_one_store_saves_again_the_others_that_the_disk_refused_follow()
    {
        string[] files = ["plain.json", "guarded.dat", "encrypted.dat"];
        Array.ForEach(files, file => Store(file).HasKey("coins"));
        RefuseSaves();
        foreach (var file in files)
            SaveCoins(file, 5);
        Assert.True(Prefs.IsFailing);

        AllowSaves();
        SaveCoins("plain.json", 6);

        Assert.False(Prefs.IsFailing);
        host.Dispose();
        host = Start();
        Assert.Equal([6, 5, 5], files.Select(file => Store(file).GetInt("coins")));
    }

    [Fact]
    public void A_save_never_writes_through_a_link_left_in_the_folder()
    {
        var outside = Path.Combine(folder, "outside.txt");
        File.WriteAllText(outside, "theirs");
        SaveCoins("plain.json", 1);
        File.CreateSymbolicLink(PathOf("plain.json") + ".new", outside);

        SaveCoins("plain.json", 2);

        Assert.Equal("theirs", File.ReadAllText(outside));
        Restart();
        Assert.Equal(2, Prefs.Plain.GetInt("coins"));
    }

    /// <remarks>
    /// Tests may run as root, whom a file's own rights do not stop: a link to the kernel's switch that only takes writes
    /// stands for a file that the system will not open.
    /// </remarks>
    [Theory, MemberData(nameof(Stores))]
    public void A_file_that_cannot_be_opened_stops_the_game_and_is_left_as_it_is(string file)
    {
        SaveCoins(file, 1);
        host.Quit();
        host.Dispose();
        File.Delete(PathOf(file));
        File.CreateSymbolicLink(PathOf(file), UnreadableByAnyone);

        host = Start();
        var refusal = Assert.Throws<DataFolderException>(() => Store(file));

        Assert.Contains($"{file} cannot be opened", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        Assert.Equal(UnreadableByAnyone, new FileInfo(PathOf(file)).LinkTarget);
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(folder, Prefs.FolderName), "*.unreadable*"));
    }



    /// <remarks>
    /// A file in place of the folder stands for a folder that the system will not list, which fails in the same call: tests may
    /// run as root.
    /// </remarks>
    [Theory, MemberData(nameof(Stores))]
    public void A_preferences_folder_that_cannot_be_looked_into_stops_the_game_and_is_left_as_it_is(string file)
    {
        SaveCoins(file, 1);
        host.Quit();
        host.Dispose();
        var preferences = Path.Combine(folder, Prefs.FolderName);
        Directory.Delete(preferences, recursive: true);
        File.WriteAllText(preferences, "mine");

        host = Start();
        var refusal = Assert.Throws<DataFolderException>(() => Store(file));

        Assert.EndsWith($"{Prefs.FolderName} cannot be opened: a file is in its place.", refusal.Message);
        Assert.Equal(["mine"], Directory.GetFiles(folder, Prefs.FolderName + "*").Select(File.ReadAllText));
    }

    [Theory]
    [InlineData("guarded.dat")]
    [InlineData("encrypted.dat")]
    public void Progress_kept_under_other_keys_comes_back_with_its_keys(string file)
    {
        SaveCoins(file, 5, 6);
        Restart(key: "another");
        Assert.False(Store(file).HasKey("coins"));
        Assert.Contains(host.Logged, entry => entry.Message.Contains("sealed under other keys"));
        Store(file).SetInt("hammers", 1);
        Store(file).Save();

        Restart();
        Assert.Equal(6, Store(file).GetInt("coins"));
        SaveCoins(file, 7);
        Restart();
        Assert.Equal(7, Store(file).GetInt("coins"));
    }

    [Fact]
    public void A_write_cut_short_leaves_the_saved_file_in_force()
    {
        SaveCoins("plain.json", 1);
        File.WriteAllText(PathOf("plain.json") + ".new", "{\"coins\": \"22222222222222222222222222222222");
        Restart();
        Assert.Equal(1, Prefs.Plain.GetInt("coins"));

        SaveCoins("plain.json", 3);
        Restart();
        Assert.Equal(3, Prefs.Plain.GetInt("coins"));
    }

    [Fact]
    public async Task A_file_held_by_another_program_is_saved_once_it_is_let_go_and_keeps_what_was_saved_until_then()
    {
        // The longest name whose last good copy the file system takes, but not that copy's name once it is set aside.
        var path = Path.Combine(folder, new string('h', LongestName - ".json.bak".Length) + ".json");
        SafeFile.Write(path, "1"u8);

        // A folder in the way of the last good copy, that cannot be set aside, fails the replace, as a file that another
        // program holds does on Windows.
        Directory.CreateDirectory(path + ".bak/held");
        Assert.False(SafeFile.TryWrite(path, "2"u8));
        Assert.Equal("1", File.ReadAllText(path));
        Assert.Contains(host.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(path));

        // A task, not a bare thread: should the write fail first, what the other program does then fails this test alone.
        var letGo = Task.Run(async () =>
        {
            await Task.Delay(20, TestContext.Current.CancellationToken);
            Directory.Delete(path + ".bak", recursive: true);
        }, TestContext.Current.CancellationToken);
        Assert.True(SafeFile.TryWrite(path, "3"u8));
        await letGo;
        Assert.Equal(("3", "1"), (File.ReadAllText(path), File.ReadAllText(path + ".bak")));
    }

    [Fact]
    public void Only_one_game_holds_a_writable_data_folder_whatever_becomes_of_its_lock_file()
    {
        using (DataFolderLock.Acquire(folder))
        {
            Assert.Contains("in use", Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder)).Message);
            DeleteTheLockFile(folder);
            Assert.Contains("in use", Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(folder)).Message);
        }

        DataFolderLock.Acquire(folder).Dispose();

        var underAFile = Path.Combine(folder, ".lock", "data");
        Assert.Contains(
            "cannot be written", Assert.Throws<DataFolderException>(() => DataFolderLock.Acquire(underAFile)).Message);
    }

    /// <summary>
    /// A lock refused with the system's error, beside the error that means another process holds it there (11 on Linux, 35 on
    /// macOS). Only that one is another copy of the game; a file system that keeps no locks, or any other failure, is named.
    /// </summary>
    [Theory]
    [InlineData(11, 11, null)]
    [InlineData(35, 35, null)]
    [InlineData(35, 11, "Resource deadlock avoided")]
    [InlineData(37, 11, "No locks available")]
    [InlineData(95, 11, "Operation not supported")]
    [InlineData(22, 35, "Invalid argument")]
    public void Only_a_lock_that_another_process_holds_is_told_as_another_copy_of_the_game(
        int error, int wouldBlock, string? linuxName)
    {
        string refusal = DataFolderLock.LockRefusal(error, wouldBlock);

        if (linuxName is null)
        {
            Assert.Equal("is in use by another copy of the game", refusal);
            return;
        }

        Assert.DoesNotContain("in use", refusal);
        Assert.StartsWith("cannot be locked: ", refusal);
        Assert.EndsWith($" (error {error})", refusal);
        Assert.Contains(OperatingSystem.IsLinux() ? linuxName : Marshal.GetPInvokeErrorMessage(error), refusal);
    }

    /// <summary>Where a link in the lock's place may lead: nowhere yet, to someone's file, or to a folder.</summary>
    public static TheoryData<string> LinkTargets => ["nothing", "file", "folder"];

    [Theory, MemberData(nameof(LinkTargets))]
    public void The_lock_file_is_made_in_the_folder_and_not_where_a_link_in_its_place_leads(string target)
    {
        var outside = LayLink(Path.Combine(folder, ".lock"), target);

        using (DataFolderLock.Acquire(folder))
        {
            AssertUntouched(outside, target);
            Assert.Null(new FileInfo(Path.Combine(folder, ".lock")).LinkTarget);
            Assert.True(File.Exists(Path.Combine(folder, ".lock")));
        }

        AssertUntouched(outside, target);
    }

    /// <summary>The open itself refuses a link, so one planted after the game removed the last is not followed either.</summary>
    [Theory, MemberData(nameof(LinkTargets))]
    public void The_lock_file_is_opened_in_one_step_that_follows_no_link(string target)
    {
        var outside = LayLink(Path.Combine(folder, ".lock"), target);

        Assert.Null(UnfollowedFile.OpenOrCreate(Path.Combine(folder, ".lock")));
        AssertUntouched(outside, target);
        Assert.NotNull(new FileInfo(Path.Combine(folder, ".lock")).LinkTarget);
    }

    private string LayLink(string path, string target)
    {
        var outside = Path.Combine(folder, "outside", "theirs");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        if (target == "file")
            File.WriteAllText(outside, "theirs");
        else if (target == "folder")
            Directory.CreateDirectory(outside);

        File.CreateSymbolicLink(path, outside);
        return outside;
    }

    private static void AssertUntouched(string outside, string target)
    {
        Assert.Equal(target == "file", File.Exists(outside));
        Assert.Equal(target == "folder", Directory.Exists(outside));
        if (target == "file")
            Assert.Equal("theirs", File.ReadAllText(outside));
        if (target == "folder")
            Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    /// <summary>Windows refuses to delete a file that is held open; elsewhere the claim must not depend on the file.</summary>
    private static void DeleteTheLockFile(string folder)
    {
        string path = Path.Combine(folder, ".lock");
        if (OperatingSystem.IsWindows())
            Assert.Throws<IOException>(() => File.Delete(path));
        else
            File.Delete(path);
    }

    private static PreferenceStore Store(string file) =>
        file switch { "plain.json" => Prefs.Plain, "guarded.dat" => Prefs.Guarded, _ => Prefs.Encrypted };

    private static void SaveCoins(string file, params int[] balances)
    {
        foreach (var balance in balances)
        {
            Store(file).SetInt("coins", balance);
            Store(file).Save();
        }
    }

    private string PathOf(string file) => Path.Combine(folder, Prefs.FolderName, file);

    /// <summary>A file in place of the preferences folder refuses every save, as a full disk does, and root's too.</summary>
    private void RefuseSaves()
    {
        var preferences = Directory.CreateDirectory(Path.Combine(folder, Prefs.FolderName)).FullName;
        Directory.Move(preferences, preferences + ".away");
        File.WriteAllText(preferences, "");
    }

    private void AllowSaves()
    {
        var preferences = Path.Combine(folder, Prefs.FolderName);
        File.Delete(preferences);
        Directory.Move(preferences + ".away", preferences);
    }

    private HeadlessHost Start(string key = "key") => new(dataFolder: folder, configure: options => options with
    {
        Services = new ServiceRegistry().Add(new PreferenceKeys(key, key)),
    });

    private void Restart(string key = "key")
    {
        host.Dispose();
        host = Start(key);
    }
}
