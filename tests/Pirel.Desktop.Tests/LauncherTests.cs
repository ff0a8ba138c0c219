namespace Pirel.Desktop.Tests;

public sealed class LauncherTests
{
    private const string LinuxLoader = """
        Unable to load shared library 'SDL3' or one of its dependencies. In order to help diagnose loading problems, consider using a tool like strace. If you're using glibc, consider setting the LD_DEBUG environment variable:
        /opt/pirel/SDL3.so: cannot open shared object file: No such file or directory
        /lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.34' not found (required by /opt/pirel/libSDL3.so)
        libSDL3.so: cannot open shared object file: No such file or directory

        """;

    private const string WindowsLoader =
        "Unable to load DLL 'SDL3' or one of its dependencies: The specified module could not be found. (0x8007007E)";

    public static TheoryData<Exception, string?> Failures => new()
    {
        { new DllNotFoundException(LinuxLoader), "/lib/x86_64-linux-gnu/libc.so.6: version `GLIBC_2.34' not found (required by /opt/pirel/libSDL3.so)" },
        { new DllNotFoundException(WindowsLoader), WindowsLoader },
        { new TypeInitializationException("SkiaSharp.SKObject", new DllNotFoundException(WindowsLoader)), WindowsLoader },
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
}
