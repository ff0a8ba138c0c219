using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pirel.Engine;

/// <summary>
/// Opens a file to write and hold alone, in the same call that makes sure no link stands in its place: a look first and an
/// open after would leave a moment for one to be planted between them.
/// </summary>
internal static partial class UnfollowedFile
{
    private const uint WindowsWrite = 0x40000000, WindowsOpenAlways = 4, WindowsOpenLink = 0x00200000;
    private const uint WindowsLinkAttribute = 0x400;

    /// <summary>Opens the file, or makes it.</summary>
    /// <returns>Null when a link stands in its place, or the place changed while it was being opened.</returns>
    /// <exception cref="IOException">
    /// It cannot be opened; the result is the system's error number, or on Windows its HRESULT. A
    /// <see cref="LockRefusedException"/> where it cannot be held alone, as when another process holds it.
    /// </exception>
    /// <exception cref="PlatformNotSupportedException">The game is not built for this system.</exception>
    public static FileStream? OpenOrCreate(string path) => OperatingSystem.IsWindows() ? OnWindows(path) : OnUnix(path);

    private static FileStream? OnUnix(string path)
    {
        var system = UnixSystem.Current;
        int descriptor = UnixSystem.Open(path, UnixSystem.WriteOnly | system.NoFollow | system.CloseOnExec);
        if (descriptor < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            return error == UnixSystem.Missing ? Create(path)
                : error == system.LinkFound ? null
                : throw new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}", error);
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (UnixSystem.Lock(descriptor, UnixSystem.LockExclusive | UnixSystem.LockNonBlocking) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw new LockRefusedException(path, error);
        }

        return new FileStream(handle, FileAccess.Write, bufferSize: 0);
    }

    /// <summary>A new file follows no link, since making one fails wherever anything stands, a link included.</summary>
    private static FileStream? Create(string path)
    {
        try
        {
            return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        }
        catch (IOException) when (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
        {
            return null;
        }
    }

    /// <summary>Shares nothing, as <see cref="FileShare.None"/>; a link is opened as itself and then refused.</summary>
    private static FileStream? OnWindows(string path)
    {
        var handle = CreateFile(path, WindowsWrite, share: 0, security: 0, WindowsOpenAlways, WindowsOpenLink, template: 0);
        if (handle.IsInvalid)
            throw new IOException($"{path} cannot be opened.", Marshal.GetHRForLastWin32Error());

        if (!GetFileInformationByHandle(handle, out var information))
        {
            var error = (Number: Marshal.GetLastPInvokeError(), Result: Marshal.GetHRForLastWin32Error());
            handle.Dispose();
            throw new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error.Number)}", error.Result);
        }

        if ((information.Attributes & WindowsLinkAttribute) == 0)
            return new FileStream(handle, FileAccess.Write, bufferSize: 0);

        handle.Dispose();
        return null;
    }

    [LibraryImport("kernel32", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFile(
        string path, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle handle, out FileInformation information);

    /// <summary>The system's record of an open file; its times are pairs of 32-bit halves, so nothing is padded.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct FileInformation
    {
        public uint Attributes;
        public uint CreatedLow, CreatedHigh, AccessedLow, AccessedHigh, WrittenLow, WrittenHigh;
        public uint Volume, SizeHigh, SizeLow, Links, IndexHigh, IndexLow;
    }
}
