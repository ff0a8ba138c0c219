/*
 * Stands in for the analytics backend by keeping events in the order they were sent, for tests to
 * count and search until Reset clears them.
 */
namespace Pirel.Game.Tests;

/// <summary>An analytics backend that remembers what it was sent.</summary>
internal sealed class EventRecorder : ICloudAnalytics
{
    private readonly List<(string Name, IReadOnlyDictionary<string, object> Parameters)> events = [];

    public bool IsBroken { get; set; }

    public IEnumerable<string> Names => events.Select(sent => sent.Name);

    /// <summary>
    /// When broken, the throw comes before Add, so a failed event leaves no trace in the list.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object> parameters) =>
        events.Add(IsBroken ? throw new IOException("The sink is broken.") : (name, parameters));

    public void Reset() => events.Clear();

    public int Count(string name) => events.Count(sent => sent.Name == name);

    /// <summary>
    /// Without a match FindLast returns a default tuple, whose Parameters are null.
    /// </summary>
    public IReadOnlyDictionary<string, object>? Last(string name) => events.FindLast(sent => sent.Name == name).Parameters;

    /// <summary>The values that one key had, in every event of that name.</summary>
    public IEnumerable<string> Values(string name, string key) =>
        events.Where(sent => sent.Name == name).Select(sent => $"{sent.Parameters[key]}");

    /// <summary>
    /// Looks only at the latest event of that name and compares whole "key=value" texts. If there
    /// is no such event, each pair fails.
    /// </summary>
    public void AssertHas(string name, params string[] pairs) =>
        Assert.All(pairs, pair => Assert.Contains(pair, Last(name)?.Select(sent => $"{sent.Key}={sent.Value}") ?? []));

    public void StartCollecting(TimeSpan sessionTimeout) { }

    public void SetUserId(string id) { }

    public void SetUserProperty(string name, string value) { }
}
