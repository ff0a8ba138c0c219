namespace Pirel.Game;

/// <summary>The cloud backend's analytics.</summary>
public interface ICloudAnalytics
{
    void StartCollecting(TimeSpan sessionTimeout);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    /// <summary>Records an event whose parameters are texts or numbers.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object> parameters);

    void Reset();
}
