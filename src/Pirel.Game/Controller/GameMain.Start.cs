/*
 * Brings a level from its data to the player's first move. Reset clears what an earlier level
 * left, then StartProto builds the board, starts the session's routines and fills the panel. Play
 * opens in ProcessAfterOnMessageStartCompleted, at once in a test play and otherwise when the
 * start message closes. From there firstDyanmicBoard waits for the zoom, lets the board take its
 * own turn and hands over through AwaitNextMove. Flags such as isPlaying and doingStartCameraTween
 * keep these overlapping routines in step.
 */
namespace Pirel.Game;

public sealed partial class GameMain
{
    private const float TrailOpeningDelay = 1;
    private const int RewardedMoves = 3;

    /// <summary>Exactly this many losses in a row earn a rainbow piece at the next opening.</summary>
    private const int LossesForBuff = 10;

    /// <summary>The level was started from the editor, and every way out of it leads back there.</summary>
    public bool IsTestPlay { get; } = SceneControlManager.Instance.CameFromEditor;

    public static void CompleteGameStart() => LevelReports.Started();

    /// <summary>
    /// Clears away whatever an earlier level left. Called before a level's first board is built.
    /// </summary>
    public static void Reset()
    {
        GamePools.PoolGameEffect.DespawnAll();
        GamePools.PoolGameBlocks.DespawnAll();
        Board.slotGroup.OrNull()?.DestroyNow();
        main.ResetLevel();
    }

    /// <summary>Called before any board is built.</summary>
    public static void ResetBoard() => main.fillingMilkEffectCount = 0;

    public void StartProto(int level) => StartProto(new MapData(level));

    public void StartProto(MapData mapData)
    {
        MapData.main = mapData;
        mapData.isPlayed = true;
        mapData.currentBoardDataIndex = mapData.currentLineDataIndex = 0;
        RestlessBoard.Tell(mapData);
        AppEventManager.m_TempBox.InitGamePlay();
        Board.StartBoard();
        StartSession(mapData.target);
        Panel.Reset(0, mapData.moveCount, mapData.scorePoint, mapData.collectBlocks, mapData.gid);
        // Must follow Panel.Reset, which is handed the goals as written, and StartSession, whose
        // GamePlaySession sets up the capped goals that are compared here.
        ShowCappedRescueGoal();

        // Both branches end in ProcessAfterOnMessageStartCompleted, the second by way of the
        // pop-up's close action.
        if (IsTestPlay)
            ProcessAfterOnMessageStartCompleted();
        else
            PopupManager.Instance.Open(
                PopupType.PopupGameMessageStart, actionCloseEvent: OnMessageStartCompleted, enableBlocking: false);

        Panel.ShowUITween();
        PlayOpeningSounds(mapData.target);
        LevelReports.TimeSpent(SceneType.Lobby);
        ZoomIn();
    }

    /// <summary>Starts the routines that run all level long, in place of any that still run.</summary>
    public void StartSession(GoalTarget mode)
    {
        // Without this a second GamePlaySession would judge the same board beside the first.
        StopRoutines();
        StartRoutine(GamePlaySession());
        if (mode == GoalTarget.MossTrail)
            StartRoutine(new TrailFlood(this).MossTrailRoutine());

        StartRoutine(Hints.ShowingHintRoutine());
        // Runs on FreeRoutines and not on this component, which is why StopRoutines has to clear
        // both.
        FreeRoutines.Start(new Matcher(this).FindingSolutionsRoutine());
        SetBestMovesNull();
        AnimationController.Instance.ProcessAnimation();
    }

    public void OnMessageStartCompleted()
    {
        AdNetworkManager.Instance.DestoryBanner();
        Panel.UpdateTextBoosterCount();
        ProcessAfterOnMessageStartCompleted();
    }

    public IEnumerator<Wait> playWithBuffItems(int buffID, int rewardCount) => OpeningBuff.Give(this, buffID, rewardCount);

    /// <summary>
    /// Level must already be the one to be played, as the move count is read from it.
    /// </summary>
    private void ResetLevel()
    {
        animate = gravity = matching = rolling = fillingMilkEffectCount = 0;
        // With eventCount and shuffleOrder equal, GamePlaySession does not look for a dead board
        // until eventCount has moved ahead.
        eventCount = shuffleOrder = lastMovementId = score = shuffleOccurredCount = 0;
        isPlaying = isTurnResultEnd = firstChipGeneration = true;
        isGameResult = isBonusTime = outOfGame = PauseControl = false;
        Outcome = GameFailResultReason.None;
        currentTurn = VSTurn.Player;
        MoveCount = Level.moveCount;
        // With no goals IsGameSuccess is false, so nothing counts as won before SetUpGoals has
        // run.
        Goals.Set([]);
    }

    private void StopRoutines()
    {
        FreeRoutines.KillAll();
        StopAllRoutines();
    }

    /// <summary>
    /// Plays the goal's fanfare and holds the level's music back for the seconds beside it: 2.7 for
    /// Digging, for example. A goal that is not listed gives null, so no fanfare plays and the
    /// delay is 0.
    /// </summary>
    private void PlayOpeningSounds(GoalTarget mode)
    {
        (SFXIndex Fanfare, float Seconds)? opening = mode switch
        {
            GoalTarget.Score => (SFXIndex.GameStartGoalTargetNormal, 3.6f),
            GoalTarget.BringDown => (SFXIndex.GameStartGoalTargetBringDown, 3.6f),
            GoalTarget.MossTrail => (SFXIndex.GameStartGoalTargetMossTrail, 3.6f),
            GoalTarget.RescueVS => (SFXIndex.GameStartGoalTargetVS, 4.366f),
            GoalTarget.RescueGingerMan => (SFXIndex.GameStartGoalTargetGingerman, 4.366f),
            GoalTarget.Jelly => (SFXIndex.GameStartGoalTargetJelly, 2.7f),
            GoalTarget.Digging => (SFXIndex.GameStartGoalTargetDigging, 2.7f),
            _ => null,
        };
        Sound.StopMusic();
        if (opening is { Fanfare: var fanfare })
            SoundSFX.Play(fanfare);

        After(opening?.Seconds ?? 0, PlayGameBGM);
    }

    private void PlayGameBGM()
    {
        // A level can be won before its opening fanfare is over.
        if (!isBonusTime)
            Sound.PlayMusic("BGM");
    }

    private void ZoomIn()
    {
        const float Delay = 0.1f, Seconds = 0.8f, BoardScale = 0.7f, BackdropScale = 1.3f;
        doingStartCameraTween = true;
        // From turns the tween round: the board grows from 0.7 to the scale it has now, while the
        // backdrop shrinks from 1.3. The flag falls about 0.9 seconds after the call, the delay of
        // 0.1 plus the 0.8 of the tween. StartBoard must have made slotGroup by then.
        Board.slotGroup!.ScaleTo(BoardScale, Seconds).From().Delay(Delay).OnComplete(() => doingStartCameraTween = false);
        UIGameBG.ScaleTo(BackdropScale, Seconds).From().Delay(Delay);
    }

    private void ProcessAfterOnMessageStartCompleted()
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        // Laid before firstDyanmicBoard starts, whose waitDynamicBoard holds until
        // Slot.isFirstJellyComplete is set.
        if (Level.target == GoalTarget.Jelly)
        {
            Board.GenerateJellyFirst();
            Board.GenerateEmptyTile();
        }

        StartRoutine(firstDyanmicBoard());
        int tutorial = ServerDataTable.Instance.GetTutorialIndex(Level.gid);
        // Index 0 is a tutorial like the rest; a negative one means the level has none.
        if (tutorial >= 0)
        {
            // A tap beside it leaves it open.
            PopupManager.Instance.Open<PopupLiteTutorial>(PopupType.PopupLiteTutorial, enableBackCloseButton: false)
                .SetData(tutorial);
        }

        if (rewardMove3ByADStart)
        {
            // Cleared as it is used, so the reward goes to one opening and not to the next as
            // well.
            rewardMove3ByADStart = false;
            Panel.ThrowPurchasedItemEffect(SpawnStringEffectType.SuccessBuyMove, RewardedMoves);
        }
    }

    /// <summary>The board takes a turn of its own before the player's first, which shows how its sections move.</summary>
    private IEnumerator<Wait> firstDyanmicBoard()
    {
        // Stays up for the whole opening and falls just before the player's turn.
        isFirstBoardSetting = true;
        isTurnResultEnd = false;
        if (Level.target == GoalTarget.MossTrail)
        {
            // Holds off the judging in GamePlaySession during the delay.
            isPlaying = false;
            yield return Wait.Seconds(TrailOpeningDelay);
            isPlaying = true;
        }

        // A frame passes before the flag is first read, because in a test play StartProto starts
        // this routine before ZoomIn raises the flag.
        do
            yield return Wait.Frame;
        while (doingStartCameraTween);

        yield return StartRoutine(waitDynamicBoard(firstMove: true));
        // A streak of 9 or 11 gives nothing.
        if (PlayerDataManager.Instance.lastLevelStreakFailCount == LossesForBuff)
            yield return StartRoutine(playWithBuffItems(OpeningBuff.Rainbow, rewardCount: 1));

        PlayerDataManager.Instance.SaveBoosterData();
        isFirstBoardSetting = false;
        AwaitNextMove();
    }
}
