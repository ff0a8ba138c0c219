/*
 * Turns a level's start, win, loss or abandonment into analytics events, keeping session counts
 * and the loss streak in a shared box between calls. The level number is read from the current map
 * at each call, so a report must go out before another map replaces it. Both kinds of failure end
 * in one method and differ there only by reason.
 */
namespace Pirel.Game;

/// <summary>What the analytics and the game server are told about the course of a level.</summary>
internal static class LevelReports
{
    private static AppEventManager Events => AppEventManager.Instance;
    private static AppEventTempBox Box => AppEventManager.m_TempBox;
    private static int Level => MapData.main.gid;

    public static void Started()
    {
        Box.sessionGamePlayCount++;
        // A level with no stored entry yields the default value instead of throwing. Both records
        // must be in the box before the start event reads them.
        Box.prevGameStar = PlayerDataManager.Instance.dicPlayedLevelStarPoint.GetValueOrDefault(Level);
        Box.prevGameBestScore = PlayerDataManager.Instance.dicPlayedLevelScore.GetValueOrDefault(Level);
        Events.SendAppEventLevelStart(
            Level, Box.prevGamePlayCount, Box.prevGameClearCount, Box.prevGameFailCount, Box.prevGameStar, Box.prevGameBestScore);
        NetRequestLevelClearRateLog.RequestLevelStart(Level);
    }

    public static void TimeSpent(SceneType where) => Events.SendAppEventTimeSpent(where, Level);

    public static void Won(GameMain game, int stars)
    {
        Box.didClearLastPlayedLevel = 1;
        Box.sessionGameClearCount++;
        Events.SendAppEventLevelClear(Level, stars, game.score, game.remainMoveCount);
        Events.SendAppEventLevelClearScore(Level, stars, game.score, game.remainMoveCount);
        Events.SendAppEventMISCUnMatchedMove(GameFailResultReason.Clear, Level);
        Events.SendAppEventShuffleOccurred(Level, isClearStage: true, game.shuffleOccurredCount);
        // Two losses and then a win take the streak through 1, 2 and 0.
        Box.countFailStreak = 0;
    }

    /// <summary>
    /// Reports every loss as Other, whatever ended the level.
    /// </summary>
    public static void AppEventGameFail(GameMain game)
    {
        Box.countFailStreak++;
        Box.didPlayerQuit = 0;
        Failed(game, GameFailResultReason.Other);
        if (!Box.IsFirstLevelFail)
            Events.SendAppEventFirstTimeLevelFailed(Level);
    }

    /// <summary>
    /// Leaves the loss streak and the quit flag as they were, unlike a loss.
    /// </summary>
    public static void GaveUp(GameMain game) => Failed(game, GameFailResultReason.UserManualQuitButton);

    private static void Failed(GameMain game, GameFailResultReason reason)
    {
        Box.didClearLastPlayedLevel = 0;
        Box.sessionGameFailCount++;
        Events.SendAppEventLevelFail(Level, game.score, game.moveCount, game.Goals.Remaining);
        Events.SendAppEventMISCUnMatchedMove(reason, Level);
        Events.SendAppEventShuffleOccurred(Level, isClearStage: false, game.shuffleOccurredCount);
    }
}
