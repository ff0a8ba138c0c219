/*
 * Builds the shared part of an event's parameters by reading live game state. EventParameters
 * calls SetParam or SetCommonParamList, which ask one of the two ValueOf switches for a value and
 * store it under the enum member's own name, so renaming a member renames the key sent. One switch
 * needs only the player, session and device; the other also needs a level number. Values are read
 * at the moment of the call, so an event must be built before the state it describes changes.
 */
using System.Globalization;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

/// <summary>Works out the parameters that events share, at the moment an event is built.</summary>
public static partial class AppEventCommonParameters
{
    public const string NotAvailable = "N/A";

    private const int SessionTimeStep = 10;

    private static readonly HostLocal<string?> adNetwork = new(), adCampaign = new();

    /// <summary>The advertising network that brought this install, if one did.</summary>
    public static ref string? adNetworkName => ref adNetwork.Value;

    /// <summary>
    /// Returned by reference, so assigning to the property stores the name. While it is null or
    /// empty, AD_CAMPAIGN_NAME is sent as N/A.
    /// </summary>
    public static ref string? adCampaignName => ref adCampaign.Value;

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    private static AppEventTempBox Box => AppEventManager.m_TempBox;

    /// <summary>
    /// At MAX_LEVEL the result is one past the last level. Without that step the last level could
    /// never be below it, and so would never be reported as cleared.
    /// </summary>
    private static int HighestPlayable => Player.CurrentLevelNo + (Player.CurrentLevelNo == ServerDataTable.MAX_LEVEL ? 1 : 0);

    /// <summary>
    /// Rounded up to the next step of ten: 41 seconds give 50, and exactly 40 stay 40. The division
    /// is done in float because whole-number division would drop the remainder before Ceiling sees
    /// it. The minutes are taken from this rounded figure, so 55 seconds already count as 1 minute.
    /// </summary>
    private static int SessionSeconds => SessionTimeStep * (int)MathF.Ceiling(
        (Utils.ConvertToTimestamp(Clock.UtcNow) - AppEventManager.Instance.startTimeAfterLogin) / (float)SessionTimeStep);

    /// <summary>
    /// The check on the count prevents a division by zero. Halves round away from zero: 9 dollars
    /// over 4 purchases are 2.25, sent as 2.3.
    /// </summary>
    private static float AveragePrice =>
        Player.PayCount < 1 ? 0 : MathF.Round(Player.PayTotalDollar / Player.PayCount, 1, MidpointRounding.AwayFromZero);

    /// <summary>
    /// Either list may be null and then counts as empty. The level number is used only for the
    /// second list.
    /// </summary>
    public static void SetCommonParamList(
        Dictionary<string, object> dicParam, ParamType[]? paramList, ParamTypeIncGID[]? paramGidList = null, int gid = 0)
    {
        foreach (var parameter in paramList ?? [])
            SetParam(dicParam, parameter);
        foreach (var parameter in paramGidList ?? [])
            SetParamIncGID(dicParam, parameter, gid);
    }

    /// <summary>Writes the parameter under its name. One that this game has no value for writes nothing.</summary>
    public static void SetParam(Dictionary<string, object> dicParam, ParamType paramType)
    {
        // Null leaves any entry already under that key as it was. The indexer replaces an existing
        // value, where Dictionary's own Add would throw on a repeated key.
        if (ValueOf(paramType) is { } value)
            dicParam[paramType.ToString()] = value;
    }

    public static void SetParamIncGID(Dictionary<string, object> dicParam, ParamTypeIncGID paramType, int gid)
    {
        if (ValueOf(paramType, gid) is { } value)
            dicParam[paramType.ToString()] = value;
    }

    /// <summary>
    /// Only the requested arm runs. Null means that no key is written, whereas 0 is a real value
    /// and is sent. The time of day is cut down to the half hour by whole-number division: at
    /// 14:47, 47 / 30 * 30 is 30, giving "14:30". The coin balance is the current one, so it is the
    /// balance before the event only if the coins have not changed yet.
    /// </summary>
    private static object? ValueOf(ParamType parameter) => parameter switch
    {
        TIME_STAMP_DAY => Clock.Now.ToString("ddd", CultureInfo.InvariantCulture).ToUpperInvariant(),
        TIME_STAMP_TIME_IN_A_DAY => $"{Clock.Now.Hour:00}:{Clock.Now.Minute / 30 * 30:00}",
        WHERE => GetWhereSceneType(SceneControlManager.Instance.CurrentSceneType),
        PLATFORM => GetPlatformName(GlobalSetting.storeMarket),
        ORIENTATION => Screen.Width > Screen.Height ? "Landscape" : "Portrait",
        OS_VERSION => Device.OperatingSystem,
        DEVICE_MODEL => Device.Model,
        SCREEN_RESOLUTION => $"{(int)Screen.Width}x{(int)Screen.Height}",
        VERSION_MOBILE_CLIENT => GlobalSetting.ConfigData.AppVersion,
        IS_ORGANIC_PRESUMABLY => GetYesOrNo(string.IsNullOrEmpty(adNetworkName)),
        AD_NETWORK => OrNotAvailable(adNetworkName),
        AD_CAMPAIGN_NAME => OrNotAvailable(adCampaignName),
        PLAYER_COIN_BALANCE_BEFORE_EVENT => Player.Coin,
        PLAYER_ITEM_REMAINS_MAGICHAMMER => Player.BoosterCount[(int)BoosterType.Hammer],
        PLAYER_ITEM_REMAINS_CANDYBOMB => Player.BoosterCount[(int)BoosterType.CandyPack],
        PLAYER_LEVEL_HIGHEST_PLAYABLE => HighestPlayable,
        PLAYER_DATE_OF_INSTALL => Utils.UnixTimeStampToDateTime(InstallStamp).ToString("yyyyMMdd", CultureInfo.InvariantCulture),
        PLAYER_DAYS_SINCE_INSTALL => GetDurationAfterAccountCreated(),
        PLAYER_DAYS_SINCE_LAST_LOGIN => DaysSinceLastLogin(),
        PLAYER_HOURS_SINCE_LAST_SESSION_END => HoursSinceSessionEnd(),
        PLAYER_DAYS_SINCE_LAST_SESSION_END => SessionEnd is { } end ? DaysSince(end) : Never,
        IS_FIRST_SESSION => GetYesOrNo(Player.IsFirstSession),
        SESSION_TIME_IN_SECONDS => SessionSeconds,
        SESSION_TIME_IN_MINUTES => SessionSeconds / 60,
        SESSION_COUNT_PLAY => Box.sessionGamePlayCount,
        SESSION_COUNT_CLEAR => Box.sessionGameClearCount,
        SESSION_COUNT_FAIL => Box.sessionGameFailCount,
        SESSION_SPENT_COIN => Box.TotalSpentCoin,
        SESSION_SPENT_INGAME_ITEMS => Box.TotalSpendInGameItemsCount,
        NEEDED_COINS_FOR_WHAT => GetCoinCategroyString(Box.coinCategory),
        PREVIOUSLY_CLEARED_COUNT => Box.prevGameClearCount,
        PREVIOUSLY_FAIL_COUNT => Box.prevGameFailCount,
        NUMBER_OF_ITEMS_USED => Box.listUsedBoosterOrder.Count,
        DYNAMIC_BALANCING => "NORMAL",
        DID_PLAYER_EVER_PAY => GetYesOrNo(Player.PayCount > 0),
        PLAYER_TOTAL_PURCHASE_COUNT => Player.PayCount,
        PLAYER_TOTAL_SPENT_IN_DOLLAR => Player.PayTotalDollar,
        PLAYER_AVERAGE_PRICE_PER_PURCHASE => AveragePrice,
        PLAYER_DAYS_SINCE_LAST_PURCHASE => Player.PayCount == 0 ? Never : GetDurationDays(Player.LastPayUnixTimeStamp),

        // The game has no lives, friends or resources, but the reports have columns for them.
        PLAYER_LIFE_REMAINS or PLAYER_NUMBER_OF_GAME_FRIENDS
            or PLAYER_RESOURCE_REMAINS_WATER or PLAYER_WATER_REMAINS_BEFORE_EVENT
            or PLAYER_RESOURCE_REMAINS_STARCANDY or PLAYER_STARCANDY_REMAINS_BEFORE_EVNET => 0,
        _ => null,
    };

    /// <summary>
    /// With HighestPlayable at 12, level 12 gives YES for IS_FIRST_CLEAR and NO for ever cleared,
    /// while level 11 gives the reverse. Both answers shift as soon as the player's level advances.
    /// The two STAGE_NUMBER members have no arm, so they write nothing.
    /// </summary>
    private static object? ValueOf(ParamTypeIncGID parameter, int gid) => parameter switch
    {
        LEVEL_NUMBER or LEVEL_NUMBER_LAST_PLAYED => gid,
        LEVEL_GAME_MODE => MapData.GetGoalTarget(gid).ToString(),
        LEVEL_PLAY_TYPE => GetLevelPlayType(gid),
        IS_FIRST_CLEAR => GetYesOrNo(gid == HighestPlayable),
        IS_THIS_LEVEL_EVER_CLEARED => gid == -1 ? NotAvailable : GetYesOrNo(gid < HighestPlayable),
        _ => null,
    };
}
