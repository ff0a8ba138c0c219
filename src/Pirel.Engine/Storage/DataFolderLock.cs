using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Pirel.Engine;

/// <summary>
/// Claims a data folder for one running game, by the folder itself and by a lock file in it, so that deleting the file frees
/// nothing. The system drops the claim with the process, so a crash leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string LockName = ".lock";
    private const string InUse = "is in use by another copy of the game";

    /// <summary>A place that still holds something else after this many opens is being changed on purpose.</summary>
    private const int MostOpens = 3;

    private readonly SafeFileHandle? folder;
    private readonly FileStream file;

    private DataFolderLock(SafeFileHandle? folder, FileStream file) => (this.folder, this.file) = (folder, file);

    /// <summary>Where this system's convention puts an application's data.</summary>
    public static string DefaultFolder(string application) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);

    /// <summary>Creates the folder if need be, proves that it can be written, and claims it.</summary>
    /// <exception cref="DataFolderException">Its name cannot be read, it cannot be written, or another game holds it.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            RefuseUnreadableName(folder);
            Directory.CreateDirectory(folder);
            ProveWritable(folder);
            var claim = FolderClaim.TryTake(folder);
            try
            {
                return new DataFolderLock(claim, OpenLockFile(Path.Combine(folder, LockName)));
            }
            catch
            {
                claim?.Dispose();
                throw;
            }
        }
        catch (LockRefusedException error)
        {
            string refusal = LockRefusal(error.HResult, UnixSystem.Current.WouldBlock);
            throw new DataFolderException($"The data folder {folder} {refusal}.", error);
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new DataFolderException($"The data folder {folder} {InUse}.", error);
        }
        catch (PlatformNotSupportedException error)
        {
            throw new DataFolderException(error.Message, error);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is ArgumentException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {error.Message}", error);
        }
    }

    /// <summary>
    /// Outside Windows a name is bytes, and the runtime reads those that are not UTF-8 as U+FFFD; a folder made by the name it
    /// gives would be another one, beside the player's. Such a name, wherever it came from (an argument, the home folder, the
    /// current folder), is refused before anything is made. A name that truly holds U+FFFD is refused too: it cannot be told
    /// apart here, and is almost only ever made by a program that read a name so.
    /// </summary>
    private static void RefuseUnreadableName(string folder)
    {
        const char Unreadable = '\uFFFD';
        string named = Path.GetFullPath(folder);
        if (!OperatingSystem.IsWindows() && named.Contains(Unreadable, StringComparison.Ordinal))
        {
            throw new DataFolderException(
                $"The name of the data folder {named} cannot be read: it holds bytes that are not text, shown as {Unreadable}. " +
                "Rename the folder, or give another with --data-dir.");
        }
    }

    public void Dispose()
    {
        file.Dispose();
        folder?.Dispose();
    }

    /// <summary>
    /// A link in its place is removed, never followed, so that the game makes no file outside its folder. The open itself
    /// refuses a link, so one planted after the removal is refused too.
    /// </summary>
    private static FileStream OpenLockFile(string path)
    {
        for (int open = 0; open < MostOpens; open++)
        {
            if (UnfollowedFile.OpenOrCreate(path) is { } file)
                return file;

            if (new FileInfo(path).LinkTarget is not null)
                File.Delete(path);
        }

        throw new IOException($"{path} is replaced by a link each time it is removed.");
    }

    private static void ProveWritable(string folder)
    {
        using var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 0, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }

    /// <summary>
    /// What a lock refused with the system's error number says of the folder. Only a lock that another process holds means
    /// another copy of the game; any other, as on a file system that keeps no locks, is told as what failed.
    /// </summary>
    internal static string LockRefusal(int error, int wouldBlock) => error == wouldBlock ? InUse
        : FormattableString.Invariant($"cannot be locked: {Marshal.GetPInvokeErrorMessage(error)} (error {error})");

    /// <summary>Windows refuses to share a file that another process holds alone.</summary>
    private static bool IsHeldElsewhere(IOException error)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020);
        return OperatingSystem.IsWindows() && error.HResult == WindowsSharingViolation;
    }
}
