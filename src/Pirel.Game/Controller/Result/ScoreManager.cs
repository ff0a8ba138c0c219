namespace Pirel.Game;

/// <summary>The table of scores, and the player's best ones: by level, and their sum for the leaderboards.</summary>
public sealed class ScoreManager : ManagerSingleton<ScoreManager>
{
    /// <summary>What each further piece adds to a score.</summary>
    public const int baseBlockScore = 20;

    internal const string TotalKey = "BEST_SCORE_GAME";

    private const int LevelsInFirstTotal = 140;

    /// <summary>The packages to clear for each achievement.</summary>
    private static readonly int[] AchievementPackages = [1, 3, 6, 10, 15];

    public static int GetScoreUnit(ScoreType type) => type switch
    {
        ScoreType.Match3 or ScoreType.ChipCrushByItemBlock => 60,
        ScoreType.MakeItem2x2 or ScoreType.MakeItem4x1 or ScoreType.CrushItem2x2 or ScoreType.CrushItem4x1 => 120,
        ScoreType.MakeItem3x3 or ScoreType.MakeItem5x1 or ScoreType.CrushItem3x3 or ScoreType.CrushItem5x1 => 200,
        ScoreType.MixItem2x2to2x2 or ScoreType.MixItem2x2to4x1 or ScoreType.MixItem4x1to4x1 => 240,
        ScoreType.MixItem2x2to3x3 or ScoreType.MixItem4x1to3x3 => 320,
        ScoreType.MixItem3x3to3x3 => 400,
        ScoreType.MixItem2x2to5x1 or ScoreType.MixItem4x1to5x1 => 520,
        ScoreType.MixItem3x3to5x1 => 600,
        ScoreType.MixItem5x1to5x1 => 800,
        ScoreType.RemainMove => 3000,
        ScoreType.CollectItem => 4000,
        _ => 0,
    };

    public int GetBestScoreLevel(int level) => Prefs.Encrypted.GetInt(KeyOf(level));

    /// <summary>Keeps a score that beats the level's best, and raises the total by the difference.</summary>
    public void SetBestScoreLevel(int level, int score)
    {
        int gain = score - GetBestScoreLevel(level);
        if (gain <= 0)
            return;

        Prefs.Encrypted.SetInt(KeyOf(level), score);
        long total = Prefs.Encrypted.HasKey(TotalKey)
            ? (long)GetBestScoreGame() + gain
            : Enumerable.Range(0, LevelsInFirstTotal).Sum(level => (long)GetBestScoreLevel(level));
        SetBestScoreGame(PlayerCount.Bound(total, int.MaxValue));
    }

    /// <summary>Checks the achievements when the level just cleared is the last of its package.</summary>
    public void SetAchievement(int level)
    {
        if (level % VEKGameConst.LevelInEachPackage != 0)
            return;

        int packages = level / VEKGameConst.LevelInEachPackage;
        Log.Debug($"SetAcievement package:{packages}");
        foreach (var (id, needed) in GameSettings.Current.Keys.Achievements.Split(',').Zip(AchievementPackages))
            SocialManager.Instance.CheckUnlockAchievement(id, packages, needed);
    }

    internal static string KeyOf(int level) => FormattableString.Invariant($"BEST_SCORE_{level}");

    private static int GetBestScoreGame() => Prefs.Encrypted.GetInt(TotalKey);

    private static void SetBestScoreGame(int total)
    {
        Prefs.Encrypted.SetInt(TotalKey, total);
        LeaderBoardManager.Instance?.SetBestScoreLocal(total);
    }
}
