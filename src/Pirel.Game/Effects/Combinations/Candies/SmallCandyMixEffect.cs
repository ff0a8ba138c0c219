namespace Pirel.Game;

/// <summary>
/// A pearl on the roll. It crushes every cell that it enters, until it meets the edge of the board, a cell that cannot be
/// crushed, a shell that takes it in, or another pearl, with which it rolls on as a large one.
/// </summary>
public class SmallCandyMixEffect : BombMixEffect
{
    public const float RollingMoveDelay = 0.2f;

    private const float slotDropLockTime = 0.2f;
    private const float CrushEffectSeconds = 0.6f;
    private const float MergeShake = 3;

    /// <summary>The cell in which the roll has ended.</summary>
    protected Slot? lastPositionSlot { get; private set; }

    /// <summary>Rolls from its cell toward that side.</summary>
    public void Rolling(Side sideDirection)
    {
        var start = Cell!;
        var blast = new Blast(id, start.IsPaintedJelly);
        Trample(start, untilTheEnd: sideDirection == Side.Top);
        if (start.IsFree && !Game.IsComputersTurn)
            blast.Hit(start.Coordinates);

        ParentRemove();
        Figure = SpawnHere(SpawnStringBlockType.SmallCandyRolling);
        AfterRollingObjectCreate(Figure);
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        Drone = SoundSFX.PlayCap(SFXIndex.CandyBombRollingLoop);
        IsRolling = true;
        StartRoutine(RollingProcess(start, sideDirection, blast));
    }

    protected sealed override void StartFromSwap(Slot centre, Slot from, Side swapDirection) => CreateMix(swapDirection);

    protected virtual void CreateMix(Side sideDirection) => StartRoutine(WaitCreateMix(0, sideDirection));

    /// <summary>Keeps the board still while the two pieces become one, and then rolls.</summary>
    protected IEnumerator<Wait> WaitCreateMix(float waitTime, Side sideDirection)
    {
        LocksDrop = true;
        yield return Wait.Seconds(waitTime);
        LocksDrop = false;
        Rolling(sideDirection);
    }

    protected virtual void AfterRollingObjectCreate(Node pearl)
    {
    }

    /// <summary>Bursts the pearl where it has got to.</summary>
    protected virtual void RemoveEffect()
    {
        Position = Figure!.Position;
        ShowEffect(SpawnStringEffectType.CandyCrush, CrushEffectSeconds);
        DropFigure();
    }

    /// <summary>Lets pieces fall into the cells that it has crossed.</summary>
    protected virtual void EndRolling()
    {
        ReturnToPool();
        SlotGravity.Reshading();
    }

    private IEnumerator<Wait> RollingProcess(Slot cell, Side side, Blast blast)
    {
        while (NextCell(cell, side) is { canBeCrush: true } next)
        {
            if (next.block is Pocket pocket)
            {
                pocket.GoalIn(side);
                StopIn(next);
                yield break;
            }

            if (next.IsFree && next.GetChip() is CandyChip other)
            {
                other.CrushCandyChip();
                Camera.Main?.Node.Shake(RollingMoveDelay, MergeShake);
                StartRoutine(ChangeLargeCandy(next, side));
                yield break;
            }

            Figure!.MoveTo(next.Position, RollingMoveDelay).Ease(Ease.Linear);
            yield return Wait.Seconds(RollingMoveDelay);

            cell = next;
            blast = blast.Through(cell.Coordinates);
            blast.Hit(cell.Coordinates);

            // Rolling against the fall, it would otherwise meet the same pieces again as they drop into its path.
            Trample(cell, untilTheEnd: side == cell.GetSideSlotHead());
        }

        SoundSFX.Play(SFXIndex.CandyBombRemove);
        StopIn(cell);
    }

    private IEnumerator<Wait> ChangeLargeCandy(Slot meeting, Side side)
    {
        yield return Wait.Frame;
        StopIn(meeting);
        LargeCandyMixEffect.RollFrom(meeting, side);
    }

    private static Slot? NextCell(Slot cell, Side side) =>
        Utils.straightSides.Contains(side) ? Board.GetNearSlot(cell.x, cell.y, side) : null;

    private void Trample(Slot cell, bool untilTheEnd)
    {
        if (untilTheEnd)
            Hold(cell);
        else
            cell.PauseGravity(slotDropLockTime);
    }

    private void StopIn(Slot last)
    {
        (lastPositionSlot, IsRolling) = (last, false);
        RemoveEffect();
        EndRolling();
    }
}
