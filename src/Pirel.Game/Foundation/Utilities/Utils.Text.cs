using System.Globalization;
using System.Text.Json;

namespace Pirel.Game;

public static partial class Utils
{
    private const string CurrencyFormat = "#,0";
    private const int Minute = 60;
    private const int Hour = 60 * Minute;
    private const int Day = 24 * Hour;

    /// <summary>The last second that a date can hold, at the end of the year 9999.</summary>
    private const long LastTimestamp = 253_402_300_799;

    public static string GetCurrencyNumberString(double number) => number.ToString(CurrencyFormat, CultureInfo.CurrentCulture);

    /// <summary>A clock text with as many fields as it needs: 00:59, 01:00:00, 1d:01:01:01.</summary>
    public static string GetTimeFormat(int seconds) => seconds switch
    {
        < Hour => ConvertFormat.ConvertTimToMS(seconds),
        < Day => ConvertFormat.ConvertTimeToHMS(seconds),
        _ => $"{seconds / Day}d:{ConvertFormat.ConvertTimeToHMS(seconds % Day)}",
    };

    /// <summary>Whole seconds since 1970, past 2038 too. A local date counts as if it were UTC.</summary>
    public static long ConvertToTimestamp(DateTime date) => (long)(date - DateTime.UnixEpoch).TotalSeconds;

    public static float ConvertToTimestampDouble(DateTime date) => (float)(date - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>Whether a stored count of seconds is a time after 1970 that a date can hold.</summary>
    public static bool IsTimestamp(long seconds) => seconds is > 0 and <= LastTimestamp;

    public static DateTime UnixTimeStampToDateTime(double seconds) => DateTime.UnixEpoch.AddSeconds(seconds);

    public static string StringReplaceAt(string text, int index, char replacement) =>
        index >= 0 && index < text.Length ? text[..index] + replacement + text[(index + 1)..] : text;

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> JsonToDict(string json) =>
        JsonSerializer.Deserialize<Dictionary<string, object?>>(json)
        ?? throw new JsonException("The text is not a JSON object.");

    /// <summary>The members of a JSON object as the fields of a web form, which is never empty.</summary>
    public static Dictionary<string, string> JsonToWWWForm(string json)
    {
        var form = JsonToDict(json)
            .Where(member => member.Value is not null)
            .ToDictionary(member => member.Key, member => $"{member.Value}");
        return form.Count > 0 ? form : new() { ["this post is null"] = "0" };
    }
}
