namespace Pirel.Game;

/// <summary>Starts levels from the lobby.</summary>
public sealed class LobbyManager : ManagerSingleton<LobbyManager>
{
    private const string FirstVersionKey = "FirstInstalledVersion";

    /// <summary>
    /// Does nothing for a level that the tables lack, which a cloud save from a later version can name. Tables without any level
    /// were not read at all, which the player is told.
    /// </summary>
    public static void StartLevel(int level)
    {
        if (!MapData.dicServerGameData.ContainsKey(level))
        {
            if (MapData.LevelCount == 0)
                ExplainNoLevels();
            return;
        }

        MapData.main = new MapData(level);
        PlayerDataManager.Instance.lastPlayedLevel = level;
        SoundSFX.Play(SFXIndex.ButtonClick);
        SceneControlManager.Instance.LoadScene(SceneType.Game);
        GameMain.CompleteGameStart();
    }

    public void OnPressStartLevel() => StartLevel(PlayerDataManager.Instance.CurrentLevelNo);

    protected override void Start()
    {
        if (!Prefs.Plain.HasKey(FirstVersionKey))
            Prefs.Plain.SetString(FirstVersionKey, GlobalSetting.ConfigData.AppVersion);
    }

    private static void ExplainNoLevels() => PopupManager.Instance.OpenCommonPopup(
        PopupType.PopupCommonInfo, "No Levels", "The levels cannot be read, so none can be played. The log says why.");
}
