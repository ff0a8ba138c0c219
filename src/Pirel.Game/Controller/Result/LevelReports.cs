namespace Pirel.Game;

/// <summary>What the analytics and the game server are told about the course of a level.</summary>
internal static class LevelReports
{
    private const string FailStreakKey = "CountFailStreak";

    private static AppEventManager Events => AppEventManager.Instance;
    private static AppEventTempBox Box => AppEventManager.m_TempBox;
    private static int Level => MapData.main.gid;

    public static void Started()
    {
        Box.sessionGamePlayCount++;
        Events.SendAppEventLevelStart(
            Level, Box.prevGamePlayCount, Box.prevGameClearCount, Box.prevGameFailCount, Box.prevGameStar, Box.prevGameBestScore);
        NetRequestLevelClearRateLog.RequestLevelStart(Level);
    }

    public static void TimeSpent(SceneType where) => Events.SendAppEventTimeSpent(where, Level);

    public static void SpecialPieceMade(Powerup piece)
    {
        if (piece == Powerup.RainbowBomb)
            Box.howManyMakeBlock5x1++;
        else if (piece == Powerup.SimpleBomb)
            Box.howManyMakeBlock3x3++;
        else
            Box.howManyMakeBlock4x1++;
    }

    public static void Won(GameMain game, int stars)
    {
        Box.didClearLastPlayedLevel = 1;
        Box.sessionGameClearCount++;
        Events.SendAppEventLevelClear(Level, stars, game.score, game.remainMoveCount);
        Events.SendAppEventLevelClearScore(Level, stars, game.score, game.remainMoveCount);
        Events.SendAppEventCreateSpecialBlock(Level, isClearStage: true);
        Events.SendAppEventMISCUnMatchedMove(GameFailResultReason.Clear, Level);
        Events.SendAppEventShuffleOccurred(Level, isClearStage: true, game.shuffleOccurredCount);
        SetFailStreak(0);
    }

    public static void Lost(GameMain game)
    {
        if (PlayerDataManager.Instance.IsFirstSession && Box.firstSessionFailCheck)
        {
            Box.firstSessionFailCheck = false;
            Events.AppsFlyerAppEvent("1st_session_level_failed", []);
        }

        SetFailStreak(Box.countFailStreak + 1);
        Box.didPlayerQuit = 0;
        Failed(game, GameFailResultReason.Other);
        if (!Box.IsFirstLevelFail)
            Events.SendAppEventFirstTimeLevelFailed(Level);
    }

    public static void GaveUp(GameMain game) => Failed(game, GameFailResultReason.UserManualQuitButton);

    private static void Failed(GameMain game, GameFailResultReason reason)
    {
        Box.didClearLastPlayedLevel = 0;
        Box.sessionGameFailCount++;
        Events.SendAppEventLevelFail(Level, game.StarPoint, game.score, game.moveCount, game.Goals.Remaining);
        Events.SendAppEventMISCUnMatchedMove(reason, Level);
        Events.SendAppEventCreateSpecialBlock(Level, isClearStage: false);
        Events.SendAppEventShuffleOccurred(Level, isClearStage: false, game.shuffleOccurredCount);
    }

    private static void SetFailStreak(int losses)
    {
        Box.countFailStreak = losses;
        Prefs.Plain.SetInt(FailStreakKey, losses);
    }
}
