namespace Pirel.Game;

/// <summary>Two line bombs: the whole row and the whole column of the centre, swept outward together.</summary>
public sealed class HVBombMixEffect : BombMixEffect
{
    public const float WindUpSeconds = 0.15f;

    private const float EffectSeconds = 1.5f;
    private const float AftermathSeconds = 0.12f;

    private static readonly Side[] Arms = [Side.Left, Side.Right, Side.Top, Side.Bottom];

    protected override IEnumerator<Wait> MixEffect()
    {
        var (centre, blast) = Begin();
        IsMatching = true;
        var cross = isCandyMix ? SpawnStringEffectType.SmallCandyHVMixRemoveRed + id : SpawnStringEffectType.HVBombMixCrush;
        ShowEffect(cross, EffectSeconds);
        SoundSFX.Play(SFXIndex.HVBombMix);
        Hold(Cell!);
        ParentRemove();
        yield return Wait.Seconds(WindUpSeconds);

        for (int step = 1; HitArms(blast, centre, step); step++)
            yield return Wait.Seconds(LineBomb.StepSeconds);

        yield return Wait.Seconds(AftermathSeconds);
        Finish(centre);
    }

    /// <returns>Whether any arm is still on the board.</returns>
    private static bool HitArms(Blast blast, BoardPosition centre, int step)
    {
        bool onBoard = false;
        foreach (var side in Arms)
            onBoard |= blast.Hit(centre.Step(side, step), side);
        return onBoard;
    }
}
