using System.Text;

namespace Pirel.Desktop;

/// <summary>The log of the latest run, in the data folder and of bounded size. Errors also go to the terminal.</summary>
public sealed class LogFile(string dataFolder) : IDisposable
{
    public const string Name = "pirel.log";

    private const long LargestSize = 2 << 20;

    private readonly FileStream file = new(Path.Combine(dataFolder, Name), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);

    public void Write(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine(entry);
        if (entry.Level == LogLevel.Debug || file.Position > LargestSize)
            return;

        try
        {
            file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:HH:mm:ss} {entry}{Environment.NewLine}"));
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"The log cannot be written: {error.Message}");
        }
    }

    public void Dispose() => file.Dispose();
}
