namespace Pirel.Game;

/// <summary>The player's progress, stock and options. Every change is saved as it is made.</summary>
public sealed partial class PlayerDataManager : ManagerSingleton<PlayerDataManager>
{
    private const string KEY_OPTION_SOUND_BGM = "SoundBGM";
    private const string KEY_OPTION_SOUND_EFFECT = "SoundEffect";

    public bool IsOnSoundBGM = true;
    public bool IsOnSoundEffect = true;

    /// <summary>Whether the coin shop is in its double-coin state, which nothing grants.</summary>
    public bool EnabledDoubleShopCoin { get; set; }

    public bool IsNewMember { get; private set; }

    // The state is read on waking, so that nobody can change and save it before it is there.
    protected override void Wake()
    {
        base.Wake();
        LoadCoinData();
        LoadBoosterData();
        LoadOptionSound();
        LoadLocalScoreAndStarPoint();
        RecordLaunch();
    }

    protected override void Start()
    {
        ApplyOptionSound();
        if (!IsOnSoundEffect)
            Sound.StopEffects();

        // The editor takes its levels from the level server.
        bool isEditor = SceneControlManager.Instance.CurrentSceneType == SceneType.MapTool;
        ServerDataTable.Instance.LoadTableFromLocalFile(withLevels: !isEditor);
        if (!isEditor)
            TakeUpProgressFromRecords();
        HoldLevelToCampaign();
    }

    public void LoadOptionSound()
    {
        IsOnSoundBGM = Prefs.Plain.GetInt(KEY_OPTION_SOUND_BGM, 1) == 1;
        IsOnSoundEffect = Prefs.Plain.GetInt(KEY_OPTION_SOUND_EFFECT, 1) == 1;
    }

    /// <summary>Stores both sound options and puts them into effect.</summary>
    public void SaveOptionSound()
    {
        Prefs.Plain.SetInt(KEY_OPTION_SOUND_BGM, IsOnSoundBGM ? 1 : 0);
        Prefs.Plain.SetInt(KEY_OPTION_SOUND_EFFECT, IsOnSoundEffect ? 1 : 0);
        Prefs.Plain.Save();
        ApplyOptionSound();
    }

    public void SetIsNewMember(int newMember) => IsNewMember = newMember != 0;

    /// <summary>The device id, the current level and the booster stock, as JSON under their preference keys.</summary>
    public string GetJsonSaveDataForBackup()
    {
        var backup = new Dictionary<string, object>
        {
            [KEY_DEVICE_ID] = Prefs.Plain.GetString(KEY_DEVICE_ID),
            [KEY_LEVEL] = CurrentLevelNo,
        };
        foreach (var (index, count) in BoosterCount.Index())
            backup[KEY_HEADER_BOOSTER + index] = count;

        return DataJson.Write(backup);
    }

    private void ApplyOptionSound()
    {
        Sound.MusicVolume = IsOnSoundBGM ? 1 : 0;
        Sound.EffectsMuted = !IsOnSoundEffect;
    }
}
