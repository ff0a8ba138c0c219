/*
 * Runs the timed sweep shared by the row and column bombs, which supply the axis and the beam. Two
 * blasts start from the bomb's colour and floor, then advance one cell per step on opposite sides.
 */
namespace Pirel.Game;

/// <summary>Clears its row or column, outward from its cell in both directions. Walls and holes do not stop it.</summary>
public abstract class LineBomb : SpecialChip
{
    public const float WindUpSeconds = 0.2f;
    public const float StepSeconds = 0.04f;

    private const float EffectSeconds = 1.2f;

    protected LineBomb(ChipType kind) => (chipType, aniType) = (kind, IdleAnimationType.ColorHVBomb);

    protected abstract SweepAxis Axis { get; }

    protected abstract SpawnStringEffectType BeamKind { get; }

    protected override float BirthSeconds => 0.45f;

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginDestruction();
        var (centre, first) = (Cell!.Coordinates, new Blast(id, Cell.IsPaintedJelly));
        var second = first;
        SoundSFX.PlayCap(Rand.Cosmetic.Range(0, 2) == 0 ? SFXIndex.HVBombRemoveRand1of2 : SFXIndex.HVBombRemoveRand2of2);
        IsVisible = false;
        if (HasColour)
        {
            ShowEffect(BeamKind, EffectSeconds);
            yield return Wait.Seconds(WindUpSeconds);
        }

        ParentRemove();
        // Either side may need Length - 1 steps when the bomb stands at an edge; Hit ignores
        // positions off the grid.
        for (int step = 1, length = Axis.Length; step < length; step++)
        {
            first = Advance(first, centre, Axis.First, step);
            second = Advance(second, centre, Axis.Second, step);
            yield return Wait.Seconds(StepSeconds);
        }

        Blast.HitGround(centre);
        ReturnToPool();
    }

    private static Blast Advance(Blast blast, BoardPosition centre, Side side, int step)
    {
        var at = centre.Step(side, step);
        // Gold is read before the crush and kept in the returned blast, so it paints this cell and
        // those beyond, but only on this side.
        blast = blast.Through(at);
        blast.Hit(at, side);
        return blast;
    }
}
