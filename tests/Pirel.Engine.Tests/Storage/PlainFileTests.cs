namespace Pirel.Engine.Tests;

public sealed class PlainFileTests : IDisposable
{
    private const long Most = 100;

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-plain-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What can stand where a file belongs, and what a read of it says; a pipe with no writer must not block.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "folder", "it is a folder, not a file" },
        { "pipe", "it is a pipe, not a file" },
        { "link to /dev/zero", "it is a device, not a file" },
        { "link to /dev/urandom", "it is a device, not a file" },
        { "one byte over", "it is too long: more than 100 bytes" },
    };

    [Theory, MemberData(nameof(Damages))]
    public void What_is_not_a_plain_file_within_its_limit_is_refused_as_damaged(string damage, string reason)
    {
        string path = Lay(damage);
        var error = Assert.Throws<InvalidDataException>(() => PlainFile.ReadAll(path, Most));
        Assert.Equal(reason, error.Message);
    }

    [Theory]
    [InlineData("missing"), InlineData("link to nothing")]
    public void A_missing_file_is_missing(string damage)
    {
        Assert.Throws<FileNotFoundException>(() => PlainFile.ReadAll(Lay(damage), Most));
    }

    [Fact]
    public void A_file_at_its_limit_or_behind_a_link_is_read_whole()
    {
        string path = Path.Combine(folder, "at");
        File.WriteAllBytes(path, new byte[Most]);
        File.CreateSymbolicLink(path + ".link", path);
        Assert.Equal(Most, PlainFile.ReadAll(path + ".link", Most).Length);

        File.WriteAllText(path, "\uFEFFZoë");
        Assert.Equal("Zoë", PlainFile.ReadAllText(path, Most));
    }

    private string Lay(string damage)
    {
        string path = Path.Combine(folder, "file");
        if (Path.Exists(path) || File.Exists(path) || new FileInfo(path).LinkTarget is not null)
            return path;

        switch (damage)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            case "link to /dev/zero" or "link to /dev/urandom":
                File.CreateSymbolicLink(path, damage["link to ".Length..]);
                break;
            case "link to nothing":
                File.CreateSymbolicLink(path, Path.Combine(folder, "nowhere"));
                break;
            case "one byte over":
                File.WriteAllBytes(path, new byte[Most + 1]);
                break;
        }

        return path;
    }
}
