/*
 * Checks that ReportFile keeps its records within a size limit and inside its own file. Each test
 * runs in a HeadlessHost, whose data folder holds the reports, and puts something in the way at
 * CurrentPath: a symbolic link, a second hard link or a pipe. It then appends records and looks at
 * both the report and whatever stood outside it.
 */
using System.Runtime.InteropServices;
using Pirel.Offline;

namespace Pirel.Game.Tests;

public sealed class ReportFileTests
{
    [Fact]
    public void The_report_file_stays_bounded()
    {
        using var host = new HeadlessHost();
        var file = new ReportFile("test", maxBytes: 100);
        for (int number = 0; number < 100; number++)
            file.Append(new { number });

        string[] files = Directory.GetFiles(Path.Combine(App.DataFolder, "reports"));
        // Unbounded, the hundred records would take over 1,300 bytes. The limit of 100 applies to
        // one file, and the total over all files of the folder may reach twice that.
        Assert.InRange(files.Sum(path => new FileInfo(path).Length), 100, 200);
        Assert.Equal("""{"number":99}""", File.ReadLines(file.CurrentPath).Last());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Records_never_go_through_a_link_in_the_place_of_their_file(bool leadsToAFile)
    {
        using var host = new HeadlessHost();
        var file = new ReportFile("test");
        string outside = Path.Combine(App.DataFolder, "outside.txt");
        // Without this file the link leads nowhere, and an append that followed it would create
        // outside.txt.
        if (leadsToAFile)
            File.WriteAllText(outside, "theirs");
        // Nothing has been appended yet, so the folder for the link may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(file.CurrentPath)!);
        File.CreateSymbolicLink(file.CurrentPath, outside);

        file.Append(new { number = 1 });

        Assert.Equal(leadsToAFile ? "theirs" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);
        Assert.Equal("""{"number":1}""", File.ReadAllText(file.CurrentPath).Trim());
    }

    [Fact]
    public void Records_never_reach_a_file_outside_that_shares_their_file()
    {
        using var host = new HeadlessHost();
        // Leaves a record on disk, so that the new instance below starts on a file that already
        // exists and has a second name.
        new ReportFile("test").Append(new { number = 1 });
        var file = new ReportFile("test");
        string outside = Path.Combine(App.DataFolder, "outside.txt");
        Link(file.CurrentPath, outside);

        file.Append(new { number = 2 });
        file.Append(new { number = 3 });

        Assert.Equal("""{"number":1}""", File.ReadAllText(outside).Trim());
        // The earlier record is kept in the report although the file is no longer shared: the
        // outside name still shows only record 1.
        Assert.Equal(["""{"number":1}""", """{"number":2}""", """{"number":3}"""], File.ReadAllLines(file.CurrentPath));
    }

    /// <summary>A pipe that no one writes to in the place of the records: the game neither waits on it nor fails.</summary>
    [Fact]
    public void Records_that_find_a_pipe_in_the_place_of_their_file_are_told_once_and_kept_back()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows has no pipes in a folder.");
        using var host = new HeadlessHost();
        new ReportFile("test").Append(new { number = 1 });
        var file = new ReportFile("test");
        // The first append made the folder; its file has to go, as mkfifo fails on a path that
        // exists.
        File.Delete(file.CurrentPath);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file.CurrentPath))
            mkfifo.WaitForExit();

        file.Append(new { number = 2 });
        file.Append(new { number = 3 });

        // Two appends give one warning, and the test getting this far shows that neither waited
        // for a reader.
        var warning = Assert.Single(host.Logged, entry => entry.Level == LogLevel.Warning);
        Assert.Equal($"Could not write to {file.CurrentPath}: it is a pipe, not a file", warning.Message);
    }

    /// <summary>Gives the file a second name.</summary>
    private static void Link(string existing, string link)
    {
        // The two systems take the paths in opposite order and report success differently: link
        // returns 0, CreateHardLinkW returns true.
        bool made = OperatingSystem.IsWindows() ? LinkOnWindows(link, existing, 0) : LinkOnUnix(existing, link) == 0;
        Assert.True(made, $"No hard link: error {Marshal.GetLastPInvokeError()}");
    }

    /// <summary>
    /// SetLastError keeps the system's error code for the message in Link.
    /// </summary>
    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int LinkOnUnix(string existing, string link);

    [DllImport("kernel32", EntryPoint = "CreateHardLinkW", CharSet = CharSet.Unicode, SetLastError = true)]
    private static extern bool LinkOnWindows(string link, string existing, nint security);
}
