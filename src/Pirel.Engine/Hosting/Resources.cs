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
    /// counts as none, so that its user falls back on its defaults.
    /// </summary>
    public static string? Text(string name)
    {
        if (TextExtensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists) is not { } path)
            return null;

        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Log.Warning($"The built-in {path} cannot be read and is passed over: {error.Message}");
            return null;
        }
    }
}
