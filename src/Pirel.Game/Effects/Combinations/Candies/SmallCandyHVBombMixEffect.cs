namespace Pirel.Game;

/// <summary>A pearl with a line bomb: a cross of beams fires where the roll ends.</summary>
public sealed class SmallCandyHVBombMixEffect : SmallCandyAfterMixEffect
{
    public const float FusionSeconds = 0.5f;

    protected override float CreationSeconds => FusionSeconds;

    protected override SpawnStringEffectType? CreationEffect => SpawnStringEffectType.SmallCandyHVMixMakeRed + id;

    protected override SpawnStringEffectType LoadEffect => SpawnStringEffectType.SmallCandyHVMixLineRed + id;

    protected override SpawnStringBlockType AfterPieceKind => SpawnStringBlockType.CandyAfterMixEffectHVBomb;

    protected override IEnumerator<Wait> SetOff(Chip piece)
    {
        ((HVBombMixEffect)piece).StartMixEffect();
        yield break;
    }
}
