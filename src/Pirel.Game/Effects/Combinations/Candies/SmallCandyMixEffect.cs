namespace Pirel.Game;

/// <summary>
/// A pearl on the roll. It crushes every cell that it enters, until it meets the edge of the board, a cell that cannot be
/// crushed, a shell that takes it in, or another pearl, with which it rolls on as a large one.
/// </summary>
public class SmallCandyMixEffect : BombMixEffect
{
    public const float RollingMoveDelay = 0.2f;

    private const float SlotDropLockTime = 0.2f;
    private const float CrushEffectSeconds = 0.6f;
    private const float MergeShake = 3;

    /// <summary>Rolls from its cell toward that side.</summary>
    public void Rolling(Side sideDirection)
    {
        var start = Cell!;
        var blast = new Blast(id, start.IsPaintedJelly);
        Trample(start, untilTheEnd: sideDirection == Side.Top);
        bool isComputersTurn = MapData.main.target == GoalTarget.RescueVS && Game.currentTurn == VSTurn.CPU;
        if (start.block is null && !isComputersTurn)
            blast.Hit(start.Coordinates);

        ParentRemove();
        Figure = SpawnHere(SpawnStringBlockType.SmallCandyRolling);
        AfterRollingObjectCreate(Figure);
        SoundSFX.PlayCap(SFXIndex.CandyBombStart);
        Drone = SoundSFX.PlayCap(SFXIndex.CandyBombRollingLoop);
        IsRolling = true;
        StartRoutine(RollingProcess(start, sideDirection, blast));
    }

    protected virtual void AfterRollingObjectCreate(Node pearl)
    {
    }

    /// <summary>The pearl has burst in that cell.</summary>
    protected virtual void AfterRoll(Slot last) => EndRolling();

    protected void EndRolling()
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
                Burst(next);
                yield break;
            }

            if (next.block is null && next.GetChip() is CandyChip other)
            {
                other.CrushCandyChip();
                Camera.Main?.Node.Shake(RollingMoveDelay, MergeShake);
                yield return Wait.Frame;
                Burst(next);
                LargeCandyMixEffect.RollFrom(next, side);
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
        Burst(cell);
    }

    private static Slot? NextCell(Slot cell, Side side)
    {
        var next = cell.Coordinates.Step(side);
        return Utils.straightSides.Contains(side) ? Board.GetSlot(next.x, next.y) : null;
    }

    private void Trample(Slot cell, bool untilTheEnd)
    {
        if (untilTheEnd)
            Hold(cell);
        else
            cell.PauseGravity(SlotDropLockTime);
    }

    private void Burst(Slot last)
    {
        IsRolling = false;
        Position = Figure!.Position;
        ShowEffect(SpawnStringEffectType.CandyCrush, CrushEffectSeconds);
        DropFigure();
        AfterRoll(last);
    }
}
