namespace Pirel.Game;

/// <summary>Writes a level's result into the player's saved state.</summary>
public static class LevelProgress
{
    private const string LastWinKey = "LastWonLevel";

    private static PlayerDataManager Player => PlayerDataManager.Instance;

    public static void CountWin(int level) => SetFailStreak(level, 0);

    public static void CountLoss(int level) => SetFailStreak(level, Player.lastLevelStreakFailCount + 1);

    /// <summary>
    /// Keeps a win from the moment its goals are met, with the score and stars it has so far. The end-of-level bonus takes
    /// seconds, and a game that ends in it still finds the level won, by <see cref="FinishInterruptedWin"/>.
    /// </summary>
    public static void StoreWinSoFar(int level, int score, int stars) => StoreRecords(level, score, stars);

    /// <param name="report">Called while the player's state still shows the records from before this win.</param>
    public static void StoreWin(int level, int score, int stars, Action report)
    {
        StoreRecords(level, score, stars);
        ScoreManager.Instance.SetAchievement(level);
        report();
        Prefs.Plain.SetInt(LocalDataString.GetString(LocalDataString.StringIndex.IsDecreasingLife), 0);
        Player.UpdateLevelScore(level, score, stars);

        // Last, so that the cloud holds the level that the win has unlocked.
        SaveLoadDataManager.Instance.SaveData(VEKGameConst.NameDatabaseGame);
    }

    /// <summary>
    /// A win goes into two files, the records first. If the game died between the two, or in the bonus, this opens the next
    /// level.
    /// </summary>
    public static void FinishInterruptedWin()
    {
        int level = Prefs.Encrypted.GetInt(LastWinKey);
        if (level == Player.CurrentLevelNo && !Player.AllLevelCleared)
            Player.UpdateLevelScore(level, score: 0, starPoint: 0);
    }

    private static void StoreRecords(int level, int score, int stars)
    {
        using var batch = Prefs.Encrypted.Batch();
        PirelDataController.Record.AddStarLevel(level, stars);
        PirelDataController.Record.AddScoreLevel(level, score);

        ScoreManager.Instance.SetBestScoreLevel(level, score);
        Prefs.Encrypted.SetInt(LastWinKey, level);
    }

    /// <summary>Only the level that the player has yet to beat has a streak.</summary>
    private static void SetFailStreak(int level, int losses)
    {
        if (level == Player.CurrentLevelNo)
            Player.lastLevelStreakFailCount = losses;
    }
}
