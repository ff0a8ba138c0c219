/*
 * Hits a square of cells around the centre in a single step, then waits out the aftermath before
 * Finish is called.
 */
namespace Pirel.Game;

/// <summary>Two area bombs: a square of five by five cells, all at once.</summary>
public sealed class SimpleSimpleMixEffect : BombMixEffect
{
    private const int Reach = 2;
    private const float EffectSeconds = 1.2f;
    private const float AftermathSeconds = 1;

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Begin();
        IsMatching = true;
        ShowEffect(SpawnStringEffectType.BombBombMixCrush, EffectSeconds);
        SoundSFX.Play(SFXIndex.SimpleSimpleBombMix);

        // Offsets run from -2 to 2 on both axes, which makes 5 × 5 = 25 hits, the centre included,
        // with no wait between them.
        for (int dy = -Reach; dy <= Reach; dy++)
        {
            for (int dx = -Reach; dx <= Reach; dx++)
                blast.HitOutward(new(centre.x + dx, centre.y + dy), centre);
        }

        yield return Wait.Seconds(AftermathSeconds);
        Finish(centre);
    }
}
