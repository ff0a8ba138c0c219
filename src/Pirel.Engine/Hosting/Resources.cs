namespace Pirel.Engine;

/// <summary>The built-in content, which lies beside the program. Names are paths under it, such as "table/Option".</summary>
public static class Resources
{
    private static readonly string[] TextExtensions = ["", ".txt", ".json", ".xml"];

    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The text of that name, whose extension may be left out; null when there is none.</summary>
    public static string? Text(string name) =>
        TextExtensions.Select(extension => Path.Combine(Folder, name + extension)).FirstOrDefault(File.Exists) is { } path
            ? File.ReadAllText(path)
            : null;
}
