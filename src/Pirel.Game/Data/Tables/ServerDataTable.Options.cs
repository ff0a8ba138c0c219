namespace Pirel.Game;

public sealed partial class ServerDataTable
{
    private const int TutorialCount = 8;

    private static readonly HostLocal<int> maxLevel = new(() => 40);

    public readonly Dictionary<string, string> m_dicTableOption = [];
    public readonly LiteDailyBonusTable dailyBonusTable = new();

    /// <summary>The level that opens each tutorial.</summary>
    public readonly int[] TutorialOpenLevel = new int[TutorialCount];

    /// <summary>A pause of this many minutes ends a session.</summary>
    public int SessionTimeMinute = 10;
    public int InterstitalGameClearCount = 5;
    public bool EnableLumewickCrossPromotion;
    public bool EnableAndroidAppQuitCrossPromotionPopup;

    /// <summary>The last level of the game.</summary>
    public static int MAX_LEVEL
    {
        get => maxLevel.Value;
        set => maxLevel.Value = value;
    }

    public static bool IsLockedLevel(int gid) => gid > MAX_LEVEL;

    public static int GetLimitLevel() => MAX_LEVEL;

    public void LoadTableSpecOption() => LoadTableSpecOption(LocalDataManager.Load(LocalDataManager.FILE_NAME_TABLE_OPTION,
        json => TableRanges.Checked(LocalDataManager.Parse<PacketDataOption[]>(json, LocalDataManager.FILE_NAME_TABLE_OPTION),
            LocalDataManager.FILE_NAME_TABLE_OPTION, TableRanges.ProblemOf)));

    /// <summary>Replaces the options. A value whose key the new table lacks stays as it is.</summary>
    public void LoadTableSpecOption(PacketDataOption[]? rows)
    {
        if (rows is null)
            return;

        m_dicTableOption.Clear();
        foreach (var row in rows)
            m_dicTableOption.TryAdd(row.option_id ?? "", row.option_value ?? "");

        if (m_dicTableOption.TryGetValue("MAX_LEVEL", out string? level))
            MAX_LEVEL = Math.Min(LevelText.Number(level), MapData.LastListedGid);

        SetOptionValue("SESSION_TIME_MINUTE", ref SessionTimeMinute);
        SetOptionValue("CP_ENABLE", ref EnableLumewickCrossPromotion);
        for (int i = 0; i < TutorialCount; i++)
            SetOptionValue($"TUTORIAL_LV_{i + 1}", ref TutorialOpenLevel[i]);

        SetOptionValue("Interstitial_GameClear_Count", ref InterstitalGameClearCount);
        dailyBonusTable.SetTableFromOptionTable();
    }

    /// <summary>Sets the value if the table has the key: to 0 when its text is not a number.</summary>
    public void SetOptionValue(string key, ref int value)
    {
        if (m_dicTableOption.TryGetValue(key, out string? text))
            value = LevelText.Number(text);
    }

    /// <summary>Sets the value if the table has the key: only "1" is true.</summary>
    public void SetOptionValue(string key, ref bool value)
    {
        if (m_dicTableOption.TryGetValue(key, out string? text))
            value = text == "1";
    }

    public void SetOptionValue(string key, ref string value) => value = m_dicTableOption.GetValueOrDefault(key, value);

    /// <summary>The tutorial that the level opens, or -1.</summary>
    public int GetTutorialIndex(int level) => Array.IndexOf(TutorialOpenLevel, level);

    public bool IsEnableLocalPush(int index) =>
        m_dicTableOption.TryGetValue("LOCAL_PUSH_ENABLE_INDEX", out string? list)
        && list.Split(',').Any(item => LevelText.Number(item) == index);
}
