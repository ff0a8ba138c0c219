namespace Pirel.Game;

/// <summary>
/// Decides where the water of a trail level flows, and moves on to the next board once it joins the gate to the exit. A cell
/// passes the flood on only when its own fill has begun, so flooding afresh in every frame makes the water creep.
/// </summary>
internal sealed class TrailFlood(GameMain game)
{
    private const float StartDelay = 0.6f;

    private readonly bool[,] isChecked = new bool[MapData.MaxWidth, MapData.MaxHeight];

    /// <summary>The last board's trail has been joined. It stays joined, and must not hold up play a second time.</summary>
    private bool isFinished;

    private static BoardManager Board => BoardManager.main;

    public IEnumerator<Wait> MossTrailRoutine()
    {
        yield return Wait.Seconds(StartDelay);
        while (true)
        {
            if (game.isConnectedMossTrail && game.isTurnResultEnd && !game.isGameResult)
                yield return game.StartRoutine(waitConnectedMossTrail());
            if (!game.isConnectedMossTrail && game.isPlaying)
                game.isConnectedMossTrail = Flood() && !isFinished;

            CheckRemainSlotHaveToFillMilk();
            yield return Wait.Frame;
        }
    }

    private static bool TakesMilk(Slot cell) => !cell.isRailRoad && !cell.IsExistRockCandy();

    /// <summary>
    /// The neighbour that water can flow to or from. It rounds a corner only beside a cell that has begun to fill.
    /// </summary>
    private static Slot? Channel(Slot cell, Side side) => cell.CanMilkPass(side) ? cell[side] : null;

    /// <summary>Starts to fill every cell that touches a filled one.</summary>
    /// <returns>Whether the water has come to rest.</returns>
    private static bool CheckRemainSlotHaveToFillMilk()
    {
        bool isAtRest = true;
        foreach (var cell in Board.Grid)
        {
            if (cell is { IsFilledSweet: false } && TakesMilk(cell) && TouchesMilk(cell))
            {
                cell.FillMilk();
                isAtRest = false;
            }
        }

        return isAtRest;
    }

    private static bool TouchesMilk(Slot cell)
    {
        foreach (var side in Utils.allSides)
        {
            if (Channel(cell, side)?.IsFilledSweet == true)
                return true;
        }

        return false;
    }

    private bool Flood()
    {
        Array.Clear(isChecked);
        var gate = Board.GetSlot(Board.boardData.GateEnter);
        return (gate is not null && CheckMossTrail(gate)) || RemainCheckMossTrail();
    }

    /// <summary>Floods from any water that is cut off from the gate.</summary>
    private bool RemainCheckMossTrail()
    {
        foreach (var cell in Board.Grid)
        {
            if (cell is { IsFilledSweet: true } && !isChecked[cell.x, cell.y] && CheckMossTrail(cell))
                return true;
        }

        return false;
    }

    /// <returns>Whether the water reaches the exit with no cave sprite left on the board.</returns>
    private bool CheckMossTrail(Slot cell)
    {
        isChecked[cell.x, cell.y] = true;
        if (!TakesMilk(cell))
            return false;

        cell.FillMilk();
        (cell.block as RescueFriend)?.Rescue();
        (cell.block as ConnectionObj)?.Rescue();
        if (cell.IsEnableContinuousDiagonalFill())
        {
            foreach (var side in Utils.allSides)
            {
                if (Channel(cell, side) is { } next && !isChecked[next.x, next.y] && CheckMossTrail(next))
                    return true;
            }
        }

        if (!Board.boardData.IsExitPosition(cell.x, cell.y))
            return false;

        game.isConnectedOnlyMossTrail = true;
        return Board.remainRescueFriendInBoard == 0;
    }

    private IEnumerator<Wait> waitConnectedMossTrail()
    {
        yield return game.UntilQuiet();
        while (!CheckRemainSlotHaveToFillMilk() || !game.IsCompletedThrowCollectItem() || !game.completeBombCandyFactory)
            yield return Wait.Frame;

        isFinished = MapData.main.currentBoardDataIndex == MapData.main.SubMapCount - 1;
        yield return game.StartRoutine(Board.GoNextMapOrClear());
        game.isConnectedOnlyMossTrail = game.isConnectedMossTrail = false;
    }
}
