using System.Text.Json;
using System.Xml;

namespace Pirel.Engine;

/// <summary>
/// The built-in content, which lies beside the program, or in a macOS app's Resources folder beside the one that holds the
/// program. Names are paths under it, such as "table/Option".
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = ["", ".txt", ".json", ".xml"];

    public static string Folder { get; } = FindFolder(AppContext.BaseDirectory);

    private static string FindFolder(string programFolder)
    {
        string beside = Path.Combine(programFolder, "content");
        string bundled = Path.GetFullPath(Path.Combine(programFolder, "..", "Resources", "content"));
        return !Directory.Exists(beside) && Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>
    /// The text of that name, whose extension may be left out; null when there is none. One that cannot be read is logged and
    /// counts as none, so that its user falls back on its defaults: so is one longer than <paramref name="mostBytes"/>, and
    /// anything but a plain file in its place.
    /// </summary>
    /// <param name="mostBytes">The longest that its user can take, which each names beside it.</param>
    /// <param name="instead">
    /// For a text that ships with the game, what its user goes on with where it is missing or cannot be read, which is logged.
    /// </param>
    public static string? Text(string name, long mostBytes, string? instead = null)
    {
        var paths = TextExtensions.Select(extension => Path.Combine(Folder, name + extension));
        if (paths.FirstOrDefault(Path.Exists) is not { } path)
        {
            if (instead is not null)
                Log.Warning($"The built-in {Path.Combine(Folder, name)} is missing, so {instead}.");

            return null;
        }

        try
        {
            return PlainFile.ReadAllText(path, mostBytes);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is InvalidDataException)
        {
            string problem = Problem(path, error) ?? $"cannot be read ({error.Message})";
            Log.Warning($"The built-in {path} {problem} and is passed over{(instead is null ? "" : $", so {instead}")}.");
            return null;
        }
    }

    /// <summary>
    /// Reads a file of the built-in content that the game cannot do without. Its failure is told as what is wrong with that
    /// file: missing, a folder in its place, unreadable, or damaged, which <paramref name="read"/> says by throwing a format error.
    /// </summary>
    /// <exception cref="ContentException">The file cannot be used.</exception>
    public static T Open<T>(string path, Func<string, T> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception error) when (Problem(path, error) is { } problem)
        {
            throw new ContentException(path, problem, error);
        }
    }

    /// <summary>What is wrong with a file of the content that failed so; null for a failure that is not the file's.</summary>
    public static string? Problem(string path, Exception error) => error switch
    {
        ContentException => null,
        _ when Directory.Exists(path) => "is a folder where a file belongs",
        FileNotFoundException or DirectoryNotFoundException => File.Exists(path) ? "is damaged" : "is missing",
        EndOfStreamException or InvalidDataException or FormatException or JsonException or XmlException =>
            $"is damaged ({Log.Quote(error.Message).TrimEnd('.')})",
        IOException or UnauthorizedAccessException => $"cannot be read ({Log.Quote(error.Message).TrimEnd('.')})",
        _ => null,
    };
}
