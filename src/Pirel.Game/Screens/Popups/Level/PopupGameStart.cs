/*
 * Runs one card in two roles, which Present selects by storing the type and level and showing one
 * of the two views. SetPopupLevelStart or SetPopupLevelSuccess has to be called first, since the
 * buttons act on that stored state. On a result, LeftBy records how the player left before the
 * analytics event is sent. OnEventButtonGamePlay leads into the level itself: it closes the card,
 * sets up the map and loads the game scene.
 */
using ClosedAction = Pirel.Game.AppEventManager.StageClearPopupClosedAction;

namespace Pirel.Game;

/// <summary>
/// A level's own card: before the level it names the goal, and after a win it counts up the score and the stars.
/// </summary>
public sealed class PopupGameStart : Popup
{
    private const float CountUpSeconds = 1.25f;

    private static readonly VideoOffer ExtraMoves =
        new(AdRewardType.StartMove3, Count: 0, AppEventManager.AdAccessedBy.Level_Result_Popup);

    private PoupGameStartType m_Type;
    private int nStartLevel;
    private AudioSource? GameClearLoopSound;

    public required Label TextLevel { get; init; }
    public required Label TextGoal { get; init; }
    public required Label TextScore { get; init; }
    public required ResultStars Stars { get; init; }
    public required Button VideoButton { get; init; }

    /// <summary>All that shows only before a level.</summary>
    public required Node StartView { get; init; }

    /// <summary>All that shows only after a win.</summary>
    public required Node ResultView { get; init; }

    private static ClosedAction LeftBy
    {
        get => AppEventManager.m_TempBox.stageClearedPopupClosedAction;
        set => AppEventManager.m_TempBox.stageClearedPopupClosedAction = value;
    }

    public void SetPopupLevelSuccess(
        int score, int level, GoalTarget target, int starCount, bool isLogined, PoupGameStartType type)
    {
        // Stands for a plain close until something else changes it, as OnEventOK does.
        LeftBy = ClosedAction.Close;
        ExtraMoves.ReportOpened();
        UIManager.Instance.HideCoinCurrentMenuLayer();
        Present(type, level, ResultView);
        StartRoutine(CountUp(score));
        Stars.Award(starCount);
    }

    public void SetPopupLevelStart(int level, GoalTarget target, int starCount, PoupGameStartType type, bool isHardLevel)
    {
        Present(type, level, StartView);
        // A hard level, or a target with no key, keeps the text that the label already has.
        if (!isHardLevel && GoalTextKey(level, target) is { } key)
            ServerDataTable.Instance.SetLangValue(TextGoal, key);
    }

    public override void OnEventOK()
    {
        base.OnEventOK();
        if (m_Type != PoupGameStartType.GameResult)
            return;

        // An invitation stays the recorded reason, and any other becomes Next.
        if (LeftBy != ClosedAction.Invite)
            LeftBy = ClosedAction.Next;
        AppEventManager.Instance.SendAppEventPopupLevelCleared();
        AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd();
    }

    public override void OnEventClose()
    {
        // With None nothing is reported, though the card still closes and the advertisement is
        // still asked for.
        if (m_Type == PoupGameStartType.GameResult && LeftBy != ClosedAction.None)
            AppEventManager.Instance.SendAppEventPopupLevelCleared();
        base.OnEventClose();
        AdNetworkManager.Instance.ShowInterstitialAdOrRewardAd();
    }

    public void OnEventButtonGamePlay()
    {
        // The handler is dropped first because this method itself decides where the player goes
        // next.
        eventClose = null;
        OnEventClose();
        PlayerDataManager.Instance.lastPlayedLevel = nStartLevel;
        // The game's screens read MapData.main, so the new map has to be in place before the scene
        // loads.
        MapData.main = new MapData(nStartLevel);

        var scenes = SceneControlManager.Instance;
        if (scenes.CurrentSceneType != SceneType.Lobby)
        {
            PopupManager.Instance.CloseAllPopup();
            scenes.RemoveCurrentScene();
        }

        scenes.LoadScene(SceneType.Game, SceneChangeEffect.Color);
        GameMain.CompleteGameStart();
    }

    /// <summary>Goes on to the next level with three extra moves, if the player watches a video to its end.</summary>
    public void OnPressNextByAD()
    {
        ExtraMoves.ReportClicked();
        AdNetworkManager.Instance.ShowRewardAVIAd(completed =>
        {
            if (!completed)
                return;

            ExtraMoves.ReportCompleted();
            // The reward counts even if the card is gone by the time the video ends, so the flag
            // is set apart from the check for a living card.
            GameMain.rewardMove3ByADStart = true;
            if (this.IsAlive())
                OnEventOK();
            AppEventManager.Instance.SendAppEventAdCompleted(
                PlayerDataManager.Instance.Coin, ExtraMoves.Reward, ExtraMoves.Count, ExtraMoves.AccessedBy);
        });
    }

    public void OnPressShareFacebook()
    {
        SoundSFX.Play(SFXIndex.ButtonClick);
        SocialManager.Instance.ShareNative();
    }

    protected override void Update()
    {
        VideoButton.Interactable = AdNetworkManager.Instance.IsEnableFullAVIBanner();
        if (Input.TypedText is "y" or "Y" && ResultView.IsActive)
            Stars.Award(Stars.Count);
    }

    /// <summary>
    /// Covers a card that goes away in mid-count, before CountUp stops the loop itself; null means
    /// that no count has begun.
    /// </summary>
    protected override void OnDisable() => GameClearLoopSound?.Stop();

    private static string? GoalTextKey(int level, GoalTarget target) => target switch
    {
        GoalTarget.NotAssign or GoalTarget.Score =>
            MapData.IsCollectMakeSpecial(level) ? "Popup_LevelInfo_CollectMakeSpecial" : "Popup_LevelInfo_CollectMode",
        GoalTarget.BringDown => "Popup_LevelInfo_BringDownMode",
        GoalTarget.MossTrail => "Popup_LevelInfo_MossTrailMode",
        GoalTarget.RescueVS => "Popup_LevelInfo_WitchDefeatMode",
        GoalTarget.RescueMouse or GoalTarget.RescueGingerMan => "Popup_LevelInfo_GingerRescueMode",
        GoalTarget.Jelly => "Popup_LevelInfo_JellyMode",
        GoalTarget.Digging => "Popup_LevelInfo_DiggingMode",
        _ => null,
    };

    /// <summary>
    /// The view has to be StartView or ResultView: it is compared with both, so the one that does
    /// not match is hidden.
    /// </summary>
    private void Present(PoupGameStartType type, int level, Node view)
    {
        (m_Type, nStartLevel) = (type, level);
        TextLevel.Text = $"Level {level}";
        StartView.IsActive = view == StartView;
        ResultView.IsActive = view == ResultView;
    }

    private IEnumerator<Wait> CountUp(int score)
    {
        GameClearLoopSound = SoundSFX.Play(SFXIndex.GameClearPopupScoreCountLoop, loop: true);
        int shown = 0;
        // Progress goes from 0 to 1 in 1.25 seconds, so a score of 10000 shows 5000 half way. A
        // score of 0 skips the loop, leaves the label as it was and goes straight to the end
        // sound.
        for (float progress = 0; shown < score; progress += Time.Delta / CountUpSeconds)
        {
            // Progress is capped at 1 and a double holds every int exactly, so the last step lands
            // on the score itself and ends the loop.
            shown = (int)double.Lerp(0, score, Math.Min(progress, 1));
            TextScore.Text = Utils.GetCurrencyNumberString(shown);
            yield return Wait.Frame;
        }

        GameClearLoopSound?.Stop();
        SoundSFX.Play(SFXIndex.GameClearPopupScoreCountEnd);
    }
}
