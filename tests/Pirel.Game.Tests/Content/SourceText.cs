using System.Text.RegularExpressions;

namespace Pirel.Game.Tests;

/// <summary>The game's own source, searched for the content that it names.</summary>
internal static partial class SourceText
{
    /// <summary>The code of each file, without its comments.</summary>
    public static IReadOnlyList<(string Path, string Code)> Files { get; } =
    [
        .. from path in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories)
           where !path.Split(Path.DirectorySeparatorChar).Contains("obj")
           select (path, Comment().Replace(File.ReadAllText(path), "")),
    ];

    /// <summary>Every text in quotes that could be a name or a piece of one, with each interpolation reduced to "{}".</summary>
    public static IReadOnlySet<string> Names { get; } = Files
        .SelectMany(file => Name().Matches(file.Code))
        .Select(match => Hole().Replace(match.Groups[1].Value, "{}"))
        .ToHashSet();

    [GeneratedRegex(@"^\s*//.*", RegexOptions.Multiline)]
    private static partial Regex Comment();

    [GeneratedRegex("""(?="((?:[\w/.-]|\{[^{}\n]+\})+)")""")]
    private static partial Regex Name();

    [GeneratedRegex(@"\{[^{}]+\}")]
    private static partial Regex Hole();
}
