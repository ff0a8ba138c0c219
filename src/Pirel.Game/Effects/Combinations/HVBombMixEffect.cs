namespace Pirel.Game;

/// <summary>Two line bombs: the whole row and the whole column of the centre, swept outward together.</summary>
public sealed class HVBombMixEffect : BombMixEffect
{
    public const float WindUpSeconds = 0.15f;

    private const float EffectSeconds = 1.5f;
    private const float AftermathSeconds = 0.12f;

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Begin();
        IsMatching = true;
        var cross = isCandyMix ? SpawnStringEffectType.SmallCandyHVMixRemoveRed + id : SpawnStringEffectType.HVBombMixCrush;
        if (HasColour)
            ShowEffect(cross, EffectSeconds);
        SoundSFX.Play(SFXIndex.HVBombMix);
        Hold(Cell!);
        ParentRemove();
        yield return Wait.Seconds(WindUpSeconds);

        for (int step = 1; RemoveHLine(step) | RemoveVLine(step); step++)
            yield return Wait.Seconds(LineBomb.StepSeconds);

        yield return Wait.Seconds(AftermathSeconds);
        Finish(centre);

        // Each crushes both of its cells at that distance, and tells whether either was still on the board.
        bool RemoveHLine(int step) => Hit(Side.Left, step) | Hit(Side.Right, step);
        bool RemoveVLine(int step) => Hit(Side.Top, step) | Hit(Side.Bottom, step);
        bool Hit(Side side, int step) => blast.Hit(centre.Step(side, step), side);
    }
}
