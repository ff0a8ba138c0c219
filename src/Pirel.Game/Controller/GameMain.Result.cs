/*
 * Turns the end of a level into a result and leads the player out of it. ResultGameWin and
 * ResultGameLose both pass through Declare, which lets one result stand at a time. A win is
 * stored, runs the finale bonus as a routine, is stored again with the final score and opens the
 * result pop-up, whose buttons lead to the next level or the lobby. A loss first offers more
 * moves, and becomes final in PopupOpenLose unless Continue revives the level.
 */
namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>
    /// Level 30 still goes straight on, and level 31 is the first that can ask.
    /// </summary>
    private const int LastLevelBeforeRating = 30;
    private const string RatingKey = "Rating";

    /// <summary>
    /// Null until the finale starts, hence the null check in GoOnFromWin.
    /// </summary>
    private FinaleBonus? bonus;

    /// <summary>How the level ended; <see cref="GameFailResultReason.None"/> while it goes on.</summary>
    public GameFailResultReason Outcome { get; private set; }

    /// <summary>The moves that were left when the level was won.</summary>
    public int remainMoveCount { get; private set; }

    /// <summary>
    /// Goals can be met with a score too low for a star, yet a win is worth at least one.
    /// </summary>
    private int StarsWon => Math.Max(1, StarPoint);

    public void ResultGameWin()
    {
        if (!Declare(GameFailResultReason.Clear))
            return;

        // Stored before the finale adds to the score. PopupOpenWin stores the win again
        // afterwards.
        LevelProgress.StoreWinSoFar(Level.gid, score, StarsWon);
        NetRequestLevelClearRateLog.RequestLevelClear(Level.gid);
        Sound.StopMusic();
        Panel.HideUITween();
        SoundSFX.Play(SFXIndex.SweetFestivalFireworks);
        StartRoutine(ProcessSweetFestival());
        LevelProgress.CountWin(Level.gid);
    }

    public void ResultGameLose(GameFailResultReason reason)
    {
        if (!Declare(reason))
            return;

        SoundSFX.Play(SFXIndex.GameFailPopup);
        if (reason == GameFailResultReason.ShuffleLimit)
            ExplainDeadBoard();
        else
            PopupFiveMoveMore();

        // Counted when the loss is declared, not when the player turns the offer down.
        LevelProgress.CountLoss(Level.gid);
    }

    /// <summary>
    /// The sum runs over all goals: 2 of one kind, or 1 each of two kinds, opens the detailed
    /// pop-up, while a sum of 1 or 0 opens the plain one.
    /// </summary>
    public PopupType GetGameOverPoupupType() =>
        Goals.Remaining.Sum() > 1 ? PopupType.PopupGameOverCollectInfo : PopupType.PopupGameOver;

    public void PopupFiveMoveMore() =>
        PopupManager.Instance.Open(GetGameOverPoupupType(), enableBackCloseButton: false, PopupOpenLose);

    /// <summary>Makes the loss final, once the player has turned down more moves.</summary>
    public void PopupOpenLose()
    {
        UIManager.Instance.HideCoinCurrentMenuLayer();
        LevelReports.AppEventGameFail(this);
        // From here on Continue refuses, so moves bought too late cannot revive the level.
        outOfGame = true;
        if (IsTestPlay)
        {
            BackToMapTool();
            return;
        }

        SwitchTo(SceneType.Lobby);
        AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd();
    }

    public void OpenClearPopup()
    {
        AdNetworkManager.Instance.GameClearedCountForAD++;
        AppEventManager.m_TempBox.adAccessedBy = AppEventManager.AdAccessedBy.GameStart_Automatic_Popup;
        // The pop-up that starts levels also shows the result. Its two actions come back through
        // OnEventWinPopupClose and OnEventWinPopupNext.
        var popup = PopupManager.Instance.Open<PopupGameStart>(
            PopupType.PopupGameStart, actionCloseEvent: OnEventWinPopupClose, actionEvent: OnEventWinPopupNext);
        popup.SetPopupLevelSuccess(
            score, Level.gid, Level.target, StarsWon, FacebookManager.Instance.IsLogin, PoupGameStartType.GameResult);
    }

    /// <summary>Goes on to the first level not yet cleared, which after a replay is not this one's successor.</summary>
    public void OnEventWinPopupNext()
    {
        Log.Debug("GameMain.OnEventWinPopupNext");
        if (Level.gid > LastLevelBeforeRating && Prefs.Plain.GetInt(RatingKey) == 0)
        {
            AskForRating();
            return;
        }

        GoOnFromWin();
        if (AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd())
            SayBreakFromNext();
    }

    public void OnEventWinPopupClose()
    {
        TearDown();
        if (IsTestPlay)
            BackToMapTool();
        else
            GotoGameToLobby();
    }

    /// <summary>
    /// Trades one move for score. It does not check for zero, so the caller must know that a move
    /// is left.
    /// </summary>
    internal void CashInMove()
    {
        MoveCount--;
        AddScore(ScoreManager.GetScoreUnit(ScoreType.RemainMove));
    }

    /// <returns>Whether the result is to be shown: not a second time, and not in a test play, which just ends.</returns>
    private bool Declare(GameFailResultReason outcome)
    {
        // Continue clears this flag, so a level that was revived can be won or lost afresh.
        if (isGameResult)
            return false;

        UIManager.Instance.CancelBooster();
        StopPlay(outcome);
        if (IsTestPlay)
            BackToMapTool();

        return !IsTestPlay;
    }

    /// <summary>
    /// Sets the three fields together, as GamePlaySession judges the board just while isPlaying
    /// holds and isGameResult does not. Continue undoes all three, and ResetLevel sets them for a
    /// new level.
    /// </summary>
    private void StopPlay(GameFailResultReason outcome)
    {
        Outcome = outcome;
        isGameResult = true;
        isPlaying = false;
    }

    private IEnumerator<Wait> ProcessSweetFestival()
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        // Keeps PlayGameBGM from starting the level's music over the finale.
        isBonusTime = true;
        // Copied before the bonus runs, because CashInMove lowers the count.
        remainMoveCount = moveCount;
        PopupManager.Instance.CloseAllPopup();
        bonus = new(this);
        yield return StartRoutine(bonus.Run());

        App.TargetFrameRate = GlobalSetting.LOW_FPS;
        PopupOpenWin();
    }

    private void PopupOpenWin()
    {
        LevelProgress.StoreWin(Level.gid, score, StarsWon, () => LevelReports.Won(this, StarsWon));
        outOfGame = true;
        OpenClearPopup();
    }

    /// <summary>More moves would not help on a board that no shuffle can mend, so none are offered.</summary>
    private void ExplainDeadBoard() => PopupManager.Instance.OpenCommonPopup(
        PopupType.PopupCommonInfo, "No Moves", "There is no match left to make on this board.", PopupOpenLose, PopupOpenLose);

    /// <summary>
    /// Asked between the press of Next and leaving. The result pop-up has taken the level break with that press, so the answer
    /// only leaves.
    /// </summary>
    private void AskForRating()
    {
        // Set before the pop-up opens, so the question comes once, whatever the answer.
        Prefs.Plain.SetInt(RatingKey, 1);
        PopupManager.Instance.OpenCommonPopup(
            PopupType.PopupCommonYesNo, "Rating", "show your love by giving us 5 stars!", GoOn, Rate, GoOn);

        void GoOn()
        {
            GoOnFromWin();
            if (!AdNetworkManager.Instance.NoAds)
                SayBreakFromNext();
        }

        void Rate()
        {
            // Leaves the level first, as the other answers do, and then opens the rating.
            GoOn();
            SocialManager.Instance.OpenRateGame();
        }
    }

    /// <summary>
    /// Shared by Next and the rating's answers. The bonus and the music are silenced before
    /// TearDown, and a test play is checked first so that it returns to the map tool whatever its
    /// level number.
    /// </summary>
    private void GoOnFromWin()
    {
        bonus?.Silence();
        Sound.StopMusic();
        TearDown();
        LevelReports.TimeSpent(SceneType.Game);
        if (IsTestPlay)
            BackToMapTool();
        else if (Level.gid >= ServerDataTable.MAX_LEVEL)
            SwitchTo(SceneType.Lobby);
        else
            PlayCurrentLevel();
    }

    private static void SayBreakFromNext() =>
        AppEventManager.Instance.SendAppEventShowIntetstitialAD(AppEventManager.AdAccessedBy.Level_Clear_Click_Next_Button);

    private static void PlayCurrentLevel()
    {
        var player = PlayerDataManager.Instance;
        SceneControlManager.Instance.RemoveCurrentScene();
        // The level is chosen and its data put in place before the game scene loads again.
        player.lastPlayedLevel = player.CurrentLevelNo;
        MapData.main = new(player.CurrentLevelNo);
        CompleteGameStart();
        SwitchTo(SceneType.Game);
    }
}
