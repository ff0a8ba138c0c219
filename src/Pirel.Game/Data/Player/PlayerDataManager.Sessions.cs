using System.Globalization;
using System.Security.Cryptography;

namespace Pirel.Game;

public sealed partial class PlayerDataManager
{
    private const string KEY_DEVICE_ID = "Device";
    private const string FirstPlayKey = "FirstPlay";
    private const string FirstLaunchKey = "FirstGameLaunchTick_2";
    private const string LastLoginKey = "LastLoginDateTime";
    private const string DailyBonusKey = "LastDailyBonus";
    private const string SessionStartKey = "SessionStartDateTime";
    private const string SessionEndKey = "SessionEndDateTime";

    /// <summary>Reported to the analytics; nothing counts it up.</summary>
    public int adsCount;

    /// <summary>Purchases with money, for the analytics. The game sells nothing, so there are none.</summary>
    public int PayCount;
    public long LastPayUnixTimeStamp;
    public float PayTotalDollar;

    /// <summary>This is the game's very first start.</summary>
    public bool IsFirstPlayer;

    /// <summary>No earlier login is on record.</summary>
    public bool IsFirstAppInstall = true;

    /// <summary>As <see cref="IsFirstAppInstall"/>, until a long pause ends the session.</summary>
    public bool IsFirstSession = true;

    /// <summary>The time of the previous start; of this one, when it is the first.</summary>
    public DateTime lastLoginDateTime;
    public DateTime lastRecvDailyBonusDateTime;

    /// <summary>The timestamp of the first launch.</summary>
    public static long firstGameLaunchTick => Prefs.Plain.GetLong(FirstLaunchKey, Utils.ConvertToTimestamp(Clock.Now));

    /// <summary>A random id, made on first use and kept.</summary>
    public static string GetDeviceID()
    {
        string stored = Prefs.Plain.GetString(KEY_DEVICE_ID);
        if (stored != "")
            return stored;

        // Not from Rand: the id must neither follow from a game's seed nor shift its draws.
        string id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        Prefs.Plain.SetString(KEY_DEVICE_ID, id);
        Prefs.Plain.Save();
        return id;
    }

    public static void SetSessionStartDateTimeString() => StorePresentTime(Prefs.Plain, SessionStartKey);

    public static void SetSessionEndDateTimeString() => StorePresentTime(Prefs.Plain, SessionEndKey);

    public static string GetSessionStartDateTimeString() => Prefs.Plain.GetString(SessionStartKey);

    public static string GetSessionEndDateTimeString() => Prefs.Plain.GetString(SessionEndKey);

    /// <summary>Reads a stored time, such as a session's start or end; null when the text is not one.</summary>
    public static DateTime? ParseDateTime(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : null;

    public void MarkFirstPlay()
    {
        if (IsFirstPlayer)
            Prefs.Plain.SetInt(FirstPlayKey, 0);
    }

    /// <summary>Takes the previous start's time and stores this one's in its place.</summary>
    public void LoadLastLoginDateTime()
    {
        var previous = ParseDateTime(Prefs.Plain.GetString(LastLoginKey));
        IsFirstAppInstall = previous is null;
        IsFirstSession &= IsFirstAppInstall;
        lastLoginDateTime = previous ?? Clock.Now;
        StorePresentTime(Prefs.Plain, LastLoginKey);
    }

    /// <summary>A player who never took the daily reward counts as having taken it yesterday.</summary>
    public void LoadLastDailyBonusDate() =>
        lastRecvDailyBonusDateTime = ParseDateTime(Prefs.Guarded.GetString(DailyBonusKey)) ?? Clock.Now.AddDays(-1);

    public void SetDailyBonusReceived()
    {
        lastRecvDailyBonusDateTime = Clock.Now;
        StorePresentTime(Prefs.Guarded, DailyBonusKey);
    }

    private static void StorePresentTime(PreferenceStore store, string key)
    {
        store.SetString(key, Clock.Now.ToString(CultureInfo.InvariantCulture));
        store.Save();
    }

    private void RecordLaunch()
    {
        Prefs.Plain.SetLong(FirstLaunchKey, firstGameLaunchTick);
        IsFirstPlayer = Prefs.Plain.GetInt(FirstPlayKey, 1) == 1;
        MarkFirstPlay();
        LoadLastLoginDateTime();
    }
}
