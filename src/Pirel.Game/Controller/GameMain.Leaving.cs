/*
 * Ends a level before its result and moves between scenes. Quitting and retrying both go through
 * ForceQuitProgress, which stops play, tears the board down and then goes to the map tool, the
 * lobby or a fresh load of the level. The result code shares TearDown and the scene switches.
 */
namespace Pirel.Game;

public sealed partial class GameMain
{
    public void OnPressButtonExit()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        PopupManager.Instance.Open(PopupType.PopupGameQuit, actionEvent: OnEventExitYes, enableOverlapPopup: true);
    }

    /// <summary>Gives the level up.</summary>
    public void OnEventExitYes()
    {
        AppEventManager.m_TempBox.didPlayerQuit = -1;
        ForceQuitProgress(isRetry: false);
        AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd();
    }

    public void OnEventGameRetry()
    {
        AppEventManager.m_TempBox.didPlayerQuit = 1;
        ForceQuitProgress(isRetry: true);
    }

    /// <summary>Ends the level at once as failed, and leaves it or loads it again.</summary>
    public void ForceQuitProgress(bool isRetry)
    {
        // Declare would not do here: it refuses once a result stands, and in a test play it goes
        // back to the map tool itself, ahead of TearDown.
        StopPlay(GameFailResultReason.UserManualQuitButton);
        TearDown();
        if (IsTestPlay)
        {
            BackToMapTool();
        }
        else
        {
            CompleteGameStart();
            LevelReports.GaveUp(this);
            if (isRetry)
                Retry();
            else
                GotoGameToLobby();
        }

        AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd();
    }

    public void BackToMapTool()
    {
        SwitchTo(SceneType.MapTool);
        MapToolManager.Instance.EndTestGamePlay();
    }

    public void GotoGameToLobby()
    {
        SwitchTo(SceneType.Lobby);
        LevelReports.TimeSpent(SceneType.Game);
    }

    private static void SwitchTo(SceneType scene) => SceneControlManager.Instance.LoadScene(scene);

    private void Retry()
    {
        if (!IsGettingItem)
            AppEventManager.Instance.SendAppEventLevelResetWithoutUsingMove(Level.gid);

        // The scene to load is the one that is running, so it is removed first.
        SceneControlManager.Instance.RemoveCurrentScene();
        CompleteGameStart();
        SwitchTo(SceneType.Game);
    }

    /// <summary>
    /// Order matters: the routines stop before the board goes, since they work on its pieces. The
    /// exits after a win come through here too.
    /// </summary>
    private void TearDown()
    {
        PopupManager.Instance.CloseAllPopup();
        StopRoutines();

        // The scene lives on while it fades out: a swap, a booster or a purchase must not go on without its board.
        Node.ForEach<Component>(component => component.StopAllRoutines());
        Board.RemoveBoard();
    }
}
