namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>The size of the pack of moves that brings a failed level back to life.</summary>
    public const int ContinueMoves = 5;

    /// <summary>The moves have run out, and the offer of more is open.</summary>
    public bool waitContinue { get; private set; }

    /// <summary>Nothing is under way that could still count for a goal.</summary>
    private bool CanJudge => CanIWait() && completeBombCandyFactory && !isScrolling;

    /// <summary>Resumes a level whose player has bought more moves. At any other time it does nothing.</summary>
    public void DoGameContinue()
    {
        if (Continue())
            PlayGameBGM();
    }

    /// <returns>Whether an offer was open.</returns>
    public bool Continue()
    {
        if (!waitContinue || outOfGame)
            return false;

        isPlaying = true;
        waitContinue = isGameResult = false;
        Outcome = GameFailResultReason.None;
        return true;
    }

    public void AddExtraMoves()
    {
        if (!isPlaying)
            return;

        IncreaseMoveCount(ContinueMoves);
        waitContinue = false;
    }

    /// <summary>Watches over the level: declares the win or the loss, and checks each new board for a move.</summary>
    private IEnumerator<Wait> GamePlaySession()
    {
        SetUpGoals();
        AppEventManager.m_TempBox.SetTotalCollectCount(Goals.Remaining);
        ActiveNumberChocolate(1);

        GateTimer betweenTurns = default;
        while (true)
        {
            yield return Wait.Frame;
            bool isIdle = betweenTurns.HasHeld(CanINextTurn() && !Board.HasLeavingObstacle());
            if (!isPlaying || isGameResult || !CanJudge)
                continue;

            if (IsGameSuccess(isPreValueCheck: false))
            {
                ResultGameWin();
                yield break;
            }

            if (IsGameSuccess(isPreValueCheck: true) || !isIdle)
                continue;

            // The offer lists what is still missing, so it waits for the last flights.
            if (moveCount == 0 && IsCompletedThrowCollectItem())
                yield return StartRoutine(OfferMoreMoves());
            else if (moveCount > 0 && shuffleOrder < eventCount && CanIShuffle() && !isConnectedMossTrail)
                yield return StartRoutine(Shuffle());
        }
    }

    private IEnumerator<Wait> OfferMoreMoves()
    {
        ResultGameLose(score < Level.scorePoint[0] ? GameFailResultReason.ScoreNoStar : GameFailResultReason.MissionFailed);
        waitContinue = true;
        while (waitContinue)
            yield return Wait.Frame;
    }
}
