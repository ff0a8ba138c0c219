namespace Pirel.Game;

public sealed partial class PlayerDataManager
{
    private const string KEY_LEVEL = "LocalGid";
    private const string KEY_HEADER_ALL_CLEAR_LEVEL_TAG = "AllClearedLevel";
    private const string KEY_HEADER_LEVEL_SCORE = "LvS";
    private const string KEY_HEADER_LEVEL_STAR = "LvP";
    private const string StreakKey = "lastLevelStreakFailCount";

    /// <summary>
    /// The highest level that the player may play, from 1 to the campaign's last. Every level below it counts as cleared.
    /// </summary>
    public int CurrentLevelNo = 1;

    /// <summary>The player has won the last level there is.</summary>
    public bool AllLevelCleared;

    /// <summary>The level started last in this run, or -1.</summary>
    public int lastPlayedLevel = -1;

    public Dictionary<int, int> dicPlayedLevelScore { get; private set; } = [];
    public Dictionary<int, int> dicPlayedLevelStarPoint { get; private set; } = [];

    /// <summary>Losses in a row on the current level. Setting it saves it.</summary>
    public int lastLevelStreakFailCount
    {
        get => Prefs.Guarded.GetInt(StreakKey);
        set
        {
            Prefs.Guarded.SetInt(StreakKey, value);
            Prefs.Guarded.Save();
        }
    }

    /// <summary>
    /// Records a win: winning the current level opens the next. Stars and scores are kept by <see cref="VEKPirelGlintData"/>.
    /// </summary>
    public void UpdateLevelScore(int gid, int score, int starPoint)
    {
        if (gid == CurrentLevelNo)
        {
            AllLevelCleared = gid >= ServerDataTable.MAX_LEVEL;
            if (!AllLevelCleared)
                CurrentLevelNo++;
        }

        SaveLocalScoreAndStarPoint();
    }

    public void LoadLocalScoreAndStarPoint()
    {
        CurrentLevelNo = Prefs.Guarded.GetInt(KEY_LEVEL, 1);
        AllLevelCleared = Prefs.Guarded.GetBool(KEY_HEADER_ALL_CLEAR_LEVEL_TAG);
        dicPlayedLevelScore = ReadLevelList(KEY_HEADER_LEVEL_SCORE);
        dicPlayedLevelStarPoint = ReadLevelList(KEY_HEADER_LEVEL_STAR);
    }

    /// <summary>
    /// Brings the stored level within the numbers a level can have. The campaign's size is no bound here: it comes from tables
    /// that may be older than the player's progress, or damaged, and what was held to it would be saved.
    /// </summary>
    private void HoldLevelToCampaign() =>
        CurrentLevelNo = PlayerCount.Held(CurrentLevelNo, 1, MapData.LastListedGid, Prefs.Guarded.FilePath, KEY_LEVEL);

    /// <summary>
    /// The level is kept in the tamper-resistant store alone. Where neither of its copies could be read, the stars that the
    /// records still hold tell which levels were won, and the player goes on after the last of them, with their stars.
    /// </summary>
    private void TakeUpProgressFromRecords()
    {
        if (Prefs.Guarded.HasKey(KEY_LEVEL))
            return;

        var (stars, scores) = VEKPirelGlintData.Stored();
        int[] won = [.. stars.Where(entry => entry.Value > 0 && entry.Key is >= 1 and <= MapData.LastListedGid)
            .Select(entry => entry.Key)];
        if (won.Length == 0)
            return;

        AllLevelCleared = won.Max() >= ServerDataTable.MAX_LEVEL;
        CurrentLevelNo = AllLevelCleared ? ServerDataTable.MAX_LEVEL : won.Max() + 1;
        dicPlayedLevelStarPoint = won.ToDictionary(level => level, level => Math.Min(stars[level], VEKPirelGlintData.MaxStars));
        dicPlayedLevelScore = won.ToDictionary(level => level, level => Math.Max(scores.GetValueOrDefault(level), 0));
        SaveLocalScoreAndStarPoint();
        Log.Warning($"{Prefs.Guarded.FilePath} held no progress; took level {CurrentLevelNo} and the stars of {won.Length} " +
            $"levels won from {Prefs.Encrypted.FilePath}.");
    }

    public void SaveLocalScoreAndStarPoint()
    {
        if (CurrentLevelNo < 1)
            return;

        WriteLevelList(KEY_HEADER_LEVEL_SCORE, dicPlayedLevelScore);
        WriteLevelList(KEY_HEADER_LEVEL_STAR, dicPlayedLevelStarPoint);
        SaveCurrentLevel();
    }

    public void SaveCurrentLevel()
    {
        Prefs.Guarded.SetInt(KEY_LEVEL, CurrentLevelNo);
        Prefs.Guarded.SetBool(KEY_HEADER_ALL_CLEAR_LEVEL_TAG, AllLevelCleared);
        Prefs.Guarded.Save();
    }

    private static Dictionary<int, int> ReadLevelList(string key) =>
        (DataJson.TryRead<int[]>(Prefs.Guarded.GetString(key), key, out var values) ? values : [0])
        .Index().ToDictionary(entry => entry.Index + 1, entry => entry.Item);

    private void WriteLevelList(string key, Dictionary<int, int> byLevel) =>
        Prefs.Guarded.SetString(key,
            DataJson.Write(Enumerable.Range(1, CurrentLevelNo - 1).Select(level => byLevel.GetValueOrDefault(level)).ToArray()));
}
