using System.IO.Compression;
using System.Text;

namespace Pirel.Game.Tests;

/// <summary>Small inputs that tests of several families start from.</summary>
internal static class Samples
{
    /// <summary>
    /// A board that never refills, with two moves to the left: from (3, 0) for reds and from (7, 1) for greens.
    /// </summary>
    public const string TwoMoves = """
        p y o b g g y g
        r r y r o p b o
        """;

    /// <summary>A content bundle that holds one asset.</summary>
    public static byte[] Bundle(string asset, string text = "")
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(asset).Open())
            entry.Write(Encoding.UTF8.GetBytes(text));
        return bytes.ToArray();
    }
}
