using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Pirel.Engine;

/// <summary>
/// Reads a file that the player or another program may have put anything in place of. It opens only a plain file, checked on
/// the handle it reads from, never waits on the open (a pipe with no writer), and counts its limit while reading, since an
/// endless device says that it is empty.
/// </summary>
public static partial class PlainFile
{
    private const int ReadSize = 64 * 1024;
    private const uint WindowsDiskFile = 1;
    private const string LeadsNowhere = "it is a link that leads to no file";

    /// <summary>The whole file.</summary>
    /// <exception cref="InvalidDataException">
    /// A folder, a pipe, a device or a link to nothing stands in its place, or it is longer than <paramref name="mostBytes"/>.
    /// </exception>
    /// <exception cref="IOException">It is missing or cannot be opened; <see cref="UnauthorizedAccessException"/> where it may not be read.</exception>
    public static byte[] ReadAll(string path, long mostBytes)
    {
        using var handle = OpenPlain(path);
        return ReadBounded(handle, mostBytes);
    }

    /// <summary>The whole file as text, in the encoding that its byte order mark names, or else UTF-8.</summary>
    /// <inheritdoc cref="ReadAll" />
    public static string ReadAllText(string path, long mostBytes)
    {
        using var reader = new StreamReader(new MemoryStream(ReadAll(path, mostBytes)), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Makes sure that a plain file stands at the path, as <see cref="ReadAll"/> would find it, and reads nothing.</summary>
    /// <inheritdoc cref="ReadAll" />
    public static void CheckPlain(string path) => OpenPlain(path).Dispose();

    private static SafeFileHandle OpenPlain(string path) => OperatingSystem.IsWindows() ? OpenOnWindows(path) : OpenOnUnix(path);

    private static SafeFileHandle OpenOnUnix(string path)
    {
        var system = UnixSystem.Current;
        int descriptor = UnixSystem.Open(path, UnixSystem.ReadOnly | system.NonBlocking | system.CloseOnExec);
        if (descriptor < 0)
            throw OpenError(path, Marshal.GetLastPInvokeError());

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        int? kind = system.KindOf(descriptor);
        if (kind == UnixSystem.Plain)
            return Shared(handle, descriptor, path, system);

        handle.Dispose();
        throw new InvalidDataException(kind switch
        {
            UnixSystem.Folder => "it is a folder, not a file",
            UnixSystem.Pipe => "it is a pipe, not a file",
            UnixSystem.Device or UnixSystem.BlockDevice => "it is a device, not a file",
            null => "the system cannot tell what it is",
            _ => "it is not a plain file",
        });
    }

    /// <summary>
    /// As the runtime's own opens do, a file that another program holds alone is not read: it is in use just now. A file system
    /// that keeps no locks reads as any other.
    /// </summary>
    private static SafeFileHandle Shared(SafeFileHandle handle, int descriptor, string path, UnixSystem system)
    {
        if (UnixSystem.Lock(descriptor, UnixSystem.LockShared | UnixSystem.LockNonBlocking) == 0
            || Marshal.GetLastPInvokeError() != system.WouldBlock)
            return handle;

        handle.Dispose();
        throw new IOException($"{path} is in use by another program.", system.WouldBlock);
    }

    private static Exception OpenError(string path, int error)
    {
        string reason = Marshal.GetPInvokeErrorMessage(error);
        return error switch
        {
            UnixSystem.Missing when new FileInfo(path).LinkTarget is not null => new InvalidDataException(LeadsNowhere),
            UnixSystem.Missing => new FileNotFoundException($"Could not find file '{path}'.", path),
            UnixSystem.NotAllowed => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException($"{path} cannot be opened: {reason}", error),
        };
    }

    /// <summary>A link is followed, as the system's own open follows one; what it leads to is checked on the handle.</summary>
    private static SafeFileHandle OpenOnWindows(string path)
    {
        SafeFileHandle handle;
        try
        {
            handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }
        catch (FileNotFoundException) when (new FileInfo(path).LinkTarget is not null)
        {
            throw new InvalidDataException(LeadsNowhere);
        }
        catch (UnauthorizedAccessException) when (Directory.Exists(path))
        {
            // Windows refuses to open a folder as a file.
            throw new InvalidDataException("it is a folder, not a file");
        }

        if (GetFileType(handle) == WindowsDiskFile)
            return handle;

        handle.Dispose();
        throw new InvalidDataException("it is a pipe or a device, not a file");
    }

    /// <summary>
    /// The length that the system gives refuses most long files unread, but is only a first guess at the room needed: the file
    /// may grow while it is read, and an endless device gives none, so the read counts too.
    /// </summary>
    private static byte[] ReadBounded(SafeFileHandle handle, long mostBytes)
    {
        mostBytes = Math.Min(mostBytes, Array.MaxLength);
        long length = RandomAccess.GetLength(handle);
        if (length > mostBytes)
            throw TooLong(mostBytes);

        using var bytes = new MemoryStream((int)Math.Max(length, 0));
        var chunk = new byte[ReadSize];
        long offset = 0;
        while (RandomAccess.Read(handle, chunk, offset) is var read and > 0)
        {
            offset += read;
            if (offset > mostBytes)
                throw TooLong(mostBytes);

            bytes.Write(chunk, 0, read);
        }

        // Where the file held the length given, its room is exactly full and is handed over as it is, not copied.
        return bytes.Length == bytes.Capacity ? bytes.GetBuffer() : bytes.ToArray();
    }

    private static InvalidDataException TooLong(long mostBytes) =>
        new(FormattableString.Invariant($"it is too long: more than {mostBytes:N0} bytes"));

    [LibraryImport("kernel32", SetLastError = true)]
    private static partial uint GetFileType(SafeFileHandle handle);
}
