namespace Pirel.Game;

/// <summary>Numbers, times and colours to and from the forms they are shown or stored in.</summary>
public static class ConvertFormat
{
    public static string ConvertNumberToCurrency(int number) => Utils.GetCurrencyNumberString(number);

    public static string ConvertTimToMS(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    public static string ConvertTimeToHMS(int seconds) => $"{seconds / 3600:D2}:{ConvertTimToMS(seconds % 3600)}";

    public static long ConvertToTimestamp(DateTime date) => (long)(date - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The moment of a timestamp, in local time.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds) =>
        TimeZoneInfo.ConvertTimeFromUtc(Utils.UnixTimeStampToDateTime(seconds), Clock.Zone);

    /// <summary>The time left until a period ends, negative once it has; zero unless both dates can be read.</summary>
    public static TimeSpan GetRemainTime(string start, string end) =>
        DateTime.TryParse(start, out _) && DateTime.TryParse(end, out var endDate) ? endDate - Clock.UtcNow : TimeSpan.Zero;

    public static Color ConvertColor(int r, int g, int b, int a = 255) => new(new Vector4(r, g, b, a) / 255);
}
