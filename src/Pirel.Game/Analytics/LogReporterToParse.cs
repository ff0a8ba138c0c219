/*
 * Listens to the log from Wake until OnDestroy and turns each entry that has an exception into a
 * web request. One LogJson is reused throughout: Wake fills in app and device, the SetUserInfo
 * methods add the player, and CaptureLog replaces the exception text before SendDebugToServer
 * posts it.
 */
using System.Text;

namespace Pirel.Game;

/// <summary>
/// Posts every exception in the log to the crash-report backend, without waiting for an answer. With no backend address set,
/// nothing is sent.
/// </summary>
public sealed class LogReporterToParse : Component
{
    private const string ReportPath = "/1/classes/CrashReport";

    private static readonly HostLocal<LogReporterToParse?> current = new();

    private readonly LogJson logJson = new();

    /// <summary>
    /// Reading this can add a node and so start the capturing; Wake stores the component for later
    /// reads.
    /// </summary>
    public static LogReporterToParse instance => current.Value.OrNull() ?? new Node("LogReport").Add<LogReporterToParse>();

    /// <summary>
    /// Affects later reports only, and leaves a CCID set earlier in place.
    /// </summary>
    public void SetUserInfo(string uid, string name) => (logJson.UID, logJson.UserName) = (uid, name);

    public void SetUserInfo_Guest(string ccid) => logJson.CCID = ccid;

    protected override void Wake()
    {
        current.Value = this;
        Log.Written += CaptureLog;
        logJson.AppName = GameSettings.Current.Application.ProductName;
        logJson.AppVersion = GlobalSetting.ConfigData.AppVersion;
        logJson.DeviceUniqueKey = PlayerDataManager.GetDeviceID();
        logJson.Device = $"{Device.Model}:{Environment.MachineName}";
        logJson.OS = Device.OperatingSystem;
    }

    /// <summary>
    /// Without this the static event would keep the destroyed component alive and reporting.
    /// </summary>
    protected override void OnDestroy() => Log.Written -= CaptureLog;

    private void CaptureLog(LogEntry entry)
    {
        if (entry.Exception is not { } exception)
            return;

        // StackTrace is null for an exception that was never thrown, which adds no text.
        logJson.ExceptionLog = $"Exception {entry.Message}\n{exception.StackTrace}";
        SendDebugToServer();
    }

    /// <summary>The backend takes ASCII: any other character arrives as a question mark.</summary>
    private void SendDebugToServer()
    {
        var settings = GameSettings.Current;
        Dictionary<string, string> headers = new()
        {
            ["X-Parse-Application-Id"] = settings.Keys.CrashReportAppId,
            ["X-Parse-REST-API-Key"] = settings.Keys.CrashReportApiKey,
        };
        string postURL = WebAddress.Join(settings.Addresses.CrashReportHost, ReportPath);
        // The report is turned into bytes before the post, so the next exception can overwrite
        // logJson without changing this one.
        WebRequest.Post(postURL, Encoding.ASCII.GetBytes(ServiceJson.Write(logJson)), headers: headers);
    }
}
