namespace Pirel.Game;

/// <summary>
/// The cloud save: each level's stars and best score, which are also kept on the device, and a snapshot of the stock.
/// </summary>
public sealed class VEKPirelGlintData
{
    public const int MaxStars = 3;

    private const string StarsKey = "STAR_LEVELS";
    private const string ScoresKey = "SCORE_LEVELS";
    private const string RefusedOutcome = "the record is refused, and the progress on this machine is kept";

    public Dictionary<int, int> dicStarLevel { get; set; } = [];
    public Dictionary<int, int> dicScoreLevel { get; set; } = [];

    /// <summary>
    /// The sum of the best scores. <see cref="ScoreManager"/> adds each gain to the stored total, so this does not.
    /// </summary>
    public int BestScore { get; set; }
    public int BoxChestIndex { get; set; }
    public int CurrentLevelNo { get; set; }
    public int[] InfoBoosters { get; set; } = new int[(int)BoosterType.Max];
    public int Coin { get; set; }

    /// <summary>
    /// Whether a game could have written this record: every count lies in its range, the level within the campaign. Each one
    /// that does not is logged.
    /// </summary>
    /// <param name="source">Where the record was read.</param>
    public bool IsSound(string source)
    {
        (int Count, int Least, int Most, string Field)[] counts =
        [
            (CurrentLevelNo, 1, MapData.LastListedGid, nameof(CurrentLevelNo)),
            (Coin, 0, PlayerDataManager.MostCoins, nameof(Coin)),
            (BestScore, 0, int.MaxValue, nameof(BestScore)),
            .. InfoBoosters.Select((count, index) =>
                (count, 0, PlayerDataManager.MostBoosters, $"{nameof(InfoBoosters)}[{index}]")),
            .. dicStarLevel.Select(entry => (entry.Value, 0, MaxStars, $"{nameof(dicStarLevel)}/{entry.Key}")),
            .. dicScoreLevel.Select(entry => (entry.Value, 0, int.MaxValue, $"{nameof(dicScoreLevel)}/{entry.Key}")),
        ];
        int faults = counts.Count(count =>
            !PlayerCount.IsWithin(count.Count, count.Least, count.Most, source, count.Field, RefusedOutcome));
        return faults == 0;
    }

    /// <summary>Reads the stars and scores kept on this machine, each held in its range, so that the cloud takes them.</summary>
    public void Init()
    {
        dicStarLevel = HeldMap(StarsKey, MaxStars);
        dicScoreLevel = HeldMap(ScoresKey, int.MaxValue);
        BestScore = Held(Prefs.Encrypted.GetInt(ScoreManager.TotalKey), int.MaxValue, ScoreManager.TotalKey);
    }

    /// <summary>The stars and the best scores as this machine keeps them, each level's count left as it was stored.</summary>
    public static (Dictionary<int, int> Stars, Dictionary<int, int> Scores) Stored() => (ReadMap(StarsKey), ReadMap(ScoresKey));

    /// <summary>The level's stars, or -1 when it was never won.</summary>
    public int GetStar(int level) => dicStarLevel.GetValueOrDefault(level, -1);

    public void AddStarLevel(int level, int star)
    {
        dicStarLevel[level] = Math.Max(star, dicStarLevel.GetValueOrDefault(level, star));
        WriteMap(StarsKey, dicStarLevel);
    }

    /// <summary>The level's best score. One that only the score table knows is taken over.</summary>
    public int GetScore(int level)
    {
        if (Prefs.Encrypted.HasKey(ScoreManager.KeyOf(level)))
            dicScoreLevel.TryAdd(level, Prefs.Encrypted.GetInt(ScoreManager.KeyOf(level)));

        return dicScoreLevel.GetValueOrDefault(level);
    }

    public void AddScoreLevel(int level, int score)
    {
        int gain = score - GetScore(level);
        if (gain > 0)
        {
            dicScoreLevel[level] = score;
            BestScore = PlayerCount.Add(BestScore, gain, int.MaxValue);
        }

        WriteMap(ScoresKey, dicScoreLevel);
    }

    /// <summary>Takes the snapshot of the player's level and stock.</summary>
    public void GetDataBeforeSave()
    {
        var player = PlayerDataManager.Instance;
        CurrentLevelNo = player.CurrentLevelNo;
        InfoBoosters = [.. player.BoosterCount];
        Coin = player.Coin;
    }

    /// <summary>
    /// Makes this record the player's state. The level is written last: after a crash half way, the cloud is still ahead and is
    /// adopted again.
    /// </summary>
    public void LoadDataFromServer()
    {
        ReplaceStoredScores();

        var player = PlayerDataManager.Instance;
        using var batch = Prefs.Guarded.Batch();
        player.CurrentLevelNo = CurrentLevelNo;
        player.AllLevelCleared = false;
        player.SaveCurrentLevel();
        Array.Copy(InfoBoosters, player.BoosterCount, Math.Min(InfoBoosters.Length, player.BoosterCount.Length));
        player.SaveBoosterData();
        player.SetCoin(Coin);
    }

    private static Dictionary<int, int> ReadMap(string key) =>
        DataJson.TryRead<Dictionary<int, int>>(Prefs.Encrypted.GetString(key), key, out var map) ? map : [];

    private static Dictionary<int, int> HeldMap(string key, int most) =>
        ReadMap(key).ToDictionary(entry => entry.Key, entry => Held(entry.Value, most, $"{key}/{entry.Key}"));

    private static int Held(int count, int most, string field) =>
        PlayerCount.Held(count, 0, most, Prefs.Encrypted.FilePath, field);

    private static void WriteMap(string key, Dictionary<int, int> map)
    {
        Prefs.Encrypted.SetString(key, DataJson.Write(map));
        Prefs.Encrypted.Save();
    }

    // The score table's own bests follow too, or it would count these levels into the total a second time.
    private void ReplaceStoredScores()
    {
        using var batch = Prefs.Encrypted.Batch();
        foreach (int level in ReadMap(ScoresKey).Keys)
            Prefs.Encrypted.DeleteKey(ScoreManager.KeyOf(level));
        foreach (var (level, score) in dicScoreLevel)
            Prefs.Encrypted.SetInt(ScoreManager.KeyOf(level), score);

        Prefs.Encrypted.SetInt(ScoreManager.TotalKey, BestScore);
        WriteMap(StarsKey, dicStarLevel);
        WriteMap(ScoresKey, dicScoreLevel);
    }
}
