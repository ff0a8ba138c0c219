namespace Pirel.Game;

public static partial class AppEventCommonParameters
{
    // In place of a span of time: there is nothing to measure from, or it lies in the future.
    public const int Never = -1, NoHours = -100, ClockSetBack = -101;

    private const string InstallStampKey = "WDate";

    /// <summary>Null when none is stored, or the stored text is no time.</summary>
    public static DateTime? SessionEnd => PlayerDataManager.ParseDateTime(PlayerDataManager.GetSessionEndDateTimeString());

    /// <summary>0 when none is stored, or the stored number is no time.</summary>
    private static long InstallStamp => Prefs.Guarded.GetLong(InstallStampKey) is var stamp && Utils.IsTimestamp(stamp) ? stamp : 0;

    /// <summary>The days begun since the install, but 0 on its own date.</summary>
    public static int GetDurationAfterAccountCreated()
    {
        if (InstallStamp <= 0)
            return Never;

        var installed = ConvertFormat.UnixTimeStampToDateTime(InstallStamp);
        return IsDifferentDay(installed) ? (Clock.Now - installed).Days + 1 : 0;
    }

    /// <summary>How many UTC midnights have passed since a time stamp.</summary>
    public static int GetDurationDays(long oldUnixTimeStamp) =>
        MidnightsBetween(Utils.UnixTimeStampToDateTime(oldUnixTimeStamp), Clock.UtcNow);

    public static int GetDurationLocalDays(DateTime oldDateTime) => MidnightsBetween(oldDateTime, Clock.Now);

    /// <summary>Whether that local time lies on an earlier date than today's.</summary>
    public static bool IsDifferentDay(DateTime oldDateTime) => GetDurationLocalDays(oldDateTime) > 0;

    private static int MidnightsBetween(DateTime from, DateTime to) => Math.Max((to.Date - from.Date).Days, 0);

    private static int DaysSince(DateTime time) => Clock.Now < time ? ClockSetBack : GetDurationLocalDays(time);

    private static int DaysSinceLastLogin()
    {
        int days = DaysSince(Player.lastLoginDateTime);
        return days != ClockSetBack && Player.IsFirstAppInstall ? Never : days;
    }

    private static int HoursSinceSessionEnd() => (int?)(Clock.Now - SessionEnd)?.TotalHours switch
    {
        null => Never,
        < 0 => NoHours,
        int hours => hours,
    };
}
