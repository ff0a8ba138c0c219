/*
 * Forwards gameplay events, user properties, crash-report notes and push-message set-up to three
 * backend services, which are looked up through App at each use instead of being held in fields.
 * Events with fixed parameters are built by Send, while events that arrive with a dictionary are
 * first copied into the value type the backend takes. InitializeFirebase runs the three Initialize
 * methods as separate steps, analytics first, before it sets FirebaseInitialized.
 */
using System.Globalization;

namespace Pirel.Game;

// Analytics, crash reports and messages go straight to the backend; none of them waits for the initialisation.
public sealed partial class FirebaseManager
{
    private static readonly TimeSpan SessionTimeout = TimeSpan.FromMinutes(30);

    private static ICloudAnalytics Analytics => App.Service<ICloudAnalytics>();
    private static ICrashReporter Crashes => App.Service<ICrashReporter>();
    private static ICloudMessaging Messaging => App.Service<ICloudMessaging>();

    public void LogEvent(string name) => Send(name);

    /// <summary>Sends an event with one parameter, a text or a number.</summary>
    public void LogEvent(string name, string parameter, object value) => Send(name, (parameter, value));

    /// <summary>
    /// The copy is needed because a read-only dictionary of strings does not convert to one of
    /// objects; the values stay texts.
    /// </summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Analytics.LogEvent(name, parameters.ToDictionary(pair => pair.Key, object (pair) => pair.Value));

    /// <summary>Sends an event with every value turned into text.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> parameters) => LogEvent(
        name, parameters.ToDictionary(
            pair => pair.Key, pair => Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? ""));

    /// <summary>
    /// The parameter's type selects the overload that turns values into text, so a number 3 is sent
    /// as "3" and a null as an empty text.
    /// </summary>
    public void LogEventWithInfoCountry(string name, IReadOnlyDictionary<string, object?> parameters) =>
        LogEvent(name, parameters);

    /// <summary>
    /// Reaches analytics only; the crash reporter keeps its own user, set by SetUserIdCrashlytic.
    /// </summary>
    public void SetUserId(string id) => Analytics.SetUserId(id);

    public void SetUserProperty(string name, string value) => Analytics.SetUserProperty(name, value);

    public void AnalyticsLogin()
    {
        Log.Debug("Logging a login event.");
        Send("login");
    }

    public void AnalyticsAppOpen() => Send("app_open");

    public void AnalyticsLevelStart(int level) => Send("level_start", ("level", level));

    public void AnalyticsLevelEnd(int level) => Send("level_end", ("level", level));

    public void AnalyticOpenScene(string sceneName) => Send("OpenScene", ("scene_name", sceneName));

    public void AnalyticsScore(int score) => Send("post_score", ("score", score));

    /// <summary>
    /// The level is boxed as a long here, but as an int in the level start and end events.
    /// </summary>
    public void AnalyticsLevelUp(int level, string character) =>
        Send("level_up", ("level", (long)level), ("character", character));

    public void ResetAnalyticsData() => Analytics.Reset();

    /// <summary>Tries the crash reporter with an error that does no harm.</summary>
    public void LogCaughtException() => Crashes.Report(new InvalidOperationException("This exception should be caught"));

    public void WriteCustomLog(string text)
    {
        Log.Debug(text);
        Crashes.Log(text);
    }

    public void SetCustomKey(string key, string value)
    {
        Log.Debug($"FirebaseManager crash report key {key}: {value}");
        Crashes.SetKey(key, value);
    }

    public void SetUserIdCrashlytic(string id)
    {
        Log.Debug($"FirebaseManager crash report user: {id}");
        Crashes.SetUserId(id);
    }

    /// <summary>
    /// Only ever turns registration on, so a second call changes nothing.
    /// </summary>
    public void ToggleTokenOnInit() => Messaging.RegistersTokenAtStart = true;

    /// <summary>
    /// Without parameters the backend gets an empty dictionary, not null. Names must differ within
    /// one event, since ToDictionary throws on a repeated key.
    /// </summary>
    private static void Send(string name, params (string Key, object Value)[] parameters) =>
        Analytics.LogEvent(name, parameters.ToDictionary());

    /// <summary>
    /// A null error means that the request succeeded.
    /// </summary>
    private static void LogTaskCompletion(string? error, string operation) =>
        Log.Debug($"FirebaseManager {operation}" + (error is null ? " completed" : $" uncounted an error.\n{error}"));

    private static void OnMessageReceived(string message) => Log.Debug($"FirebaseManager received a message: {message}");

    /// <summary>
    /// The token itself stays out of the log.
    /// </summary>
    private static void OnTokenReceived(string token) => Log.Debug("FirebaseManager received a messaging token.");

    private static void InitializeCrashlytics() => Crashes.StartCapturing();

    /// <summary>
    /// Collection starts before the first property and event are sent. The identifier is the
    /// device's, not the signed-in user's, and the login event marks this initialisation, not a
    /// cloud sign-in.
    /// </summary>
    private void InitializeAnalytics()
    {
        Analytics.StartCollecting(SessionTimeout);
        Log.Debug("Set user properties.");
        SetUserProperty("sign_up_method", "Google");
        SetUserId(Device.UniqueId);
        AnalyticsLogin();
    }

    /// <summary>
    /// The handlers are attached before the requests go out, so a message or token that these bring
    /// finds a listener.
    /// </summary>
    private void InitializeMessaging()
    {
        Messaging.MessageReceived += OnMessageReceived;
        Messaging.TokenReceived += OnTokenReceived;
        Messaging.Subscribe(topic, error => LogTaskCompletion(error, "SubscribeAsync"));
        Messaging.RequestPermission(error => LogTaskCompletion(error, "RequestPermissionAsync"));
        ToggleTokenOnInit();
    }
}
