/*
 * Checks that LogFile, finding a symbolic link at its own path, leaves the link's target untouched
 * and still ends up with a readable log there.
 */
namespace Pirel.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void The_log_never_writes_through_a_link_in_its_place()
    {
        string outside = Path.Combine(folder, "outside.txt"), log = Path.Combine(folder, LogFile.Name);
        File.WriteAllText(outside, "theirs");
        File.CreateSymbolicLink(log, outside);

        // The log is disposed before either file is read back.
        using (var file = new LogFile(folder))
            file.Write(new(LogLevel.Warning, "Written"));

        Assert.Equal("theirs", File.ReadAllText(outside));
        Assert.Contains("Written", File.ReadAllText(log));
    }
}
