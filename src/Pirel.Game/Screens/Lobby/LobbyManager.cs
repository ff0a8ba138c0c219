namespace Pirel.Game;

/// <summary>Starts levels from the lobby.</summary>
public sealed class LobbyManager : ManagerSingleton<LobbyManager>
{
    private const string FirstVersionKey = "FirstInstalledVersion";

    /// <summary>Does nothing for a level that the tables lack, which a cloud save from a later version can name.</summary>
    public static void StartLevel(int level)
    {
        if (!MapData.dicServerGameData.ContainsKey(level))
            return;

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
}
