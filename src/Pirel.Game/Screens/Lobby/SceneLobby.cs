/*
 * Prepares the lobby when it is shown: OnSceneShow sets the frame rate, coin menu and music,
 * builds the list through ShowProgress, and a frame later refreshes the promotion, opens the daily
 * spin on a new day and shows the advertising banner. While enabled it also listens for restored
 * saves, and CatchUp compares shownLevel with the player's level to see whether the list is out of
 * date.
 */
namespace Pirel.Game;

/// <summary>The scene between levels: the list of packages, the play button and the way to the roulette.</summary>
public sealed class SceneLobby : SceneClass
{
    private const string ProjectCode = "PirelB";
    private const float BannerHeight = 96;

    private int shownLevel;

    public required EpisodeList Episodes { get; init; }
    public required RectNode RTLevelBallScrollPanel { get; init; }
    public required Label TextPlay { get; init; }
    public required Node PromotionButton { get; init; }
    public required Image ImageLumewickCrossPromotionButtonIcon { get; init; }

    public override IEnumerator<Wait> OnSceneShow()
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        UIManager.Instance.SetCoinCurrencyMenuLayer(isPopupOverLayer: false);
        Sound.PlayMusic("Lobby");
        ShowProgress();
        yield return Wait.Frame;

        RefreshCrossPromotionIcon();
        PlayerDataManager.Instance.LoadLastDailyBonusDate();
        if (PopupDailySpinReward.IsNewDay)
            OnPressDailySpin();

        AdNetworkManager.Instance.ShowBanner();
    }

    public override void OnSceneHideEnd() => UIManager.Instance.HideCoinCurrentMenuLayer();

    public void OnPressLumewickPromotion() => PopupManager.Instance.Open(PopupType.PopupLumewickCrossPromotion);

    public void OnPressDailySpin() => PopupManager.Instance.Open(PopupType.PopupEventDailySpinReward);

    public void LoadLevelBallList()
    {
        GameDataLoadManager.Instance.LobbyLoadedLevelBallCount = ServerDataTable.MAX_LEVEL;
        Episodes.Fill(ServerDataTable.MAX_LEVEL);
    }

    public void RemoveLevelBall() => Episodes.Clear();

    public void SetLevelBall(Node obj, int level) => obj.Require<UILevelBallButtonEvent>().SetLevel(level);

    public void RefreshCrossPromotionIcon()
    {
        // The icon decides both values: if the promotion is off or no icon is ready, the sprite is
        // null and the button is hidden.
        var icon = ServerDataTable.Instance.EnableLumewickCrossPromotion ? CM_main.instance.ReadyIcon : null;
        (ImageLumewickCrossPromotionButtonIcon.Sprite, PromotionButton.IsActive) = (icon, icon is not null);
    }

    /// <summary>Unless it has the full screen, the list leaves room for the advertising banner.</summary>
    public void SetLevelBallScrollView(bool fullScreen) =>
        RTLevelBallScrollPanel.Stretch =
            RTLevelBallScrollPanel.Stretch.GetValueOrDefault() with { Bottom = fullScreen ? 0 : BannerHeight };

    protected override void OnEnable()
    {
        RefreshCrossPromotionIcon();
        // OnDisable must take this back, or a disabled lobby would still answer restores, and
        // enabling it again would subscribe twice.
        SaveLoadDataManager.OnRestored += CatchUp;
    }

    protected override void Start()
    {
        if (ServerDataTable.Instance.EnableLumewickCrossPromotion)
            CM_main.instance.callAppInfo(ProjectCode, "all", NetCommonData.GetStoreMarket());

        SetLevelBallScrollView(fullScreen: false);
    }

    protected override void OnDisable() => SaveLoadDataManager.OnRestored -= CatchUp;

    /// <summary>A restore from the cloud may have moved the player on.</summary>
    private void CatchUp()
    {
        // A rebuild discards the rows and the scroll position, so it is left out when the level is
        // unchanged.
        if (shownLevel != PlayerDataManager.Instance.CurrentLevelNo)
            ShowProgress();
    }

    private void ShowProgress()
    {
        shownLevel = PlayerDataManager.Instance.CurrentLevelNo;
        // The rows must exist before Reveal, which does nothing on an empty list and opens the
        // last row for a level beyond it.
        LoadLevelBallList();
        Episodes.Reveal(shownLevel);
        TextPlay.Text = $"Level {shownLevel}";
    }
}
