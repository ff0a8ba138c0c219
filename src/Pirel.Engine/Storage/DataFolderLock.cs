namespace Pirel.Engine;

/// <summary>
/// Claims a data folder for one running game. The system drops the claim with the process, so a crash leaves no stale lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    private const string LockName = ".lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Where this system's convention puts an application's data.</summary>
    public static string DefaultFolder(string application) => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        application);

    /// <summary>Creates the folder if need be, proves that it can be written, and claims it.</summary>
    /// <exception cref="DataFolderException">It cannot be written, or another game holds it.</exception>
    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            ProveWritable(folder);
            return new DataFolderLock(
                File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None));
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new DataFolderException($"The data folder {folder} is in use by another copy of the game.", error);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error) || error is ArgumentException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {error.Message}", error);
        }
    }

    public void Dispose() => file.Dispose();

    private static void ProveWritable(string folder)
    {
        using var probe = File.Create(Path.Combine(folder, Path.GetRandomFileName()), bufferSize: 0, FileOptions.DeleteOnClose);
        probe.WriteByte(0);
    }

    private static bool IsHeldElsewhere(IOException error)
    {
        const int WindowsSharingViolation = unchecked((int)0x80070020), LinuxWouldBlock = 11, MacWouldBlock = 35;
        return error.HResult == (OperatingSystem.IsWindows() ? WindowsSharingViolation
            : OperatingSystem.IsMacOS() ? MacWouldBlock
            : LinuxWouldBlock);
    }
}
