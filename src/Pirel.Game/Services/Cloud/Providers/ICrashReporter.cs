namespace Pirel.Game;

/// <summary>The cloud backend's crash reports.</summary>
public interface ICrashReporter
{
    /// <summary>From here on, every exception that reaches the log is reported.</summary>
    void StartCapturing();

    void SetUserId(string id);

    void SetKey(string key, string value);

    /// <summary>Adds a line to the log that goes with the next report.</summary>
    void Log(string line);

    /// <summary>Reports an error that the game survived.</summary>
    void Report(Exception error);
}
