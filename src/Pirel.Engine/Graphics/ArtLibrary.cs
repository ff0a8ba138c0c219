using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pirel.Engine;

/// <summary>
/// A folder of SVG files seen as sprites. A file may use any definition of the "shared" folder, and a file named
/// "*.colour.svg" stands for one sprite in each colour of the palette. Safe to use from any thread.
/// </summary>
public sealed partial class ArtLibrary
{
    private const string SharedFolder = "shared";
    private const string FamilySuffix = ".colour";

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
        palette = Resources.Open(Path.Combine(folder, "palette.json"), ReadPalette);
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
    public Color Tone(string colour, string tone) => Color.Hex(Convert.ToInt32(palette[colour][tone].TrimStart('#'), 16));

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
        string text = File.ReadAllText(path);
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

    private Sprite ReadHeader(string name) => Resources.Open(sources[name].Path, path => ReadHeader(name, File.ReadAllText(path)));

    private static Sprite ReadHeader(string name, string text)
    {
        if (Numbers(text, "viewBox") is not [var x, var y, var width, var height])
            throw new InvalidDataException($"The art \"{name}\" has no viewBox.");

        var slice = Numbers(text, "data-slice") is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : default;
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
        return Array.ConvertAll(numbers, number => float.Parse(number, CultureInfo.InvariantCulture));
    }

    private static Dictionary<string, Dictionary<string, string>> ReadPalette(string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(path));
        return json.RootElement.EnumerateObject().ToDictionary(
            colour => colour.Name,
            colour => colour.Value.EnumerateObject().ToDictionary(tone => tone.Name, tone => tone.Value.ToString()));
    }

    private static Dictionary<string, XElement> ReadDefinitions(string folder)
    {
        Dictionary<string, XElement> definitions = [];
        foreach (var element in Directory.EnumerateFiles(folder, "*.svg").SelectMany(path => XElement.Load(path).Descendants()))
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

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex UrlReference();
}
