/*
 * Wake builds the coin bar, which the coin methods then show, hide and fill, and Start sets its
 * shop marker and schedules the version check. Each frame LateUpdate looks for a released back key
 * and hands it to GoBack, which offers it to the top pop-up first and then to the scene. OnPause
 * notes the time when a pause begins and passes its length to Resume when it ends.
 */
namespace Pirel.Game;

/// <summary>What all screens share for the whole run: the back key, the coin bar, and the bookkeeping of a pause.</summary>
public sealed partial class UIManager : ManagerSingleton<UIManager>
{
    private const float VersionCheckDelay = 1;

    /// <summary>
    /// Set by Start; a pause before that is ignored.
    /// </summary>
    private bool isInit;
    /// <summary>
    /// When the current pause began, or null while the game runs, so it also serves as the paused
    /// flag.
    /// </summary>
    private DateTime? appPauseLastTime;

    /// <summary>Asks the boosters to drop their selection.</summary>
    public event Action? eventCancelBooster;

    /// <summary>While set, the back key is ignored.</summary>
    public bool IsModalLoading { get; set; }

    public bool IsAppPause => appPauseLastTime is not null;
    public MarketVersionChecker? VersionChecker { get; private set; }

    public void CancelBooster() => eventCancelBooster?.Invoke();

    public Sprite GetLockSprite() => ItemArt.Lock;

    public Sprite? GetServerRewardItemTypeSprite(ServerItemIndex itemIndex) => ItemArt.Of(itemIndex);

    /// <summary>
    /// A plain switch, not a count: one enable undoes several disables. Overlapping coin showers
    /// therefore count themselves and enable input only after the last.
    /// </summary>
    public void DisableEventSystem() => EventSystem.Current.Enabled = false;

    public void EnableEventSystem() => EventSystem.Current.Enabled = true;

    public void UpdateStoreVersionCheck()
    {
        VersionChecker = Node.Child("VersionChecker").Add<MarketVersionChecker>();
        VersionChecker.Initialize();
    }

    protected override void Wake()
    {
        base.Wake();
        coinBar = Scene.Load(() => CoinBarTemplate.Create(Node));
        coinBar.AddButton.Clicked += () => OnPopupShopCoin(coinBar.AddButton);
    }

    protected override void Start()
    {
        isInit = true;
        ShowDoubleShopCoinAlarm(PlayerDataManager.Instance.EnabledDoubleShopCoin);
        After(VersionCheckDelay, UpdateStoreVersionCheck);
    }

    // On the release, so that the press can put a chosen booster down first; whatever took the press has the release too.
    protected override void LateUpdate()
    {
        if (Input.WasKeyReleased(Key.Escape) && !IsModalLoading && !isWaitingToUpdateForEffect)
            GoBack();
    }

    protected override void OnPause(bool paused)
    {
        if (!isInit)
            return;

        if (paused)
        {
            AppEventManager.m_TempBox.remotePushAs = AppEventManager.SessionStartedAs.Resumed;
            // Noted in UTC, so that a change of time zone during the pause does not alter its
            // length.
            appPauseLastTime = Clock.UtcNow;
        }
        else if (appPauseLastTime is { } since)
        {
            // Cleared before Resume, so that IsAppPause is already false there, and a second
            // resume without a pause does nothing.
            appPauseLastTime = null;
            Resume(Clock.UtcNow - since);
        }
    }

    protected override void OnQuit() => PlayerDataManager.SetSessionEndDateTimeString();

    private static void GoBack()
    {
        var scenes = SceneControlManager.Instance;
        // An open pop-up takes the key even if it refuses to close, so the scene beneath never
        // reacts to it.
        if (PopupManager.Instance.CurrentPopup is { } top)
        {
            if (!top.DisableBackKey)
                top.OnEventClose();
        }
        else if (scenes is { IsLoadingScene: false, CurrentSceneType: SceneType.Lobby })
        {
            App.Quit("the back key in the lobby");
        }
        else if (scenes is { IsLoadingScene: false, CurrentSceneType: SceneType.Game }
            && GameMain.main is { isBonusTime: false, outOfGame: false } game)
        {
            game.OnPressButtonExit();
        }
    }

    private static void Resume(TimeSpan pause)
    {
        PlayerDataManager.SetSessionStartDateTimeString();
        // Only a pause of at least SessionTimeMinute counts as a new session; a shorter one just
        // renews the start time and sends the resume request. The hours are cut, not rounded: 90
        // minutes are reported as 1.
        if (pause.TotalMinutes >= ServerDataTable.Instance.SessionTimeMinute)
        {
            PlayerDataManager.Instance.IsFirstSession = false;
            AppEventManager.Instance.SendAppEventPlayerSessionStart(
                (int)pause.TotalHours, AppEventManager.SessionStartedAs.Resumed);
            AppEventManager.Instance.SendAppEventPlayerADSource();
            PlayerDataManager.SetSessionEndDateTimeString();
        }

        NetRequestResume.Request();
    }
}
