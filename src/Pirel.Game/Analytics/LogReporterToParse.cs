using System.Text.Json;

namespace Pirel.Game;

/// <summary>Posts every exception in the log to the crash-report backend, without waiting for an answer.</summary>
public sealed class LogReporterToParse : Component
{
    private const string ReportPath = "/1/classes/CrashReport";

    private static readonly HostLocal<LogReporterToParse?> current = new();

    private string userId = "", userName = "", guestId = "";

    public static LogReporterToParse instance => current.Value.OrNull() ?? new Node("LogReport").Add<LogReporterToParse>();

    public void SetUserInfo(string uid, string name) => (userId, userName) = (uid, name);

    public void SetUserInfo_Guest(string ccid) => guestId = ccid;

    protected override void Wake()
    {
        current.Value = this;
        Log.Written += CaptureLog;
    }

    protected override void OnDestroy() => Log.Written -= CaptureLog;

    private void CaptureLog(LogEntry entry)
    {
        var settings = GameSettings.Current;
        if (entry.Exception is not { } exception || settings.Addresses.CrashReportHost == "")
            return;

        var report = new LogJson
        {
            AppName = settings.Application.ProductName,
            AppVersion = GlobalSetting.ConfigData.AppVersion,
            CCID = guestId,
            Device = $"{Device.Model}:{Environment.MachineName}",
            DeviceUniqueKey = PlayerDataManager.GetDeviceID(),
            ExceptionLog = $"Exception {entry.Message}\n{exception.StackTrace}",
            OS = Device.OperatingSystem,
            UID = userId,
            UserName = userName,
        };
        Dictionary<string, string> headers = new()
        {
            ["X-Parse-Application-Id"] = settings.Keys.CrashReportAppId,
            ["X-Parse-REST-API-Key"] = settings.Keys.CrashReportApiKey,
        };
        WebRequest.Post(
            WebAddress.Join(settings.Addresses.CrashReportHost, ReportPath), JsonSerializer.Serialize(report), headers: headers);
    }
}
