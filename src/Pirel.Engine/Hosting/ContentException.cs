namespace Pirel.Engine;

/// <summary>
/// A file of the built-in content cannot be used, so the install is damaged. The message names the file and what is wrong with
/// it, in one line, such as "/opt/pirel/content/art.pack is damaged".
/// </summary>
public sealed class ContentException(string path, string problem, Exception? cause = null)
    : Exception($"{path} {problem}", cause)
{
    public string Path { get; } = path;
}
