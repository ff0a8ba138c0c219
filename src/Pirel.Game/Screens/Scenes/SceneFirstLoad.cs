namespace Pirel.Game;

/// <summary>The start-up scene: it reads the configuration, leaves for the lobby and sets the tables loading.</summary>
public sealed class SceneFirstLoad : SceneClass
{
    protected override void Start()
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        GlobalSetting.LoadConfigData();
        var scenes = SceneControlManager.Instance;
        (scenes.CurrentScene, scenes.CurrentSceneType) = (this, SceneType.FirstLoad);
        UIManager.Instance.HideCoinCurrentMenuLayer();
        ServerDataTable.Instance.LoadLangTableFromLocalFile();
        LevelProgress.FinishInterruptedWin();
        GameDataLoadManager.Instance.MoveToLobbyScene();
        GameDataLoadManager.Instance.StartLoadData();
    }
}
