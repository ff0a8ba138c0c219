namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>With this many moves left the player is warned.</summary>
    public const int FewMoves = 5;

    /// <summary>While true, input swaps nothing.</summary>
    public bool PauseControl;

    /// <summary>Whether the player may swap or roll a piece right now.</summary>
    public bool AcceptsMove =>
        isPlaying && isTurnResultEnd && moveCount > 0 && CanIWait()
        && !PauseControl && !IsBoardDecided && !canBombCandyFactory
        && Slot.isFirstJellyComplete && !PopupManager.Instance.CurrentPopup.IsAlive();

    /// <summary>Nothing that happens on this board can matter any more, so its obstacles take no further turn.</summary>
    private bool IsBoardDecided => isGameResult || isConnectedMossTrail || IsGameSuccess(isPreValueCheck: true);

    public void TurnStart()
    {
        App.TargetFrameRate = GlobalSetting.FPS;
        StartCombo();
        foreach (var section in Board.boardData.Sections)
            section.TurnStartGamePlay();

        Board.RemoveTutorialOutlineEffect();
    }

    /// <summary>Spends the move. No other is taken until all that follows from it has played out.</summary>
    public void TurnEnd()
    {
        MoveCount--;
        AppEventManager.m_TempBox.UsedMoveCount++;
        StartResultPhase(waitPlayResult());
    }

    /// <summary>Lets a booster's consequences play out. No move is spent, and idols and slime sit it out.</summary>
    public void TurnEndAfterUsingBooster()
    {
        Board.RemoveTutorialOutlineEffect();
        StartResultPhase(waitPlayResultAfterUsingBooster());
    }

    public void IncreaseMoveCount(int count) => MoveCount += count;

    /// <summary>Shows an announcement, during which the board is busy.</summary>
    public IEnumerator<Wait> ShowTextEffect(SpawnStringEffectType text) => Announcement.Show(this, text);

    /// <summary>Plays a named template once, above the board.</summary>
    internal void ShowEffect(string template, Vector3 position, float seconds)
    {
        var effect = ContentAssistant.main.GetItem(template);
        effect.SetParent(GameEffectCamera);
        effect.Position = position;
        effect.Destroy(seconds);
    }

    private void StartResultPhase(IEnumerator<Wait> phase)
    {
        isTurnResultEnd = false;
        SetBestMovesNull();
        StartRoutine(phase);
    }

    /// <summary>All that follows from a move: its matches and cascades, then the board's own turn.</summary>
    private IEnumerator<Wait> waitPlayResult()
    {
        yield return StartRoutine(PlayOutMatches());
        if (!IsBoardDecided)
        {
            yield return StartRoutine(waitDynamicBoard(firstMove: false));
            if (!isGameResult && moveCount == FewMoves)
                yield return StartRoutine(ShowTextEffect(SpawnStringEffectType.TextEffect5Move));
        }

        AwaitNextMove();
    }

    private IEnumerator<Wait> waitPlayResultAfterUsingBooster()
    {
        if (!isGameResult && !isConnectedMossTrail)
        {
            yield return StartRoutine(PlayOutMatches());
            if (!IsBoardDecided)
                yield return StartRoutine(waitDynamicBoardCommon(firstMove: false));
        }

        AwaitNextMove();
        EventCounter();
        TurnStart();
    }

    private IEnumerator<Wait> PlayOutMatches()
    {
        yield return Wait.Frame;
        yield return UntilQuiet();
        if (!IsBoardDecided && (Board.listCandyFactory.Count > 0 || Level.target == GoalTarget.Digging))
            yield return StartRoutine(DoMatchEndProcess());
    }

    private void AwaitNextMove()
    {
        App.TargetFrameRate = GlobalSetting.LOW_FPS;
        isTurnResultEnd = true;
    }
}
