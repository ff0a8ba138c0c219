using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pirel.Engine;

/// <summary>
/// A lock on a folder itself, where a lock on a file in it would not do: on Linux and macOS a file can be deleted while it is
/// locked, and then another copy makes a new one and locks that. Windows refuses to delete a file that is held open.
/// </summary>
internal static partial class FolderClaim
{
    /// <summary>The system's error number for a lock that another process holds.</summary>
    public const int LinuxWouldBlock = 11, MacWouldBlock = 35;

    private const int ReadOnly = 0, LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
    private const int Exclusive = 2, NonBlocking = 4;

    /// <summary>
    /// The held folder; null on Windows, and where the system cannot lock this folder, since the lock file holds it there.
    /// </summary>
    /// <exception cref="IOException">Another process holds the folder; its result is the system's error number.</exception>
    public static SafeFileHandle? TryTake(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;

        // Not inherited: a program that the game starts, such as a browser, would otherwise hold the folder after it.
        int descriptor = Open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
        if (descriptor < 0)
            return null;

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, Exclusive | NonBlocking) == 0)
            return handle;

        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == (OperatingSystem.IsMacOS() ? MacWouldBlock : LinuxWouldBlock)
            ? throw new IOException($"The folder {folder} is locked by another process.", error)
            : null;
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);
}
