namespace Pirel.Game;

/// <summary>Writes a level's result into the player's saved state.</summary>
internal static class LevelProgress
{
    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static void CountWin(int level) => SetFailStreak(level, 0);

    public static void CountLoss(int level) => SetFailStreak(level, Player.lastLevelStreakFailCount + 1);

    /// <param name="report">Called while the player's state still shows the records from before this win.</param>
    public static void StoreWin(int level, int score, int stars, Action report)
    {
        if (SaveLoadDataManager.Instance.DataController is PirelDataController { pirelGlintData: var cloudRecord })
        {
            cloudRecord.AddStarLevel(level, stars);
            cloudRecord.AddScoreLevel(level, score);
        }

        ScoreManager.Instance.SetBestScoreLevel(level, score);
        ScoreManager.Instance.SetAchievement(level);
        report();
        Prefs.Plain.SetInt(LocalDataString.GetString(LocalDataString.StringIndex.IsDecreasingLife), 0);
        Player.UpdateLevelScore(level, score, stars);

        // Last, so that the cloud holds the level that the win has unlocked.
        SaveLoadDataManager.Instance.SaveData(VEKGameConst.NameDatabaseGame);
    }

    /// <summary>Only the level that the player has yet to beat has a streak.</summary>
    private static void SetFailStreak(int level, int losses)
    {
        if (level == Player.CurrentLevelNo)
            Player.lastLevelStreakFailCount = losses;
    }
}
