using System.IO.Compression;

namespace Pirel.Engine;

/// <summary>
/// Downloadable content: a zip archive of data files, held in memory. Nothing in it is run or unpacked to disk.
/// </summary>
public sealed class AssetBundle
{
    private const long MaxUnpackedBytes = 256 << 20;

    private AssetBundle(List<BundleAsset> assets) => Assets = assets;

    public IReadOnlyList<BundleAsset> Assets { get; }

    /// <summary>The bundle, or null when the bytes are not one.</summary>
    public static AssetBundle? Read(byte[] bytes)
    {
        try
        {
            using var archive = new ZipArchive(new MemoryStream(bytes));
            var files = archive.Entries.Where(entry => entry.Name.Length > 0).ToList();
            return files.Any(file => file.Length < 0) || files.Sum(file => (double)file.Length) > MaxUnpackedBytes
                ? null
                : new AssetBundle([.. files.Select(Unpack)]);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Finds an asset by its path in the archive, or by its bare name.</summary>
    public BundleAsset? LoadAsset(string name) =>
        Assets.FirstOrDefault(asset => asset.Path == name) ?? Assets.FirstOrDefault(asset => asset.Name == name);

    private static BundleAsset Unpack(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return new BundleAsset(entry.FullName, bytes);
    }
}
