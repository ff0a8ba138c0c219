namespace Pirel.Game;

// The marks that say how pieces come, go and travel.
public sealed partial class MapToolSlot
{
    private static readonly (int, int) Nowhere = (MapBoardData.Unset, MapBoardData.Unset);

    public bool IsGateEnter => (Board.gateEnterX, Board.gateEnterY) == (x, y);

    public bool IsGateExit => Board.IsExitPosition(x, y);

    public bool IsTutorial => IsFirstTutorial || IsSecondTutorial;

    /// <summary>The cell is a rail that still waits for its next cell.</summary>
    public bool IsReadyNextRail => editor.selectedRailPosition == boardPosition;

    private bool IsFirstTutorial => (Board.tutorial1X, Board.tutorial1Y) == (x, y);

    private bool IsSecondTutorial => (Board.tutorial2X, Board.tutorial2Y) == (x, y);

    public void SetDirection(DropDirection direction, bool locked) =>
        (Board.dropDirection[x, y], Board.dropLock[x, y]) = (direction, locked);

    public void SetSafeObs() => Flip(Board.safeObsSlot);

    /// <summary>Adds a generator, or removes the one that is there, whichever its kind.</summary>
    public void SetGenerator()
    {
        if (!RemoveGenerator())
            Board.AddGeneratorDropList(boardPosition);
    }

    /// <inheritdoc cref="SetGenerator"/>
    public void SetGeneratorSpecial()
    {
        if (!RemoveGenerator())
            Board.AddGeneratorSpecialDropList(boardPosition);
    }

    /// <summary>Toggles one mark and removes the other: a cell cannot be both.</summary>
    public void SetBringDown(bool start)
    {
        Flip(start ? Board.bringDownGenerator : Board.bringDownGoal);
        (start ? Board.bringDownGoal : Board.bringDownGenerator)[x, y] = false;
        if (IsItemMarkUnsaved)
            editor.SetMessageLog(Sentence(ItemMarksOnlyInBringDown));
    }

    /// <summary>Moves the board's one entry or exit here.</summary>
    public void SetRoadGate(bool enter)
    {
        if (enter)
            (Board.gateEnterX, Board.gateEnterY) = (x, y);
        else
            (Board.gateExitX, Board.gateExitY) = (x, y);
    }

    public void SetTutorial()
    {
        if (IsFirstTutorial)
            (Board.tutorial1X, Board.tutorial1Y) = Nowhere;
        else if (IsSecondTutorial)
            (Board.tutorial2X, Board.tutorial2Y) = Nowhere;
        else if (Board.tutorial1X == MapBoardData.Unset)
            (Board.tutorial1X, Board.tutorial1Y) = (x, y);
        else if (Board.tutorial2X == MapBoardData.Unset)
            (Board.tutorial2X, Board.tutorial2Y) = (x, y);
    }

    /// <summary>
    /// One press starts a rail here and the next, elsewhere, says where it leads. A press on a rail removes it.
    /// </summary>
    public void SetRailInfo()
    {
        if (editor.selectedRailPosition is { } waiting && !IsReadyNextRail)
        {
            Board.SetRailNextPosition(waiting.x, waiting.y, x, y);
            editor.selectedRailPosition = null;
            if (Board.RailLoop(waiting, Mode).Count == 0)
                editor.SetMessageLog(Sentence(RailMustClose));
        }
        else if (IsReadyNextRail || Board.rail[x, y])
        {
            RemoveRail();
        }
        else
        {
            editor.selectedRailPosition = boardPosition;
        }
    }

    public void SetRailImage(int image)
    {
        Flip(Board.railImage, image);
        if (Board.railImage[x, y] > 0 && !Board.rail[x, y])
            editor.SetMessageLog("A track is saved only once its cell is linked to the next.");
    }

    /// <returns>Whether the cell had one.</returns>
    private bool RemoveGenerator()
    {
        bool had = Board.dicGeneratorDropBlock.ContainsKey(boardPosition)
            || Board.dicGeneratorSpecialDropBlock.ContainsKey(boardPosition);
        Board.RemoveGeneratorDropList(boardPosition);
        Board.RemoveGeneratorSpecialDropList(boardPosition);
        return had;
    }

    private void RemoveRail()
    {
        Board.RemoveRail(x, y);
        if (IsReadyNextRail)
            editor.selectedRailPosition = null;
    }

    private void RemoveMarks()
    {
        SetDirection(DropDirection.Down, locked: false);
        Board.safeObsSlot[x, y] = false;
        if (IsTutorial)
            SetTutorial();
        if (IsGateEnter)
            (Board.gateEnterX, Board.gateEnterY) = Nowhere;
        if (IsGateExit)
            (Board.gateExitX, Board.gateExitY) = Nowhere;
    }
}
