/*
 * Reports launches, the player's daily state, time spent and attempts to quit. SendLaunchEvents is
 * the entry point at start-up: it asks HoursAway whether a new session has begun, sends the
 * session start if so, and then the ad source. SendAppEventTimeSpent works on its own, measuring
 * from a start time in m_TempBox that each call resets.
 */
using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// In whole seconds, so 599 is reported and 600, ten minutes, is not.
    /// </summary>
    private const int LongestTimeSpent = 599;
    /// <summary>
    /// Takes the place of a ratio when the ad count is 0, which could not be divided by.
    /// </summary>
    private const int NeverWatchedAds = -1000;

    /// <summary>
    /// Built on each read, because C# sets no order between static field initialisers in different
    /// parts of a partial class: a field here could spread groups that are still null.
    /// </summary>
    private static ParamType[] QuitProfile =>
        [.. Profile, .. Spending, .. TimeOfDay, PLAYER_HOURS_SINCE_LAST_SESSION_END, SESSION_TIME_IN_MINUTES, SESSION_COUNT_PLAY];

    /// <summary>Reports a launch: as a new session, unless the last one ended only a moment ago.</summary>
    public void SendLaunchEvents()
    {
        // A first install has no earlier session to measure from, so HoursAway is not asked.
        if (Player.IsFirstAppInstall)
            SendAppEventPlayerSessionStart(Never, SessionStartedAs.First_Launch);
        else if (HoursAway() is { } hours)
            SendAppEventPlayerSessionStart(hours, SessionStartedAs.Relaunched);
        // Sent on each launch, even when no session start was.
        SendAppEventPlayerADSource();
    }

    /// <summary>
    /// The hours come from the caller and go out under the ParamType's name. ADS_LOYALTY uses whole
    /// division: 20 ads in 5 days give 4, and 5 ads in 20 days give -4.
    /// </summary>
    public void SendAppEventPlayerSessionStart(int durationHour, SessionStartedAs sessionStartedAs) =>
        SendAppEvent("PLAYER_SESSION_START_M", new()
        {
            Profile, Spending, TimeOfDay, PLATFORM, OS_VERSION, DEVICE_MODEL, SCREEN_RESOLUTION,
            PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DAYS_SINCE_LAST_LOGIN, IS_FIRST_SESSION,
            { "IS_PUSH_ALLOWED", NotAvailable },
            { nameof(PLAYER_HOURS_SINCE_LAST_SESSION_END), durationHour },
            { "SESSION_STARTED_AS", sessionStartedAs },
            { "PLAYER_TOTAL_ADS_COUNT", Player.adsCount },
            { "ADS_LOYALTY", AdsLoyalty(Player.adsCount, GetDurationAfterAccountCreated()) },
        });

    public void SendAppEventPlayerADSource() => SendAppEvent("SEGMENT_UA_SOURCE_M", new()
    {
        IS_ORGANIC_PRESUMABLY, AD_NETWORK, AD_CAMPAIGN_NAME, PLATFORM, PLAYER_DATE_OF_INSTALL, DID_PLAYER_EVER_PAY,
    });

    public void SendAppEventDailyPlayerStatus() => SendAppEvent("DAILY_PLAYER_STATUS_M_2", Player.Coin, new()
    {
        Profile, Spending, PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT, PLAYER_AVERAGE_PRICE_PER_PURCHASE,
        PLAYER_DAYS_SINCE_LAST_PURCHASE, PLAYER_DATE_OF_INSTALL, PLAYER_ITEM_REMAINS_MAGICHAMMER, PLAYER_ITEM_REMAINS_CANDYBOMB,
        PLAYER_NUMBER_OF_GAME_FRIENDS, PLAYER_DAYS_SINCE_LAST_SESSION_END,
        PLAYER_RESOURCE_REMAINS_WATER, PLAYER_RESOURCE_REMAINS_STARCANDY,
    });

    /// <summary>The time since the last call. Ten minutes or more mean that the player was away, and are not reported.</summary>
    public void SendAppEventTimeSpent(SceneType sceneTypeWhere, int gid)
    {
        int seconds = (int)(Clock.Now - m_TempBox.dateTimeSpendStart).TotalSeconds;
        // Restarted before the range check. Otherwise one long absence would keep the old start,
        // and later calls would go on exceeding the limit.
        m_TempBox.dateTimeSpendStart = Clock.Now;
        // A negative span means that the clock was set back.
        if (seconds is < 0 or > LongestTimeSpent)
            return;

        SendAppEvent("TIME_SPENT_M_2", seconds, new()
        {
            ORIENTATION, PLATFORM, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PLAYER_DAYS_SINCE_LAST_PURCHASE,
            PLAYER_DAYS_SINCE_LAST_LOGIN,
            { gid, LEVEL_NUMBER, LEVEL_PLAY_TYPE },
            { "TIME_SPENT_IN_SECOND", seconds },
            { nameof(WHERE), GetWhereSceneType(sceneTypeWhere) },
            { "IS_SOUND_ON", Player.IsOnSoundBGM || Player.IsOnSoundEffect },
        });
    }

    public void SendAppEventMISCTryToQuitByBackButton() =>
        SendAppEvent("MISC_TRY_TO_QUIT_BY_BACK_BUTTON_M", new() { QuitProfile });

    /// <summary>
    /// The value is 1 for exactly "Quit" or "Back Button", and 0 for any other response.
    /// </summary>
    public void SendAppEventMISCPlayerRespondToQuitPopup(string respond) => SendAppEvent(
        "MISC_PLAYER_RESPOND_TO_QUIT_POPUP_M", respond is "Quit" or "Back Button",
        new() { QuitProfile, { "PLAYER_RESPONSE", respond } });

    /// <summary>Null while the last session still counts as running.</summary>
    private static int? HoursAway()
    {
        var end = SessionEnd;
        // With no readable session end, the start of that session is used instead.
        var lastSeen = end ?? PlayerDataManager.ParseDateTime(PlayerDataManager.GetSessionStartDateTimeString());
        // Neither time could be read. NoHours is not null, so the launch still counts as a new
        // session.
        if (Clock.Now - lastSeen is not { } away)
            return NoHours;
        // The cast drops fractions, so an end less than a minute ahead of the clock is let
        // through.
        if (end is not null && (int)away.TotalMinutes < 0)
            return ClockSetBack;
        // If the limit were 30 minutes, 10 minutes away would give null, 45 would give 0 and 90
        // would give 1.
        return away.TotalMinutes >= ServerDataTable.Instance.SessionTimeMinute ? (int)away.TotalHours : null;
    }

    /// <summary>Advertisements a day or, below zero, days an advertisement.</summary>
    private static int AdsLoyalty(int ads, int days) => (ads, days) switch
    {
        (_, 0) => 0,
        (0, _) => NeverWatchedAds,
        _ => ads > days ? ads / days : -(days / ads),
    };
}
