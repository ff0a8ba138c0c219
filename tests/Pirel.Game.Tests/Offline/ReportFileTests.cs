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
        Assert.InRange(files.Sum(path => new FileInfo(path).Length), 100, 200);
        Assert.Equal("""{"number":99}""", File.ReadLines(file.CurrentPath).Last());
    }
}
