using static Pirel.Game.AppEventManager;

namespace Pirel.Game;

/// <summary>What the game notes down during a run for later events to report. Its parts write here directly.</summary>
public sealed class AppEventTempBox
{
    private const string FirstFailKey = "FirstLevelFail", FirstLifeZeroKey = "FirstLifeZero", FailStreakKey = "CountFailStreak";

    // Where the player came from.
    public AdAccessedBy adAccessedBy = AdAccessedBy.Etc;
    public CoinCategory coinCategory;
    public LifeAccessedBy askLifeAccessedBy = LifeAccessedBy.Etc, sendLifeAccessedBy = LifeAccessedBy.Etc;
    public FacebookLoginFromWhere fbLoginWhere = FacebookLoginFromWhere.ETC;
    public SessionStartedAs remotePushAs = SessionStartedAs.Relaunched;
    public StageClearPopupClosedAction stageClearedPopupClosedAction;
    public bool AutoDailyRewardPopup, isPurchaseInGameOver, forceUpdate;
    public int loggedInType, isExistFacebookAcount, isExistPlayerAccount;

    // The run so far.
    public int sessionGamePlayCount, sessionGameClearCount, sessionGameFailCount;
    public int TotalSpentCoin, TotalSpendInGameItemsCount;
    public DateTime dateTimeSpendStart = Clock.Now;

    /// <summary>When the coin store, or another <see cref="VideoOffer"/>, was last opened.</summary>
    public DateTime PurchaseFunnelStepElapsedTime = Clock.Now;

    /// <summary>1 for a win, 0 for a loss, -1 before any level has ended.</summary>
    public int didClearLastPlayedLevel = -1;

    // The level in play, and its earlier attempts.
    public readonly List<BoosterType> listUsedBoosterOrder = [];
    public BoosterType itemTypeUsedRightBefore = BoosterType.NONE;
    public DateTime dateTimeGameStart = Clock.Now;
    public int UsedMoveCount, GameUnMatchedMoveBlockCount, NumOfItemsAlreadyUsedInLevel, gameContinueCount, totalCollectCount;
    public int prevGamePlayCount, prevGameClearCount, prevGameFailCount, prevGameStar, prevGameBestScore;

    /// <summary>1 when the first swap was the tutorial's, -1 when it was another, 0 on a board without one.</summary>
    public int didAreaTutorialPlay;

    /// <summary>-1 when the player left the level, 1 for a retry, 0 for a plain loss.</summary>
    public int didPlayerQuit;

    // These three outlast the run.
    public int countFailStreak
    {
        get => Prefs.Plain.GetInt(FailStreakKey);
        set => Prefs.Plain.SetInt(FailStreakKey, value);
    }

    public bool IsFirstLevelFail
    {
        get => Prefs.Plain.GetInt(FirstFailKey) == 1;
        set => Prefs.Plain.SetInt(FirstFailKey, value ? 1 : 0);
    }

    public bool IsFirstLifeZero
    {
        get => Prefs.Plain.GetInt(FirstLifeZeroKey) == 1;
        set => Prefs.Plain.SetInt(FirstLifeZeroKey, value ? 1 : 0);
    }

    public void InitGamePlay()
    {
        dateTimeGameStart = Clock.Now;
        listUsedBoosterOrder.Clear();
        itemTypeUsedRightBefore = BoosterType.NONE;
        UsedMoveCount = GameUnMatchedMoveBlockCount = NumOfItemsAlreadyUsedInLevel = gameContinueCount = totalCollectCount = 0;
    }

    public void SetTotalCollectCount(int[] countOfEachTargetCount) => totalCollectCount = countOfEachTargetCount.Sum();
}
