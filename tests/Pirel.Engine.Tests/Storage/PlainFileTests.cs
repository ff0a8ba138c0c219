/*
 * Checks what PlainFile returns or throws by laying real entries in a temporary folder that each
 * test gets anew: Damages.Lay puts the bad ones in place, and the good ones are written directly
 * and read back, once through a link.
 */
using Pirel.Testing;

namespace Pirel.Engine.Tests;

public sealed class PlainFileTests : IDisposable
{
    /// <summary>
    /// The reason expected for OneByteOver spells this number out, so the two change together.
    /// </summary>
    private const long Most = 100;

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-plain-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>What can stand where a file belongs, and what a read of it says; a pipe with no writer must not block.</summary>
    public static TheoryData<Damage, string> Refused => new()
    {
        { Damage.Folder, "it is a folder, not a file" },
        { Damage.Pipe, "it is a pipe, not a file" },
        { Damage.LinkToZero, "it is a device, not a file" },
        { Damage.LinkToRandom, "it is a device, not a file" },
        { Damage.LinkToNothing, "it is a link that leads to no file" },
        { Damage.OneByteOver, "it is too long: more than 100 bytes" },
    };

    [Theory, MemberData(nameof(Refused))]
    public void What_is_not_a_plain_file_within_its_limit_is_refused_as_damaged(Damage damage, string reason)
    {
        // Nothing is at the path yet, so OneByteOver starts from the two bytes of "{}" and adds
        // 100 + 1 - 2 = 99 spaces, 101 bytes in all.
        string path = Damages.Lay(Path.Combine(folder, "file"), damage, Most);
        var error = Assert.Throws<InvalidDataException>(() => PlainFile.ReadAll(path, Most));
        Assert.Equal(reason, error.Message);
    }

    [Fact]
    public void A_missing_file_is_missing() =>
        Assert.Throws<FileNotFoundException>(() => PlainFile.ReadAll(Path.Combine(folder, "file"), Most));

    [Fact]
    public void A_file_at_its_limit_or_behind_a_link_is_read_whole()
    {
        string path = Path.Combine(folder, "at");
        File.WriteAllBytes(path, new byte[Most]);
        File.CreateSymbolicLink(path + ".link", path);
        Assert.Equal(Most, PlainFile.ReadAll(path + ".link", Most).Length);

        // The leading mark takes three bytes in UTF-8 and must be gone from the text that comes
        // back.
        File.WriteAllText(path, "\uFEFFZoë");
        Assert.Equal("Zoë", PlainFile.ReadAllText(path, Most));
    }
}
