using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pirel.Desktop.Tests;

/// <summary>
/// Each file and folder of the shipped content folder in turn missing, empty, cut to half, or a folder in the place of a file
/// (a file in the place of a folder), beside a copy of the program that starts through the launcher to its first scene, with
/// no window. Either the game plays, and its log names what it went without, or it refuses in one line that names the file,
/// which its log keeps. No row ends in a stack trace.
/// </summary>
public sealed partial class DamagedInstallTests
{
    private const string Program = "Pirel.Playtest";
    private const string FirstScene = "first-scene";
    private const string ContentFolder = "content";
    private const int AtOnce = 6;

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, ContentFolder);

    /// <summary>Read by nothing at run time: the definitions that the build copies into each picture.</summary>
    private static readonly string[] Unread = ["art/shared"];

    public enum Damage
    {
        Missing,
        Empty,
        Half,
        Swapped,
    }

    [Fact]
    public async Task Each_damage_to_the_content_is_played_through_with_a_word_or_refused_with_the_file_named()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "The copies of the program link to its files, which Windows allows only to its administrators.");
        using var gate = new SemaphoreSlim(AtOnce);
        var rows = Targets().SelectMany(target => Enum.GetValues<Damage>().Select(damage => (target, damage)));

        string?[] faults = await Task.WhenAll(rows.Select(async row =>
        {
            await gate.WaitAsync(TestContext.Current.CancellationToken);
            try
            {
                return await Fault(row.target, row.damage);
            }
            finally
            {
                gate.Release();
            }
        }));

        string[] wrong = [.. faults.OfType<string>()];
        Assert.True(wrong.Length == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The content folder, and each file and folder in it by its path there. The art's folders and SVG files are many and
    /// alike: the shared definitions, one other folder, one plain SVG file and one of a family of colours stand for them.
    /// </summary>
    private static IEnumerable<string> Targets()
    {
        string art = Path.Combine(Shipped, "art");
        string[] folders = [.. Directory.EnumerateDirectories(art).Order(StringComparer.Ordinal)];
        string shared = Path.Combine(art, "shared");
        string other = folders.First(folder => folder != shared);
        var svg = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(shared, StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        string[] standing = [shared, other, svg.First(file => !file.EndsWith(".colour.svg", StringComparison.Ordinal)),
            svg.First(file => file.EndsWith(".colour.svg", StringComparison.Ordinal)),
            Directory.EnumerateFiles(shared).Order(StringComparer.Ordinal).First()];

        yield return "";
        foreach (string path in Directory.EnumerateFileSystemEntries(Shipped, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            bool isArt = path.EndsWith(".svg", StringComparison.Ordinal) || Path.GetDirectoryName(path) == art && Directory.Exists(path);
            if (!isArt || standing.Contains(path))
                yield return Path.GetRelativePath(Shipped, path);
        }
    }

    /// <returns>What is wrong with the way the game met the damage; null when it met it as it should.</returns>
    private static async Task<string?> Fault(string target, Damage damage)
    {
        var install = Directory.CreateTempSubdirectory("pirel-install-");
        try
        {
            string content = Lay(install.FullName);
            string original = Path.Combine(Shipped, target);
            Harm(Path.Combine(content, target), original, damage);

            string data = Path.Combine(install.FullName, "data");
            var (exitCode, terminal) = await ChildProcess.Run(new(Path.Combine(install.FullName, Program), [FirstScene, data]));
            string logPath = Path.Combine(data, LogFile.Name);
            string log = File.Exists(logPath) ? await File.ReadAllTextAsync(logPath) : "";
            string said = terminal.Trim();
            string row = $"{(target == "" ? ContentFolder : target)} {damage}";
            TestContext.Current.TestOutputHelper?.WriteLine($"{row}: {(exitCode == 0 ? "plays" : said)}");

            if ($"{terminal}\n{log}".Contains("Exception", StringComparison.Ordinal) || StackLine().IsMatch($"{terminal}\n{log}"))
                return $"{row} ends in an exception: {said}{log}";
            if (exitCode != 0)
            {
                string named = Path.Combine(ContentFolder, target).TrimEnd('/');
                if (File.Exists(original) && damage is Damage.Empty or Damage.Half && said.Contains($"{named} is missing", StringComparison.Ordinal))
                    return $"{row} is told as missing: {said}";

                return exitCode == 1 && !said.Contains('\n') && said.Contains(named, StringComparison.Ordinal) && log.Contains(said)
                    ? null
                    : $"{row} is refused with {exitCode} and \"{said}\", which does not name {named} in one line that the log keeps: {log}";
            }

            if (!log.Contains(Launcher.ReadyMessage, StringComparison.Ordinal))
                return $"{row} neither plays nor is refused: {said}{log}";

            return IsUnnoticed(target, damage) || Names(target, original).Any(name => log.Contains(name, StringComparison.Ordinal))
                ? null
                : $"{row} plays, but the log does not say what it went without: {log}";
        }
        finally
        {
            install.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Of an SVG file the game reads only its size, at its start; the picture comes from the art's pack. What nothing reads is
    /// not missed.
    /// </summary>
    private static bool IsUnnoticed(string target, Damage damage) =>
        (damage == Damage.Half && target.EndsWith(".svg", StringComparison.Ordinal))
        || Unread.Any(folder => target == folder || target.StartsWith(folder + '/', StringComparison.Ordinal));

    /// <summary>How a log may name what went missing: the file, the folder, or the sounds that it held.</summary>
    private static IEnumerable<string> Names(string target, string original)
    {
        yield return File.Exists(original) ? Path.GetFileName(original) : Path.Combine(ContentFolder, target).TrimEnd('/');
        var sounds = File.Exists(original) ? [original]
            : Directory.Exists(original) ? Directory.GetFiles(original, "*.txt", SearchOption.AllDirectories) : [];
        foreach (string file in sounds.Where(file => file.Contains("/sounds/", StringComparison.Ordinal)))
        {
            foreach (Match clip in Clip().Matches(File.ReadAllText(file)))
                yield return clip.Groups[1].Value;
        }
    }

    /// <summary>Lays a copy of the program whose content folder is a tree of links to the shipped one, and returns that folder.</summary>
    private static string Lay(string install)
    {
        foreach (string entry in Directory.EnumerateFileSystemEntries(AppContext.BaseDirectory))
        {
            string name = Path.GetFileName(entry);
            string copy = Path.Combine(install, name);
            if (name.StartsWith(Program, StringComparison.Ordinal))
                File.Copy(entry, copy); // the runtime takes the program's folder from its own file, past any link
            else if (name != ContentFolder)
                File.CreateSymbolicLink(copy, entry);
        }

        string content = Path.Combine(install, ContentFolder);
        foreach (string folder in Directory.EnumerateDirectories(Shipped, "*", SearchOption.AllDirectories).Prepend(Shipped))
            Directory.CreateDirectory(Path.Combine(content, Path.GetRelativePath(Shipped, folder)));
        foreach (string file in Directory.EnumerateFiles(Shipped, "*", SearchOption.AllDirectories))
            File.CreateSymbolicLink(Path.Combine(content, Path.GetRelativePath(Shipped, file)), file);

        return content;
    }

    private static void Harm(string path, string original, Damage damage)
    {
        bool isFile = File.Exists(original);
        if (isFile)
            File.Delete(path);
        else
            Directory.Delete(path, recursive: true);

        switch (damage, isFile)
        {
            case (Damage.Empty, true):
                File.WriteAllBytes(path, []);
                break;
            case (Damage.Half, true):
                byte[] bytes = File.ReadAllBytes(original);
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case (Damage.Swapped, true) or (Damage.Empty, false):
                Directory.CreateDirectory(path);
                break;
            case (Damage.Half, false):
                Directory.CreateDirectory(path);
                string[] entries = [.. Directory.EnumerateFileSystemEntries(original).Order(StringComparer.Ordinal)];
                foreach (string entry in entries[..(entries.Length / 2)])
                    File.CreateSymbolicLink(Path.Combine(path, Path.GetFileName(entry)), entry);
                break;
            case (Damage.Swapped, false):
                File.WriteAllText(path, "");
                break;
        }
    }

    [GeneratedRegex(@"^\s+at \S", RegexOptions.Multiline)]
    private static partial Regex StackLine();

    [GeneratedRegex(@"^clip (\S+)", RegexOptions.Multiline)]
    private static partial Regex Clip();
}
