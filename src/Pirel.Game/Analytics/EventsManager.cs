using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// The one door for analytics events: it hands each to every sink. A failure loses the event but never reaches the caller.
/// </summary>
public sealed class EventsManager : SingletonComponent<EventsManager>
{
    /// <summary>What an event can be told about the device and its whereabouts.</summary>
    public static Dictionary<string, string> InfoCountry()
    {
        var place = K2VCoreManager.Instance?.ipComponent ?? new();
        return new()
        {
            ["country"] = place.country,
            ["city"] = place.city,
            ["deviceModel"] = place.deviceModel,
            ["countryCode"] = place.countryCode,
            ["os"] = Device.PlatformName,
            ["version"] = GameSettings.Current.Application.Version,
        };
    }

    public void LogEvent(string nameEvent, bool isAddInfoCountry) =>
        LogEvent(nameEvent, new Dictionary<string, string>(), isAddInfoCountry);

    public void LogEvent(string nameEvent, string paramName, string paramValue, bool isAddInfoCountry) =>
        LogEvent(nameEvent, new Dictionary<string, string> { [paramName] = paramValue }, isAddInfoCountry);

    /// <summary>Sends the values as texts. An event that lacks one of its values is not sent.</summary>
    public void LogEvent(string nameEvent, Dictionary<string, object>? events, bool isAddInfoCountry) => Guard(nameEvent, () =>
        LogEvent(nameEvent, events?.ToDictionary(pair => pair.Key, pair => ToText(pair.Value)) ?? [], isAddInfoCountry));

    /// <param name="isAddInfoCountry">Adds <see cref="InfoCountry"/> to the map, which must hold none of its keys yet.</param>
    public void LogEvent(string nameEvent, Dictionary<string, string> events, bool isAddInfoCountry) => Guard(nameEvent, () =>
    {
        foreach (var (key, value) in isAddInfoCountry ? InfoCountry() : [])
            events.Add(key, value);

        FirebaseManager.Instance.LogEvent(nameEvent, events);
        AnalyticManager.Instance.LogFacebookEvents(nameEvent, valueToSum: null, events);
    });

    private static void Guard(string nameEvent, Action send)
    {
        Log.Debug($"@LOG EventsManager LogEvent nameEvent:{nameEvent}");
        try
        {
            send();
        }
        catch (Exception error)
        {
            Log.Debug($"@LOG EventsManager LogEvent ex:{error.Message}");
        }
    }

    private static string ToText(object? value) => value switch
    {
        null => throw new ArgumentNullException(nameof(value)),
        float number => number.ToString("G7", CultureInfo.InvariantCulture),
        _ => FormattableString.Invariant($"{value}"),
    };
}
