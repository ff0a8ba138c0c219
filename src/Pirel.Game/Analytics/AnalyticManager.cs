namespace Pirel.Game;

/// <summary>Sends the social network's app events, and custom events that bypass the <see cref="EventsManager"/>.</summary>
public sealed class AnalyticManager : SingletonComponent<AnalyticManager>
{
    public void LogFacebookEvents(string name, float? valueToSum, IReadOnlyDictionary<string, string> parameters) =>
        App.Service<ISocialNetwork>().LogAppEvent(
            name, valueToSum, parameters.ToDictionary(pair => pair.Key, object (pair) => pair.Value));

    public void LoginEvent() => CustomeEvent("Login");

    /// <summary>An event with data also says where it comes from; one without is a bare name.</summary>
    public void CustomeEvent(string name, IReadOnlyDictionary<string, object>? data = null)
    {
        var parameters = data?.ToDictionary() ?? [];
        foreach (var (key, value) in data is null ? [] : EventsManager.InfoCountry())
            parameters[key] = value;
        App.Service<ICloudAnalytics>().LogEvent(name, parameters);
    }
}
