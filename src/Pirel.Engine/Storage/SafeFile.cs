using System.Text.Json;

namespace Pirel.Engine;

/// <summary>Reads and writes whole files so that a crash, a full disk or a damaged file loses nothing that was saved.</summary>
public static class SafeFile
{
    private const string DraftSuffix = ".new";
    private const string LastGoodSuffix = ".bak";
    private const string SetAsideSuffix = ".unreadable";

    private static readonly int[] RetryPausesMs = [10, 20, 40, 80, 160];

    /// <summary>
    /// Writes beside <paramref name="path"/>, flushes, and renames over it, keeping what it held as the last good copy.
    /// When it throws, the file is as it was.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepLastGood = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + DraftSuffix;

        // A leftover draft of the game's own goes, anything else is set aside: the new one must not exist yet, so that a link
        // planted in its place leads nowhere.
        if (!SetAsideInTheWay(draft))
            File.Delete(draft);
        if (keepLastGood)
            SetAsideInTheWay(path + LastGoodSuffix);
        try
        {
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: Host.CurrentOrNull?.Options.DurableWrites ?? true);
            }

            Retried(() =>
            {
                if (keepLastGood && File.Exists(path))
                    File.Replace(draft, path, path + LastGoodSuffix);
                else
                    File.Move(draft, path, overwrite: true);
            });
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>As <see cref="Write"/>, but a failure is logged and answered with false.</summary>
    public static bool TryWrite(string path, ReadOnlySpan<byte> bytes, bool keepLastGood = true)
    {
        try
        {
            Write(path, bytes, keepLastGood);
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Could not save {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads the file, or else its last good copy; null when neither can be read. A file that <paramref name="parse"/> rejects,
    /// by answering null or throwing a format error, is set aside under another name so that no later write replaces it. When
    /// neither copy is left, the newest of those set aside that <paramref name="parse"/> now accepts is taken up again: one
    /// sealed under other keys comes back with its keys.
    /// </summary>
    /// <param name="mostBytes">
    /// A longer copy is damaged whatever it holds, and is set aside; so is a folder, a pipe, a device or a link to nothing in
    /// its place.
    /// </param>
    /// <exception cref="DataFolderException">
    /// A copy is there but the system will not open it, or the folder cannot be looked into. Nothing is changed.
    /// </exception>
    public static T? Read<T>(string path, Func<byte[], T?> parse, long mostBytes) where T : class =>
        ReadOrSetAside(path, parse, mostBytes) ?? ReadOrSetAside(path + LastGoodSuffix, parse, mostBytes)
        ?? TakeUpSetAside(path, parse, mostBytes);

    /// <summary>Deletes the file together with its last good copy. A failure is logged and answered with false.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            foreach (var file in new[] { path + LastGoodSuffix, path }.Where(File.Exists))
                File.Delete(file);
            return true;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            Log.Warning($"Could not delete {path}: {error.Message}");
            return false;
        }
    }

    /// <summary>Whether the error is the file system's refusal rather than a fault in the program.</summary>
    public static bool IsDiskError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// On Windows another program, such as an indexer, a virus scanner or a backup, can hold a file open for a moment, and
    /// then it cannot be renamed. A replace that failed half way has moved the saved file to its last good copy, so each try
    /// looks again.
    /// </summary>
    private static void Retried(Action rename)
    {
        foreach (int pause in RetryPausesMs)
        {
            try
            {
                rename();
                return;
            }
            catch (Exception error) when (IsDiskError(error))
            {
                Thread.Sleep(pause);
            }
        }

        rename();
    }

    private static bool IsFormatError(Exception error) =>
        error is JsonException or FormatException or InvalidDataException or ArgumentException;

    private static T? ReadOrSetAside<T>(string path, Func<byte[], T?> parse, long mostBytes) where T : class
    {
        if (!Path.Exists(path))
            return null;

        var reason = "its content is damaged";
        try
        {
            if (parse(Open(path, mostBytes)) is { } content)
                return content;
        }
        catch (Exception error) when (IsFormatError(error))
        {
            reason = error.Message;
        }

        Log.Warning($"Could not read {path} ({Log.Quote(reason)}); {SetAside(path)}.");
        return null;
    }

    /// <summary>A file that the system will not hand over is no damage, and is left as it is.</summary>
    /// <exception cref="InvalidDataException">
    /// The file is longer than <paramref name="mostBytes"/>, or what stands in its place is no plain file.
    /// </exception>
    private static byte[] Open(string path, long mostBytes)
    {
        try
        {
            return PlainFile.ReadAll(path, mostBytes);
        }
        catch (Exception error) when (IsDiskError(error))
        {
            throw new DataFolderException($"The file {path} cannot be opened: {error.Message}", error);
        }
    }

    private static T? TakeUpSetAside<T>(string path, Func<byte[], T?> parse, long mostBytes) where T : class
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Path.Exists(folder))
            return null;

        var name = Path.GetFileName(path);
        foreach (var aside in SetAsideIn(folder, name))
        {
            try
            {
                if (parse(PlainFile.ReadAll(aside, mostBytes)) is { } content)
                {
                    Log.Warning($"Took up {aside} again in place of {Path.GetFileName(path)}, which is missing or unreadable.");
                    return content;
                }
            }
            catch (Exception error) when (IsDiskError(error) || IsFormatError(error))
            {
                // Still unreadable, it stays where it was set aside.
            }
        }

        return null;
    }

    /// <summary>A folder that the system will not list, or a file in place of the folder, hides what it holds.</summary>
    private static string[] SetAsideIn(string folder, string name)
    {
        try
        {
            return [.. Directory.EnumerateFiles(folder, name + "*" + SetAsideSuffix + "*")
                .Where(aside => Path.GetFileName(aside) is var other
                    && (other.StartsWith(name + SetAsideSuffix) || other.StartsWith(name + LastGoodSuffix + SetAsideSuffix)))
                .OrderByDescending(File.GetLastWriteTimeUtc)];
        }
        catch (Exception error) when (IsDiskError(error))
        {
            string reason = File.Exists(folder) ? "a file is in its place." : error.Message;
            throw new DataFolderException($"The folder {folder} cannot be opened: {reason}", error);
        }
    }

    /// <summary>
    /// Sets aside, with a line, whatever stands at a draft's or a last good copy's name that is not a plain file the game may
    /// write over: a folder, a pipe, a device, a link, or a file made read-only. Such a thing is someone's, and is never replaced.
    /// </summary>
    /// <returns>Whether something was in the way.</returns>
    private static bool SetAsideInTheWay(string path)
    {
        if (InTheWay(path) is not { } reason)
            return false;

        Log.Warning($"Found {path} in the way of a save ({reason}); {SetAside(path)}.");
        return true;
    }

    /// <summary>Why what stands at the name is in the way; null for a plain file that may be written over, or for nothing.</summary>
    private static string? InTheWay(string path)
    {
        var found = new FileInfo(path);
        if (found.LinkTarget is not null)
            return "it is a link, not a file";
        if (Directory.Exists(path))
            return "it is a folder, not a file";
        if (!found.Exists)
            return null;
        if (found.IsReadOnly)
            return "it is read-only";

        try
        {
            PlainFile.CheckPlain(path);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
        catch (Exception error) when (IsDiskError(error))
        {
            // A file that another program holds just now is a plain file; the rename waits for it.
            return null;
        }
    }

    private static string SetAside(string path)
    {
        var aside = path + SetAsideSuffix;
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}{SetAsideSuffix}-{number}";

        try
        {
            // A rename, which opens nothing, so a pipe does not hold it up; a folder is moved as a folder, a link as itself.
            if (new FileInfo(path).LinkTarget is null && Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            return $"it is kept as {Path.GetFileName(aside)}";
        }
        catch (Exception error) when (IsDiskError(error))
        {
            return $"it could not be set aside either ({error.Message})";
        }
    }
}
