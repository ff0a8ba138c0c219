using System.Diagnostics;
using System.Runtime.Versioning;
using System.Text;
using System.Text.RegularExpressions;

namespace Pirel.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    private const string LinuxLoader = """
        Unable to load shared library 'SDL3' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable:
        /opt/pirel/SDL3.so: cannot open shared object file: No such file or directory
        /lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.34' not found (required by /opt/pirel/libSDL3.so)
        libSDL3.so: cannot open shared object file: No such file or directory

        """;

    private const string MissingLibrary = """
        Unable to load shared library 'libSkiaSharp' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable:
        /opt/pirel/libSkiaSharp.so: cannot open shared object file: No such file or directory
        liblibSkiaSharp.so: cannot open shared object file: No such file or directory

        """;

    private const string WindowsLoader =
        "Unable to load DLL 'SDL3' or one of its dependencies: The specified module could not be found. (0x8007007E)";

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<Exception, string?> Failures => new()
    {
        { new DllNotFoundException(LinuxLoader), "/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.34' not found (required by /opt/pirel/libSDL3.so)" },
        { new DllNotFoundException(WindowsLoader), WindowsLoader },
        { new TypeInitializationException("SkiaSharp.SKObject", new DllNotFoundException(WindowsLoader)), WindowsLoader },
        { new TypeInitializationException("SkiaSharp.SKObject", new DllNotFoundException(MissingLibrary)), "'libSkiaSharp' or one of its dependencies. Install it again." },
        { new ContentException("/opt/pirel/content/art.pack", "is damaged"), "Pirel is damaged: /opt/pirel/content/art.pack is damaged. Install it again." },
        { new AggregateException(new FileNotFoundException("", Path.Combine(Resources.Folder, "art.pack"))), "art.pack is missing" },
        { new FileNotFoundException("", "/elsewhere/art.pack"), null },
        { new PlatformNotSupportedException("Pirel is not built for FreeBSD on X64: it runs on Linux and macOS"), "Pirel is not built for FreeBSD" },
        { new InvalidOperationException("A fault of the game's own"), null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_damaged_install_or_machine_is_told_in_one_line_and_the_game_s_own_faults_are_not(Exception failure, string? said)
    {
        string? refusal = Launcher.Refusal(failure);

        if (said is null)
        {
            Assert.Null(refusal);
            return;
        }

        Assert.Contains(said, refusal);
        Assert.DoesNotContain("\n", refusal);
    }

    [Fact]
    public void A_missing_file_that_is_no_library_of_the_program_s_is_not_told_as_a_missing_library()
    {
        var lack = new FileNotFoundException("Could not find file '/elsewhere/Pirel.Game'.", "/elsewhere/Pirel.Game");

        Assert.Same(lack, Assert.Throws<FileNotFoundException>(() => Launcher.Guard(null, () => throw lack)));
    }

    /// <remarks>The copy started here has no screen, so one that is not refused fails to open its window instead.</remarks>
    [Fact]
    public async Task A_second_copy_of_the_game_is_refused_even_once_the_lock_file_is_deleted()
    {
        using var first = DataFolderLock.Acquire(folder);
        if (!OperatingSystem.IsWindows()) // which refuses to delete a file that is held open
            File.Delete(Path.Combine(folder, ".lock"));

        var (exitCode, terminal) = await Run("--data-dir", folder);

        Assert.Equal(1, exitCode);
        Assert.Equal($"The data folder {folder} is in use by another copy of the game.", terminal.Trim());
    }

    /// <summary>
    /// Each is a shell's command, since only a shell gives a program a name that is not UTF-8: <c>$1</c> is the program,
    /// <c>$2</c> an empty folder and <c>$bad</c> a byte that no UTF-8 text holds. The count is of the folders it makes in
    /// <c>$2</c>, the only ones that may be there after.
    /// </summary>
    public static TheoryData<string, int> UnreadableNames => new()
    {
        { """mkdir "$2/d$bad" && exec "$1" --data-dir "$2/d$bad" """, 1 },
        { """mkdir "$2/h$bad" && HOME="$2/h$bad" exec "$1" """, 1 },
        { """mkdir "$2/home" "$2/x$bad" && HOME="$2/home" XDG_DATA_HOME="$2/x$bad" exec "$1" """, 2 },
        { """mkdir "$2/c$bad" && cd "$2/c$bad" && exec "$1" --data-dir data""", 1 },
    };

    [Theory]
    [MemberData(nameof(UnreadableNames))]
    public async Task A_data_folder_whose_name_cannot_be_read_is_refused_and_none_is_made_in_its_place(string command, int made)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux keeps a name that is not UTF-8.");
        var start = Started("/bin/sh", "-c", $"bad=$(printf '\\377'); {command}", "sh", Program, folder);
        start.Environment.Remove("XDG_DATA_HOME");

        var (exitCode, terminal) = await ChildProcess.Run(start);

        string[] found = Directory.GetFileSystemEntries(folder);
        var readable = found.Where(other => !other.Contains('\uFFFD') && Directory.Exists(other));
        string[] within = [.. readable.SelectMany(Directory.GetFileSystemEntries)];
        await ChildProcess.Run(Started("/bin/sh", "-c", "rm -r \"$1\"/*", "sh", folder)); // which the runtime cannot name
        Assert.Equal(made, found.Length);
        Assert.Empty(within);
        Assert.Equal(1, exitCode);
        Assert.Matches(@"^The name of the data folder .+ cannot be read: .+ --data-dir\.$", terminal.Trim());
    }

    /// <summary>The one held by another copy can be made; the other is longer than any path that the system takes.</summary>
    [Theory]
    [InlineData(2_500, true)]
    [InlineData(5_000, false)]
    public async Task A_long_data_folder_is_told_whole_on_the_terminal_and_cut_in_its_middle_in_the_box(int length, bool isHeld)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows limits a path to far less.");
        string deep = Deep(length);
        using var first = isHeld ? DataFolderLock.Acquire(deep) : null;

        var (exitCode, terminal) = await Run("--data-dir", deep);

        string said = terminal.Trim();
        Assert.Equal(1, exitCode);
        Assert.DoesNotContain('\n', said);
        Assert.Contains(deep, said);
        string boxed = BoxText.Of(said);
        Assert.DoesNotContain(deep[..(length / 2)], boxed);
        Assert.Contains(deep[..20], boxed);
        Assert.Contains(deep[^20..], boxed);
    }

    /// <summary>
    /// A folder played in before and then made read-only: its lock file can still be opened, but nothing can be saved, which
    /// the start must find out rather than the first save. Root ignores modes, so root runs the copy as nobody.
    /// </summary>
    [Fact]
    [UnsupportedOSPlatform("windows")]
    public async Task A_data_folder_that_cannot_be_written_is_refused_with_its_name_and_why()
    {
        const int Nobody = 65534;
        const string DropRoot = "/usr/bin/setpriv";
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps no modes.");
        bool isRoot = Environment.UserName == "root";
        Assert.SkipWhen(isRoot && !File.Exists(DropRoot), "Root ignores modes, and there is no way here to run as another user.");
        string data = Path.Combine(folder, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, ".lock"), "");
        File.SetUnixFileMode(Path.Combine(data, ".lock"), (UnixFileMode)0b110_110_110);
        File.SetUnixFileMode(data, (UnixFileMode)0b101_101_101);
        File.SetUnixFileMode(folder, (UnixFileMode)0b111_101_101);

        var start = isRoot
            ? Started(DropRoot, $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", Program, "--data-dir", data)
            : Started(Program, "--data-dir", data);
        var (exitCode, terminal) = await ChildProcess.Run(start);

        File.SetUnixFileMode(data, (UnixFileMode)0b111_101_101);
        Assert.Equal(1, exitCode);
        Assert.Matches($"^The data folder {Regex.Escape(data)} cannot be written: .*denied", terminal.Trim());
    }

    /// <summary>The game's rules, and the window's library, which also shows the box.</summary>
    [Theory]
    [InlineData("Pirel.Game.dll")]
    [InlineData("SDL3-CS.dll")]
    public async Task A_missing_library_of_the_game_s_is_told_in_the_log_in_place_of_the_last_run_s(string missing)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "On Windows only an administrator may link to the program's files.");
        string install = Path.Combine(folder, "install"), data = Path.Combine(folder, "data");
        Directory.CreateDirectory(install);
        foreach (string entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(entry), copy = Path.Combine(install, name);
            if (name == missing)
                continue;

            if (name.StartsWith("Pirel.", StringComparison.Ordinal))
                File.Copy(entry, copy); // the runtime takes the program's folder from its own files, past any link
            else
                File.CreateSymbolicLink(copy, entry);
        }

        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, LogFile.Name), "The last run's line");

        var (exitCode, terminal) = await ChildProcess.Run(Started(Path.Combine(install, "Pirel.Desktop"), "--data-dir", data));

        string said = $"Pirel is damaged: {Path.Combine(install, missing)} is missing. Install it again.";
        string log = File.ReadAllText(Path.Combine(data, LogFile.Name));
        Assert.Equal(1, exitCode);
        Assert.Equal(said, terminal.Trim());
        Assert.Contains(said, log);
        Assert.DoesNotContain("The last run's line", log);
    }

    private static string Program =>
        Path.Combine(AppContext.BaseDirectory, "Pirel.Desktop" + (OperatingSystem.IsWindows() ? ".exe" : ""));

    /// <summary>A path in the test's folder of exactly this length, whose every name is one that a system takes.</summary>
    private string Deep(int length)
    {
        const int NameLength = 200;
        var path = new StringBuilder(folder);
        for (int name = 0; path.Length < length; name++)
            path.Append('/').Append($"{name:D2}").Append('x', NameLength);

        return path.ToString(0, length - 1) + 'x';
    }

    /// <returns>The exit code, and what the game wrote on the terminal.</returns>
    private static Task<(int, string)> Run(params string[] arguments) => ChildProcess.Run(Started(Program, arguments));

    /// <summary>Started with no display, where one that is not refused fails to open its window.</summary>
    private static ProcessStartInfo Started(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return start;
    }
}
