namespace Pirel.Game;

/// <summary>A rainbow with a gem, or a crushed rainbow: it throws a spark at each piece of the colour in turn.</summary>
public sealed class RainbowChipMixEffect : RainbowMixEffect
{
    private const float ThrowInterval = 0.1f;
    private const float AftermathSeconds = 1;

    /// <summary>The distance, in cells, of the longest and highest throw.</summary>
    private const float FarthestThrow = 11;

    private const float LandingScale = 0.6f;

    private static readonly Spread FlightSeconds = (0.6f, 1.3f);
    private static readonly Spread PeakScale = (0.6f, 1.8f);

    /// <summary>The same sparks, with no rainbow shown at their source.</summary>
    public void StartMixEffectWithoutRainbowEffect()
    {
        StartMixEffect();
        DropFigure();
    }

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Awaken();
        yield return Wait.Seconds(ThrowInterval);

        var targets = PickTargets(Candidates());
        Game.EventCounter();
        StartHumming();
        foreach (var cell in targets)
        {
            if (cell.GetChip() is { } target)
                ThrowSpark(centre, cell, target.Position, blast.PaintsJelly);
            yield return Wait.Seconds(ThrowInterval);
        }

        yield return Wait.Seconds(AftermathSeconds);
        FadeAway(centre);
    }

    private void ThrowSpark(BoardPosition centre, Slot cell, Vector3 goal, bool paintsJelly)
    {
        float reach = Math.Min(1, float.Hypot(cell.x - centre.x, cell.y - centre.y) / FarthestThrow);
        float flight = FlightSeconds.At(reach);

        var spark = ShowEffect(SpawnStringEffectType.RainbowThrow, flight);
        spark.Scale = baseScale;
        spark.MoveTo(goal, flight).Ease(Ease.InOutCubic);
        spark.ScaleTo(PeakScale.At(reach), flight / 2).Ease(Ease.InCubic);
        spark.ScaleTo(LandingScale, flight / 2).Delay(flight / 2);
        SoundSFX.PlayCap(SFXIndex.RainbowBombThrowEffect);

        Board.DelaySlotCrush(flight, cell.x, cell.y,
            radius: true, ScoreType.ChipCrushByItemBlock, fromCrushId: targetId, doPaintJelly: paintsJelly);
        SoundSFX.Play(SFXIndex.RainbowBombDamagedBlock, delay: flight);
    }
}
