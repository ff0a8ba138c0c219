using System.Runtime.InteropServices;

namespace Pirel.Engine;

/// <summary>
/// The file calls that the game makes itself, and the numbers that the systems it is built for give to them: each differs
/// between them, so they are written out for each, and any other system is refused rather than guessed at.
/// </summary>
/// <param name="NonBlocking">The open flag that keeps an open from waiting, as on a pipe with no writer.</param>
/// <param name="NoFollow">The open flag that refuses a link in the place named.</param>
/// <param name="CloseOnExec">The open flag that keeps a descriptor from a program that the game starts.</param>
/// <param name="LinkFound">The error of an open that met a link where it refuses one.</param>
/// <param name="WouldBlock">The error of a lock that another process holds.</param>
/// <param name="ModeOffset">Where a file's kind and mode lie in the record that <c>fstat</c> fills.</param>
internal sealed partial record UnixSystem(
    string Name, int NonBlocking, int NoFollow, int CloseOnExec, int LinkFound, int WouldBlock, int ModeOffset)
{
    public const int ReadOnly = 0, WriteOnly = 1;

    /// <summary>The errors of an open that found nothing in the place named, and of one that may not open what it found.</summary>
    public const int Missing = 2, NotAllowed = 13;

    /// <summary>The operations of <c>flock</c>: to share a file, to hold it alone, and to fail at once rather than wait.</summary>
    public const int LockShared = 1, LockExclusive = 2, LockNonBlocking = 4;

    /// <summary>The mask of a mode's kind, and the kinds that are told apart.</summary>
    public const int KindMask = 0xF000, Pipe = 0x1000, Device = 0x2000, Folder = 0x4000, BlockDevice = 0x6000, Plain = 0x8000;

    private static readonly UnixSystem LinuxX64 = new("Linux x64", 0x800, 0x20000, 0x80000, 40, 11, 24);
    private static readonly UnixSystem LinuxArm64 = new("Linux Arm64", 0x800, 0x8000, 0x80000, 40, 11, 16);
    private static readonly UnixSystem MacX64 = new("macOS x64", 0x4, 0x100, 0x1000000, 62, 35, 4);
    private static readonly UnixSystem MacArm64 = new("macOS Arm64", 0x4, 0x100, 0x1000000, 62, 35, 4);

    private static readonly UnixSystem? current = Find(RuntimeInformation.ProcessArchitecture);

    /// <summary>This system's numbers.</summary>
    /// <exception cref="PlatformNotSupportedException">The game is not built for this system.</exception>
    public static UnixSystem Current => current ?? throw new PlatformNotSupportedException(
        $"Pirel is not built for {RuntimeInformation.OSDescription} on {RuntimeInformation.ProcessArchitecture}: it runs on " +
        "Linux and macOS, on x64 and Arm64, and on Windows.");

    /// <summary>Whether the game is built for this system; Windows needs none of these numbers.</summary>
    public static bool IsKnown => current is not null || OperatingSystem.IsWindows();

    /// <summary>The longest record that <c>fstat</c> fills on any of these systems, and some to spare.</summary>
    public const int StatusBytes = 256;

    private static UnixSystem? Find(Architecture processor) => (OperatingSystem.IsLinux(), OperatingSystem.IsMacOS(), processor) switch
    {
        (true, _, Architecture.X64) => LinuxX64,
        (true, _, Architecture.Arm64) => LinuxArm64,
        (_, true, Architecture.X64) => MacX64,
        (_, true, Architecture.Arm64) => MacArm64,
        _ => null,
    };

    /// <summary>The kind of the open file, one of the kinds above.</summary>
    /// <returns>Null when the system cannot tell; the error is the system's.</returns>
    public unsafe int? KindOf(int descriptor)
    {
        byte* status = stackalloc byte[StatusBytes];
        int result = this == MacX64 ? FileStatusMacX64(descriptor, status) : FileStatus(descriptor, status);
        return result == 0 ? BitConverter.ToUInt16(new ReadOnlySpan<byte>(status + ModeOffset, sizeof(ushort))) & KindMask : null;
    }

    /// <summary>The system's own open, which takes the flags above that the runtime's opens do not.</summary>
    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    /// <summary>A lock on a whole open file, which the system drops with the process.</summary>
    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static unsafe partial int FileStatus(int descriptor, byte* status);

    /// <summary>On Intel Macs the plain name gives the older record, whose inode is 32 bits.</summary>
    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static unsafe partial int FileStatusMacX64(int descriptor, byte* status);
}
