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

    /// <summary>The text of that name, whose extension may be left out; null when there is none.</summary>
    public static string? Text(string name) =>
        TextExtensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists) is { } path
            ? File.ReadAllText(path)
            : null;
}
