using System.Text;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>
/// The built-in art as recorded drawing commands, made from its SVG files when the game is built. Reading them all costs
/// less than parsing a few SVG files, and leaves nothing behind for the collector, whose pauses would otherwise hold up the
/// frames while the art warms. Safe to use from any thread.
/// </summary>
internal sealed class PicturePack
{
    /// <summary>Where the game finds it, in its content folder.</summary>
    public const string FileName = "art.pack";

    private const string Signature = "Pirel pictures 1";

    /// <summary>The longest pack read: 13 times the one that ships (5.1 MB), so the art can grow well before it is reached.</summary>
    public const long MostBytes = 64 << 20;

    private static readonly Lazy<PicturePack> builtIn = new(() => Open(Path.Combine(Resources.Folder, FileName)));

    private readonly Dictionary<string, SKPicture> pictures = [];

    /// <summary>
    /// Reads the pictures straight from a copy of the file's bytes in native memory, which the collector never sees; the
    /// bytes read are dropped before the game starts.
    /// </summary>
    private PicturePack(string path)
    {
        byte[] bytes = PlainFile.ReadAll(path, MostBytes);
        using var reader = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        using var file = SKData.CreateCopy(bytes);
        if (reader.ReadString() != Signature)
            throw new InvalidDataException("The art's pictures are not in a form that this build reads: build the game again.");

        for (int count = reader.ReadInt32(); pictures.Count < count;)
        {
            string name = reader.ReadString();
            int length = reader.ReadInt32();
            if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
                throw new EndOfStreamException($"The picture of the art \"{name}\" is cut short.");

            using var stored = file.Subset((ulong)reader.BaseStream.Position, (ulong)length);
            pictures[name] = SKPicture.Deserialize(stored)
                ?? throw new InvalidDataException($"The picture of the art \"{name}\" is damaged.");
            reader.BaseStream.Seek(length, SeekOrigin.Current);
        }
    }

    public static PicturePack BuiltIn => builtIn.Value;

    /// <exception cref="ContentException">The file is missing, cut short or damaged.</exception>
    public static PicturePack Open(string path) => Resources.Open(path, static path => new PicturePack(path));

    public IEnumerable<string> Names => pictures.Keys;

    /// <summary>The picture of the art of that name, which is never disposed and can be drawn on many threads at once.</summary>
    public SKPicture Picture(string name) => pictures.TryGetValue(name, out var picture)
        ? picture
        : throw new KeyNotFoundException($"The art \"{name}\" has no picture: build the game again.");

    /// <summary>Stores each named picture, in the given order.</summary>
    public static void Write(Stream stream, IReadOnlyCollection<(string Name, SKPicture Picture)> pictures)
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Signature);
        writer.Write(pictures.Count);
        foreach (var (name, picture) in pictures)
        {
            using var data = picture.Serialize();
            writer.Write(name);
            writer.Write(checked((int)data.Size));
            writer.Write(data.AsSpan());
        }
    }
}
