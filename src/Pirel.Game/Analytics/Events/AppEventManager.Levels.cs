/*
 * Reports how levels start, end and are rated. Callers pass in the result, while the history of
 * the attempt comes from m_TempBox: its start time, boosters, swaps and earlier records.
 * InitGamePlay resets the start time, boosters and counts of the attempt, so the events that end a
 * level must be sent before the next level calls it. Win holds what both level-clear events share,
 * and Rating does the same for the two rating events.
 */
using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// Sets how many numbered ITEM_TYPE_USED_ parameters each win carries, however many boosters
    /// were used.
    /// </summary>
    private const int BoostersListed = 5;
    private const float ProgressWithoutGoals = 100;

    /// <summary>
    /// Counts from InitGamePlay. Halves round up, so 88.5 seconds give 89 where the default
    /// rounding would give 88. A clock set back during play gives 0, not a negative time.
    /// </summary>
    private static int PlaySeconds =>
        Math.Max((int)Math.Round((Clock.Now - m_TempBox.dateTimeGameStart).TotalSeconds, MidpointRounding.AwayFromZero), 0);

    /// <summary>
    /// The box holds 0 for a board without a tutorial, 1 when the first swap was the tutorial's and
    /// -1 when it was another, which becomes "NO".
    /// </summary>
    private static string AreaTutorial => m_TempBox.didAreaTutorialPlay switch { 0 => NotAvailable, 1 => "YES", _ => "NO" };

    /// <summary>
    /// The earlier counts are the caller's arguments, not the prev fields of m_TempBox. Two keys
    /// use nameof so that they match the parameters of the same name that other events list without
    /// a value.
    /// </summary>
    public void SendAppEventLevelStart(
        int gid, int prevPlayCount, int prevClearCount, int prevFailCount, int prevStar, int prevHighScore) =>
        SendAppEvent("LEVEL_STARTED_M", new()
        {
            TimeOfDay, PLATFORM, PLAYER_LIFE_REMAINS, PLAYER_DAYS_SINCE_INSTALL, PLAYER_COIN_BALANCE_BEFORE_EVENT,
            { gid, Level },
            { "PREVIOUSLY_PLAYED_COUNT", prevPlayCount },
            { nameof(PREVIOUSLY_CLEARED_COUNT), prevClearCount },
            { nameof(PREVIOUSLY_FAIL_COUNT), prevFailCount },
            { "PREVIOUS_RECORD_NUMBER_OF_STARS", prevStar },
            { "PREVIOUS_RECORD_HIGH_SCORE", prevHighScore },
        });

    public void SendAppEventLevelClear(int gid, int getStarCount, int getScore, int remainMoveCount) =>
        SendAppEvent("LEVEL_CLEARED_M", getStarCount, new()
        {
            Win(gid, getStarCount, getScore, remainMoveCount),
            { "PLAYTIME_IN_SECONDS", PlaySeconds },
            { "AREA_TUTORIAL", AreaTutorial },
        });

    public void SendAppEventLevelClearScore(int gid, int getStarCount, int getScore, int remainMoveCount)
    {
        Log.Debug($"@LOG SendAppEventLevelClearScore gid:{gid}");
        // Must still be the record from before this win. A best of 0 means there is none to beat
        // and sends NotAvailable; equalling the record is not a high score, so 500 after 500 is a
        // no.
        int best = m_TempBox.prevGameBestScore;
        SendAppEvent("LEVEL_CLEAR_SCORE_M", getScore, new()
        {
            Win(gid, getStarCount, getScore, remainMoveCount),
            { "IS_HIGH_SCORE", best == 0 ? NotAvailable : GetYesOrNo(best < getScore) },
        });
    }

    public void SendAppEventPopupLevelCleared()
    {
        var action = m_TempBox.stageClearedPopupClosedAction;
        // None means there is no closing action to report. The field is not cleared here, so a
        // second call would send the event again.
        if (action == StageClearPopupClosedAction.None)
            return;

        SendAppEvent("POPUP_LEVEL_CLEARED", 0, new()
        {
            { "PLAYER_ACTION", action == StageClearPopupClosedAction.Close ? "X" : action },
            { "PREVIOUSLY_PLAYED_COUNT", m_TempBox.prevGamePlayCount },
        });
    }

    public void SendAppEventLevelFail(int gid, int getScore, int remainMoveCount, int[] countOfEachTargetRemainCount)
    {
        // InitGamePlay zeroes the total, so SetTotalCollectCount has to run after it for the share
        // below to be right.
        var (left, total) = (countOfEachTargetRemainCount.Sum(), m_TempBox.totalCollectCount);
        // The value is the share of the goals reached: 5 left of 20 gives 0.75. A total of 0 takes
        // the constant, because a float division by zero would yield NaN or infinity instead of
        // throwing.
        SendAppEvent("LEVEL_FAILED_M", total > 0 ? 1 - (float)left / total : ProgressWithoutGoals, new()
        {
            TimeOfDay, PLAYER_LIFE_REMAINS, NUMBER_OF_ITEMS_USED,
            { gid, Level },
            { "LEVEL_OBJECTIVE_LEFT", left },
            { "GAME_RESULT_SCORE", getScore },
            { "PLAYTIME_IN_SECONDS", PlaySeconds },
            { "NUMBER_OF_MOVES_LEFT", remainMoveCount },
            { "DID_PLAYER_QUIT", m_TempBox.didPlayerQuit switch { -1 => "YES", 0 => "NO", _ => "YES-retry" } },
            { "AREA_TUTORIAL", AreaTutorial },
        });
    }

    public void SendAppEventFirstTimeLevelFailed(int gid)
    {
        // Stored in the preferences, so it outlasts the run. Nothing here checks it first; the
        // caller has to, or later losses would be sent as first ones too.
        m_TempBox.IsFirstLevelFail = true;
        SendAppEvent("FIRST_TIME_LEVEL_FAILED_M", gid, new()
        {
            Profile, PLAYER_DAYS_SINCE_LAST_LOGIN, IS_FIRST_SESSION, SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY,
            { gid, LEVEL_NUMBER },
        });
    }

    public void SendAppEventLevelResetWithoutUsingMove(int gid) => SendAppEvent("LEVEL_RESET_WITHOUT_USING_MOVE_M", new()
    {
        PLATFORM, PLAYER_COIN_BALANCE_BEFORE_EVENT, PLAYER_LIFE_REMAINS, DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL,
        PLAYER_DAYS_SINCE_LAST_SESSION_END,
        { gid, LEVEL_NUMBER, LEVEL_GAME_MODE },
    });

    /// <summary>
    /// Sends nothing for a level without unmatched swaps. Any ending other than a clear or the quit
    /// button is reported as "Failed".
    /// </summary>
    public void SendAppEventMISCUnMatchedMove(GameFailResultReason resultReason, int gid)
    {
        int swaps = m_TempBox.GameUnMatchedMoveBlockCount;
        if (swaps == 0)
            return;

        string ending = resultReason switch
        {
            GameFailResultReason.Clear => "Cleared",
            GameFailResultReason.UserManualQuitButton => "Dropped",
            _ => "Failed",
        };
        SendAppEvent("MISC_PERFORM_UNMATCHED_MOVE_M", swaps, new()
        {
            Progress, Spending, PLAYER_DAYS_SINCE_LAST_LOGIN,
            { gid, LEVEL_NUMBER },
            { "HOW_MANY_TIMES", swaps },
            { "FINISHED_LEVEL_AS", ending },
            { "USED_HOW_MANY_MOVES", m_TempBox.UsedMoveCount },
        });
    }

    /// <summary>
    /// The level's usual parameters are extended by one for this event alone; adding it to Level
    /// itself would change the other events that use Level.
    /// </summary>
    public void SendAppEventShuffleOccurred(int gid, bool isClearStage, int shuffleCount) =>
        SendAppEvent("MISC_SHUFFLE_OCCURRED_M", shuffleCount, new()
        {
            TimeOfDay, NUMBER_OF_ITEMS_USED,
            { gid, [.. Level, IS_THIS_LEVEL_EVER_CLEARED] },
            { "HOW_MANY_TIMES", shuffleCount },
            { "DID_CLEAR", isClearStage },
        });

    public void SendAppEventLevelRatingAnswer(int gid, bool isGood, int getStar) => SendAppEvent(
        "LEVEL_RATING_ANSWER_M", isGood, new() { Rating(gid, getStar), { "WHAT_BUTTON_CLICKED", isGood ? "GOOD" : "BAD" } });

    public void SendAppEventLevelRatingConversionRate(int gid, bool isRespond, int getStar) => SendAppEvent(
        "LEVEL_RATING_CONVERSION_RATE_M", isRespond, new() { Rating(gid, getStar), { "DID_PLAYER_RESPOND", isRespond } });

    private static EventParameters Rating(int gid, int stars) => new()
    {
        DID_PLAYER_EVER_PAY, PLAYER_DAYS_SINCE_INSTALL, PREVIOUSLY_FAIL_COUNT, { gid, LEVEL_NUMBER }, { "HOW_MANY_STARS", stars },
    };

    /// <summary>
    /// The earlier plays and stars come from m_TempBox, so they must not yet include this win.
    /// </summary>
    private static EventParameters Win(int gid, int stars, int score, int movesLeft)
    {
        EventParameters win = new()
        {
            TimeOfDay, PLAYER_LIFE_REMAINS, PREVIOUSLY_FAIL_COUNT, NUMBER_OF_ITEMS_USED,
            { gid, [.. Level, IS_FIRST_CLEAR] },
            { "GAME_RESULT_NUMBER_OF_STARS", stars },
            { "GAME_RESULT_SCORE", score },
            { "PREVIOUSLY_PLAYED_COUNT", m_TempBox.prevGamePlayCount },
            { "PREVIOUS_RECORD_NUMBER_OF_STARS", m_TempBox.prevGameStar },
            { "NUMBER_OF_MOVES_LEFT", movesLeft },
        };
        var used = m_TempBox.listUsedBoosterOrder;
        // Lists the first boosters in order of use and fills the rest with NONE, so that each win
        // has the same keys. Two boosters fill places 1 and 2 and leave 3 to 5 as NONE; a sixth is
        // left out.
        for (int i = 0; i < BoostersListed; i++)
            win.Add($"ITEM_TYPE_USED_{i + 1}", GetBoosterName(i < used.Count ? used[i] : BoosterType.NONE));
        return win;
    }
}
