using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

/// <summary>The catalogue of the game's analytics events: one sender for each, which lists what the event carries.</summary>
public sealed partial class AppEventManager : ManagerSingleton<AppEventManager>
{
    private const string CoinsBefore = nameof(PLAYER_COIN_BALANCE_BEFORE_EVENT), CoinsAfter = "PLAYER_COIN_BALANCE_AFTER_EVENT";

    private static readonly HostLocal<AppEventTempBox> box = new(() => new());

    // Parameters that events ask for together.
    private static readonly ParamType[] TimeOfDay = [TIME_STAMP_DAY, TIME_STAMP_TIME_IN_A_DAY];
    private static readonly ParamType[] Spending = [PLAYER_TOTAL_SPENT_IN_DOLLAR, PLAYER_TOTAL_PURCHASE_COUNT];
    private static readonly ParamType[] Progress = [PLAYER_DAYS_SINCE_INSTALL, PLAYER_LEVEL_HIGHEST_PLAYABLE];
    private static readonly ParamType[] Profile = [.. Progress, DID_PLAYER_EVER_PAY];
    private static readonly ParamType[] Absence = [PLAYER_HOURS_SINCE_LAST_SESSION_END, PLAYER_DAYS_SINCE_LAST_SESSION_END];
    private static readonly ParamType[] Session =
        [SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY, SESSION_COUNT_CLEAR, SESSION_COUNT_FAIL];
    private static readonly ParamTypeIncGID[] Level = [LEVEL_NUMBER, LEVEL_GAME_MODE, LEVEL_PLAY_TYPE];

    /// <summary>When the session began, as a UTC time stamp.</summary>
    public long startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);

    public static AppEventTempBox m_TempBox => box.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    /// <summary>
    /// The text that a member's name stands for: an underscore is a space, and a lone x, y or z is ":", "-" or "+".
    /// </summary>
    public static string GetLogTypeString(string enumString)
    {
        string text = enumString.Replace('_', ' ').Replace(" x ", ":").Replace(" y ", "-").Replace(" z ", "+");
        return enumString switch
        {
            "NULL" => NotAvailable,
            nameof(FacebookLoginFromWhere.Auto_Popup__x__Cleared_Level_) => $"{text}{Player.CurrentLevelNo - 1}",
            _ => text,
        };
    }

    /// <summary>As <see cref="GetLevelPlayType"/>, but while no level is current it makes this one so.</summary>
    public static string GetLevelPlayTypeWithoutMapDataMain(int gid)
    {
        if (gid > 0)
            MapData.main ??= new MapData(gid);
        return GetLevelPlayType(gid);
    }

    /// <param name="valueToSum">Travels as the parameter that bears the event's own name.</param>
    public void SendAppEvent(string appEventName, float? valueToSum, EventParameters? parameters)
    {
        parameters?.Add(nameof(VERSION_MOBILE_CLIENT), GlobalSetting.ConfigData.AppContentVersion);
        if (valueToSum is { } value)
            parameters?.Add(appEventName, value);
        EventsManager.Instance.LogEvent(appEventName, parameters, isAddInfoCountry: true);
    }

    private void SendAppEvent(string appEventName, EventParameters parameters) => SendAppEvent(appEventName, null, parameters);

    private void SendAppEvent(string appEventName, bool counts, EventParameters parameters) =>
        SendAppEvent(appEventName, counts ? 1 : 0, parameters);

    /// <summary>An answer kept as 1 or 0, and as any other number while it is not known.</summary>
    private static string YesNoOrUnknown(int answer) => answer is 0 or 1 ? GetYesOrNo(answer == 1) : NotAvailable;
}
