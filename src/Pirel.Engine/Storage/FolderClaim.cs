using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pirel.Engine;

/// <summary>
/// A lock on a folder itself, where a lock on a file in it would not do: on Linux and macOS a file can be deleted while it is
/// locked, and then another copy makes a new one and locks that. Windows refuses to delete a file that is held open.
/// </summary>
internal static class FolderClaim
{
    /// <summary>
    /// The held folder; null on Windows, and where the system cannot lock this folder, since the lock file holds it there.
    /// </summary>
    /// <exception cref="LockRefusedException">Another process holds the folder.</exception>
    /// <exception cref="PlatformNotSupportedException">The game is not built for this system.</exception>
    public static SafeFileHandle? TryTake(string folder)
    {
        if (OperatingSystem.IsWindows())
            return null;

        // Not inherited: a program that the game starts, such as a browser, would otherwise hold the folder after it.
        var system = UnixSystem.Current;
        int descriptor = UnixSystem.Open(folder, UnixSystem.ReadOnly | system.CloseOnExec);
        if (descriptor < 0)
            return null;

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (UnixSystem.Lock(descriptor, UnixSystem.LockExclusive | UnixSystem.LockNonBlocking) == 0)
            return handle;

        int error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        return error == system.WouldBlock ? throw new LockRefusedException(folder, error) : null;
    }
}
