/*
 * Gathers the user id, keys and latest log lines, and appends them to the report file with each
 * exception that the engine's log or a direct call of Report brings.
 */
namespace Pirel.Offline;

/// <summary>Keeps crash reports in a file. An error that comes again and again is reported once.</summary>
internal sealed class LocalCrashReporter(ReportFile file) : ICrashReporter
{
    private const int KeptLines = 64;

    private readonly Dictionary<string, string> keys = [];
    private readonly Queue<string> lines = [];
    private string userId = "";
    private string? lastError;

    public void StartCapturing() => Engine.Log.Written += entry =>
    {
        if (entry.Exception is { } error)
            Report(error);
    };

    public void SetUserId(string id) => userId = id;

    public void SetKey(string key, string value) => keys[key] = value;

    public void Log(string line)
    {
        lines.Enqueue(line);
        // Each call adds one line, so dropping one holds the bound: the 65th pushes out the first.
        if (lines.Count > KeptLines)
            lines.Dequeue();
    }

    public void Report(Exception error)
    {
        // Only the last reported error is compared, by its full text with the stack trace: A, A,
        // B, A makes three records.
        if (error.ToString() == lastError)
            return;

        lastError = error.ToString();
        string version = GameSettings.Current.Application.Version;
        file.Append(new { time = Clock.UtcNow, version, user = userId, error = lastError, keys, log = lines });
    }
}
