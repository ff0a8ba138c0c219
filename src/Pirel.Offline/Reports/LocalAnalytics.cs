/*
 * Stamps each event with the user id and the start of its session and appends it to the report
 * file; the session comes from the gap since the event before.
 */
namespace Pirel.Offline;

/// <summary>Keeps analytics events in a file. A session ends after a spell without any.</summary>
internal sealed class LocalAnalytics(ReportFile file) : ICloudAnalytics
{
    /// <summary>
    /// Until StartCollecting sets a timeout no gap exceeds this, so the events share one session.
    /// </summary>
    private TimeSpan sessionTimeout = TimeSpan.MaxValue;
    private DateTime sessionStart;
    private DateTime? lastEvent;
    private string userId = "";

    public void StartCollecting(TimeSpan sessionTimeout) => this.sessionTimeout = sessionTimeout;

    public void SetUserId(string id) => userId = id;

    public void SetUserProperty(string name, string value) =>
        file.Append(new { time = Clock.UtcNow, sink = "cloud", user = userId, property = name, value });

    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters)
    {
        var time = Clock.UtcNow;
        // A gap equal to the timeout still continues the session: with 30 minutes, only a longer
        // silence moves the start.
        if (lastEvent is null || time - lastEvent > sessionTimeout)
            sessionStart = time;
        lastEvent = time;
        file.Append(new { time, sink = "cloud", user = userId, session = sessionStart, name, parameters });
    }

    public void Reset()
    {
        // The next event then opens a new session, however soon it comes; the user id stays.
        lastEvent = null;
        file.Clear();
    }
}
