namespace Pirel.Engine.Tests;

public sealed class ResourcesTests
{
    /// <remarks>
    /// The memory of the process is there but gives no bytes at its start, even to root. The name is one that no other test
    /// reads, since the content folder is shared.
    /// </remarks>
    [Fact]
    public void A_built_in_text_that_cannot_be_read_counts_as_none_and_is_logged()
    {
        const string Unreadable = "/proc/self/mem";
        Assert.SkipUnless(File.Exists(Unreadable), "Needs a file that cannot be read.");
        string name = $"services/unreadable-{Guid.NewGuid():N}", link = Path.Combine(Resources.Folder, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, Unreadable);
        try
        {
            using var host = new HeadlessHost();
            Assert.Null(Resources.Text(name, mostBytes: 1 << 20));
            Assert.Contains(name, Assert.Single(host.Logged, entry => entry.Level == LogLevel.Warning).Message);
        }
        finally
        {
            File.Delete(link);
        }
    }
}
