using System.Diagnostics;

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

        Assert.Same(lack, Assert.Throws<FileNotFoundException>(() => Launcher.Guard(() => throw lack)));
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

    /// <returns>The exit code, and what the game wrote on the terminal.</returns>
    private static Task<(int, string)> Run(params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Pirel.Desktop" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program, arguments);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return ChildProcess.Run(start);
    }
}
