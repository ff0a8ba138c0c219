using System.Text;

namespace Pirel.Desktop;

/// <summary>The log of the latest run, in the data folder and of bounded size. Errors also go to the terminal.</summary>
public sealed class LogFile(string dataFolder) : IDisposable
{
    public const string Name = "pirel.log";

    private const long LargestSize = 2 << 20;

    /// <summary>Null where the log cannot be made, which is no reason not to play.</summary>
    private readonly FileStream? file = TryCreate(Path.Combine(dataFolder, Name));

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
        Keep(entry);
    }

    /// <summary>Writes the entry to the file alone, for one that the terminal is told in its own words.</summary>
    public void Keep(LogEntry entry)
    {
        if (entry.Level == LogLevel.Debug || file is null || file.Position > LargestSize)
            return;

        try
        {
            file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss} {entry}{Environment.NewLine}"));
        }
        catch (IOException error)
        {
            Report(error);
        }
    }

    public void Dispose() => file?.Dispose();

    private static FileStream? TryCreate(string path)
    {
        try
        {
            // The last run's log goes first, and the new one must not exist yet, so that a link in its place is never followed.
            File.Delete(path);
            return new(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        }
        catch (Exception error) when (SafeFile.IsDiskError(error))
        {
            Report(error);
            return null;
        }
    }

    private static void Report(Exception error) => Console.Error.WriteLine($"The log cannot be written: {error.Message}");
}
