/*
 * Runs as one routine from Begin to Finish: after the wind-up it hits three parallel lanes at a
 * growing distance from the centre, one distance per StepSeconds, both ways along the axis.
 */
namespace Pirel.Game;

/// <summary>A line bomb with an area bomb: a band three cells wide, swept outward along the line bomb's axis.</summary>
public abstract class BandMixEffect(SweepAxis axis, SpawnStringEffectType effect) : BombMixEffect
{
    public const float WindUpSeconds = 0.3f;
    public const float StepSeconds = 0.05f;

    private const float EffectSeconds = 1.6f;

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Begin();
        IsMatching = true;
        if (HasColour)
            ShowEffect(effect, EffectSeconds);
        SoundSFX.Play(SFXIndex.HVBombSimpleBombMix);
        yield return Wait.Seconds(WindUpSeconds);

        for (int step = 0, length = axis.Length; step < length; step++)
        {
            for (int lane = -1; lane <= 1; lane++)
            {
                var start = centre.Step(axis.Across, lane);
                // At step 0 both directions start from the same cell, so each side lane is hit
                // once, and the centre is left to Finish. Later steps hit six positions.
                if (step > 0 || lane != 0)
                    blast.Hit(start.Step(axis.First, step), axis.First);
                if (step > 0)
                    blast.Hit(start.Step(axis.Second, step), axis.Second);
            }

            yield return Wait.Seconds(StepSeconds);
        }

        Finish(centre);
    }
}
