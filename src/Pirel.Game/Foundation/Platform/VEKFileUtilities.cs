using System.Text;

namespace Pirel.Game;

/// <summary>
/// Files by a path under the data folder, or by an absolute one. The file system's failures reach the caller. Nothing in the game
/// uses it.
/// </summary>
public static class VEKFileUtilities
{
    public static string GetWritablePath(string relativePath) => $"{App.DataFolder}/{relativePath}";

    public static bool IsFileExist(string? path, bool isAbsolute = false) => File.Exists(FullPath(path, isAbsolute));

    public static byte[]? LoadFile(string? path, bool isAbsolute = false) =>
        IsFileExist(path, isAbsolute) ? File.ReadAllBytes(FullPath(path, isAbsolute)) : null;

    public static string LoadContentFile(string? path, bool isAbsolute = false) =>
        IsFileExist(path, isAbsolute) ? File.ReadAllText(FullPath(path, isAbsolute)) : "";

    /// <summary>Replaces the file, making its folder if need be, and returns its full path; empty for an empty path.</summary>
    public static string SaveFile(byte[] bytes, string? path, bool isAbsolute = false)
    {
        string fullPath = FullPath(path, isAbsolute);
        if (fullPath.Length > 0)
            SafeFile.Write(fullPath, bytes, keepLastGood: false);
        return fullPath;
    }

    public static string SaveFile(string text, string? path, bool isAbsolute = false) =>
        SaveFile(Encoding.UTF8.GetBytes(text), path, isAbsolute);

    /// <summary>Saves on the calling thread, which need not be a game's.</summary>
    public static string? SaveFileOtherThread(byte[] bytes, string? absolutePath) =>
        string.IsNullOrEmpty(absolutePath) ? null : SaveFile(bytes, absolutePath, isAbsolute: true);

    public static void DeleteFile(string? path, bool isAbsolute = false)
    {
        if (IsFileExist(path, isAbsolute))
            File.Delete(FullPath(path, isAbsolute));
    }

    /// <summary>The files directly inside the folder; null when there is no such folder.</summary>
    public static string[]? GetAllFileInDirectory(string folder) =>
        Directory.Exists(Rooted(folder)) ? Directory.GetFiles(Rooted(folder)) : null;

    public static void CreateDirectory(string folder) => Directory.CreateDirectory(Rooted(folder));

    private static string Rooted(string folder) => FullPath(folder, Path.IsPathRooted(folder));

    private static string FullPath(string? path, bool isAbsolute) =>
        string.IsNullOrEmpty(path) ? "" : isAbsolute ? path : GetWritablePath(path);
}
