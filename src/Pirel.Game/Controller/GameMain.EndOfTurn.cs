namespace Pirel.Game;

public sealed partial class GameMain
{
    private const float SpewSettleTime = 0.2f;

    /// <summary>A digging board scrolls until earth lies further than this from the edge that new lines enter at.</summary>
    private const int DigDepth = 2;
    private const float FastScroll = 0.3f;

    /// <summary>Full forges may fire.</summary>
    public bool canBombCandyFactory;

    /// <summary>No forge phase is under way.</summary>
    public bool completeBombCandyFactory = true;

    /// <summary>Idols may throw in this turn. Breaking a jail holds them off.</summary>
    public bool canMakeChocolateJail;

    /// <summary>Turns that the obstacles have yet to sit out.</summary>
    public int ObsPauseTurnCount;

    public int magicalCrowHitCount;
    public int chameleonColorChanged;

    /// <summary>The pace of the next line of a digging scroll.</summary>
    public float movingSlotTime = BoardManager.MOVING_SLOT_TIME;
    public Ease movingSlotEase = Ease.Linear;

    /// <summary>The scroll raises no busy counter, as pieces fall and match while it runs.</summary>
    private bool isScrolling;

    /// <summary>Whether a digging board should scroll one more line. The last line of a run comes slowly and bounces.</summary>
    public bool CheckDiggingCondition()
    {
        int depth = Board.SearchHighestDigBlock();
        (movingSlotTime, movingSlotEase) = depth < DigDepth
            ? (BoardManager.MOVING_SLOT_TIME * FastScroll, Ease.Linear)
            : (BoardManager.MOVING_SLOT_TIME, Ease.OutBounce);
        return depth <= DigDepth && !Board.DigCheckLineDataIndexEnd();
    }

    /// <summary>
    /// What the matches of a turn have set up: full forges fire, and a dug-out board scrolls on.
    /// </summary>
    private IEnumerator<Wait> DoMatchEndProcess()
    {
        if (Board.listCandyFactory.Count > 0)
        {
            yield return StartRoutine(ObstacleTurns.DoBombCandyFactory(this));
            yield return UntilHeld(CanISpewCandyFactory, SpewSettleTime);
        }

        // Pieces that fall into the new lines can match and dig further.
        while (Level.target == GoalTarget.Digging && !IsBoardDecided && CheckDiggingCondition())
        {
            isScrolling = true;
            yield return StartRoutine(Board.ProcessDigMoveNextLine());
            isScrolling = false;
            yield return UntilQuiet();
        }
    }

    /// <summary>The board's own turn, which follows each move and opens the level.</summary>
    private IEnumerator<Wait> waitDynamicBoard(bool firstMove)
    {
        while (!Slot.isFirstJellyComplete)
            yield return Wait.Frame;

        if (!isGameResult && ObsPauseTurnCount > 0)
            ObsPauseTurnCount--;
        else if (!isGameResult)
            yield return StartRoutine(LetObstaclesAct(firstMove));

        EventCounter();
    }

    private IEnumerator<Wait> LetObstaclesAct(bool firstMove)
    {
        yield return StartRoutine(waitDynamicBoardCommon(firstMove));
        if (Board.listPastryBag.Count > 0)
            yield return StartRoutine(ObstacleTurns.DoShotPastryBag(this));
        if (Board.listSlime.Count > 0)
            yield return StartRoutine(ObstacleTurns.DoBreedingSlime(this));
        if (!firstMove && ObstacleTurns.Chameleons().Any())
            yield return StartRoutine(ObstacleTurns.DoChameleonChangeColor(this));
    }

    /// <param name="firstMove">The level's opening: every section moves, triggered or not, while rails and crows rest.</param>
    private IEnumerator<Wait> waitDynamicBoardCommon(bool firstMove)
    {
        if (isConnectedMossTrail || isGameResult)
            yield break;

        if (!firstMove && Board.listRailStartSlot.Count > 0)
            yield return StartRoutine(Rails.DoMoveRailBoard(this));
        if (Board.boardData.listMovingSlot.Count > 0)
            yield return StartRoutine(MovingSections.DoMoveBoard(this, firstMove));
        if (Board.boardData.listRotationSlot.Count > 0)
            yield return StartRoutine(RotatingSections.DoRotationBoard(this, firstMove));
        if (!firstMove && Board.listCrowBlock.Alive().Any())
            yield return StartRoutine(ObstacleTurns.DoMoveCrow(this));

        SetBestMovesNull();
    }
}
