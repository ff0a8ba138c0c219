namespace Pirel.Game;

/// <summary>The level editor's scene. It lies on its side, and is only hidden while a test play has the screen upright.</summary>
public sealed class SceneMapTool : SceneClass
{
    public override void OnSceneHideEnd() => Screen.Size = Screen.Portrait;

    // Registered on waking, because the player's data asks at its start whether this is the editor.
    protected override void Wake()
    {
        GlobalSetting.LoadConfigData();
        SceneControlManager.Instance.SetFirstMapToolSet(this);
    }

    protected override void OnEnable()
    {
        Screen.Size = Screen.Landscape;
        App.TargetFrameRate = GlobalSetting.FPS;
        UIManager.Instance.HideCoinCurrentMenuLayer();
        Sound.StopMusic();
    }
}
