using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using static System.FormattableString;

namespace Pirel.Engine;

/// <summary>
/// A folder of SVG files seen as sprites. A file may use any definition of the "shared" folder, and a file named
/// "*.colour.svg" stands for one sprite in each colour of the palette. Safe to use from any thread.
/// </summary>
public sealed partial class ArtLibrary
{
    private const string SharedFolder = "shared";
    private const string FamilySuffix = ".colour";
    private const string PaletteFile = "palette.json";

    /// <summary>
    /// Units: the widest and highest that art may be, and how far its corner may lie from its pivot. The largest canvas, the
    /// editor's, is 1900 wide, and a sprite is rasterised no larger than the window; past this a size is a slip of the pen.
    /// </summary>
    private const float LargestArt = 4096;

    /// <summary>
    /// The longest art file, and palette, that is read: 18 times the largest art that ships (the lobby's scene, 56 KB), and 90
    /// times the palette (699 bytes). Past these a file is no drawing or palette but a fault.
    /// </summary>
    public const long MostArtBytes = 1 << 20, MostPaletteBytes = 64 << 10;

    private static readonly Lazy<ArtLibrary> builtIn = new(() => new(Path.Combine(Resources.Folder, "art")));

    private readonly string folder;
    private readonly Dictionary<string, Dictionary<string, string>> palette;
    private readonly Dictionary<string, (string Path, string? Colour)> sources = [];
    private readonly ConcurrentDictionary<string, Sprite> sprites = [];
    private readonly Lazy<Dictionary<string, XElement>> sharedDefinitions;

    /// <exception cref="ContentException">The folder, or its palette, is missing or damaged.</exception>
    public ArtLibrary(string folder)
    {
        if (!Directory.Exists(folder))
            throw new ContentException(folder, File.Exists(folder) ? "is a file where a folder belongs" : "is missing");

        this.folder = folder;
        palette = Resources.Open(Path.Combine(folder, PaletteFile), ReadPalette);
        sharedDefinitions = new(() => ReadDefinitions(Path.Combine(folder, SharedFolder)));
        foreach (string path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/');
            if (name.EndsWith(FamilySuffix, StringComparison.Ordinal))
            {
                foreach (string colour in palette.Keys)
                    sources.TryAdd(Path.ChangeExtension(name, colour), (path, colour));
            }
            else if (!name.StartsWith(SharedFolder + '/', StringComparison.Ordinal))
            {
                sources[name] = (path, null);
            }
        }
    }

    public static ArtLibrary BuiltIn => builtIn.Value;

    public IEnumerable<string> Names => sources.Keys.Order(StringComparer.Ordinal);

    /// <summary>One tone of a colour of the palette.</summary>
    /// <exception cref="ContentException">The palette lacks that colour, or that tone of it.</exception>
    public Color Tone(string colour, string tone) =>
        palette.GetValueOrDefault(colour)?.GetValueOrDefault(tone) is { } value
            ? Color.Hex(int.Parse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture))
            : throw new ContentException(Path.Combine(folder, PaletteFile), $"is damaged (it lacks the tone {tone} of {colour})");

    /// <exception cref="ContentException">The art's file cannot be read, or has no size.</exception>
    public Sprite? Find(string name) =>
        sprites.TryGetValue(name, out var sprite) ? sprite
        : sources.ContainsKey(name) ? sprites.GetOrAdd(name, ReadHeader(name))
        : null;

    /// <summary>The file that holds, or would hold, the art of that name.</summary>
    public string FileOf(string name) => sources.TryGetValue(name, out var source) ? source.Path
        : Path.Combine(folder, (palette.ContainsKey(Path.GetExtension(name).TrimStart('.'))
            ? Path.ChangeExtension(name, FamilySuffix[1..])
            : name) + ".svg");

    /// <summary>
    /// The sprite as a document that stands alone: its colours filled in, the shared definitions it needs copied in.
    /// </summary>
    public string Svg(Sprite sprite)
    {
        var (path, colour) = sources[sprite.Name];
        string text = PlainFile.ReadAllText(path, MostArtBytes);
        if (colour is not null)
        {
            text = text.Replace("{colour}", colour);
            foreach (var (tone, value) in palette[colour])
                text = text.Replace($"{{{tone}}}", value);
        }

        var root = XElement.Parse(text);
        var known = Ids(root).ToHashSet();
        var borrowed = new XElement(root.Name.Namespace + "defs");
        var wanted = new Queue<string>(References(root));
        while (wanted.TryDequeue(out string? id))
        {
            if (known.Contains(id))
                continue;
            if (!sharedDefinitions.Value.TryGetValue(id, out var definition))
                throw new InvalidDataException($"The art \"{sprite.Name}\" uses #{id}, which nothing defines.");

            borrowed.Add(new XElement(definition));
            known.UnionWith(Ids(definition));
            foreach (string next in References(definition))
                wanted.Enqueue(next);
        }

        root.AddFirst(borrowed);
        return root.ToString(SaveOptions.DisableFormatting);
    }

    private Sprite ReadHeader(string name) =>
        Resources.Open(sources[name].Path, path => ReadHeader(name, PlainFile.ReadAllText(path, MostArtBytes)));

    /// <summary>The size and slices, which are held to their ranges as the rasteriser trusts them.</summary>
    private static Sprite ReadHeader(string name, string text)
    {
        if (Numbers(text, "viewBox") is not [var x, var y, var width, var height])
            throw new InvalidDataException($"The art \"{name}\" has no viewBox.");
        if (!(width > 0 && width <= LargestArt && height > 0 && height <= LargestArt
            && Math.Abs(x) <= LargestArt && Math.Abs(y) <= LargestArt))
        {
            throw new InvalidDataException(
                Invariant($"The art \"{name}\" has the viewBox {x} {y} {width} {height}: its sides must be from 0 to {LargestArt}, ")
                + Invariant($"and its corner within {LargestArt} of its pivot."));
        }

        var slice = Numbers(text, "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
        if (!(slice.Left >= 0 && slice.Top >= 0 && slice.Right >= 0 && slice.Bottom >= 0
            && slice.Left + slice.Right < width && slice.Top + slice.Bottom < height))
        {
            throw new InvalidDataException(
                Invariant($"The art \"{name}\" has the slices {slice.Left} {slice.Top} {slice.Right} {slice.Bottom}, ")
                + Invariant($"which leave no middle in {width} by {height}."));
        }

        return new Sprite(name, new Rect(x, -y - height, width, height), slice);
    }

    private static float[] Numbers(string svg, string attribute)
    {
        int start = svg.IndexOf(attribute + "=\"", StringComparison.Ordinal);
        if (start < 0)
            return [];

        start += attribute.Length + 2;
        int end = svg.IndexOf('"', start);
        if (end < 0)
            return [];

        string[] numbers = svg[start..end].Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        return Array.ConvertAll(numbers, number =>
            float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float value)
                ? value
                : throw new InvalidDataException($"{attribute}=\"{Log.Quote(svg[start..end])}\" is not a list of numbers."));
    }

    /// <summary>An object of colours, each an object of tones, each a text "#rrggbb". A fault is told with its line.</summary>
    private static Dictionary<string, Dictionary<string, string>> ReadPalette(string path)
    {
        byte[] bytes = PlainFile.ReadAll(path, MostPaletteBytes);
        var reader = new Utf8JsonReader(bytes);
        Dictionary<string, Dictionary<string, string>> palette = [];
        Expect(ref reader, bytes, JsonTokenType.StartObject, "The palette");
        while (Next(ref reader) is JsonTokenType.PropertyName)
        {
            string colour = reader.GetString()!;
            Expect(ref reader, bytes, JsonTokenType.StartObject, colour);
            Dictionary<string, string> tones = [];
            while (Next(ref reader) is JsonTokenType.PropertyName)
            {
                string tone = reader.GetString()!;
                Next(ref reader);
                string? value = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
                if (value is null || !HexColour().IsMatch(value))
                    throw Fault(reader, bytes, $"{colour}.{tone} is {Written(reader)}, not a colour written #rrggbb");
                if (!tones.TryAdd(tone, value))
                    throw Fault(reader, bytes, $"{colour}.{tone} is given twice");
            }

            if (!palette.TryAdd(colour, tones))
                throw Fault(reader, bytes, $"{colour} is given twice");
        }

        return palette;
    }

    /// <exception cref="JsonException">The text is no JSON.</exception>
    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new EndOfStreamException("it is cut short");

    private static void Expect(ref Utf8JsonReader reader, byte[] bytes, JsonTokenType token, string what)
    {
        if (Next(ref reader) != token)
            throw Fault(reader, bytes, $"{what} is {Written(reader)}, not an object");
    }

    private static InvalidDataException Fault(in Utf8JsonReader reader, byte[] bytes, string problem)
    {
        int line = bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n') + 1;
        return new InvalidDataException($"line {line}: {problem}");
    }

    /// <summary>A value as the file writes it, a long one cut short.</summary>
    private static string Written(in Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.String => $"\"{Log.Quote(reader.GetString()!)}\"",
        _ => Log.Quote(Encoding.UTF8.GetString(reader.ValueSpan)),
    };

    private static Dictionary<string, XElement> ReadDefinitions(string folder)
    {
        Dictionary<string, XElement> definitions = [];
        var files = Directory.EnumerateFiles(folder, "*.svg");
        foreach (var element in files.SelectMany(path => XElement.Parse(PlainFile.ReadAllText(path, MostArtBytes)).Descendants()))
        {
            if (element.Attribute("id") is { } id)
                definitions[id.Value] = element;
        }

        return definitions;
    }

    private static IEnumerable<string> Ids(XElement root) => root.DescendantsAndSelf().Attributes("id").Select(id => id.Value);

    private static IEnumerable<string> References(XElement root) =>
        root.DescendantsAndSelf().Attributes().SelectMany(attribute => attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value));

    [GeneratedRegex(@"^#[0-9a-fA-F]{6}\z")]
    private static partial Regex HexColour();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
