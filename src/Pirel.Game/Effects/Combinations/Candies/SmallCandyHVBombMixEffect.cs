namespace Pirel.Game;

/// <summary>A pearl with a line bomb: a cross of beams fires where the roll ends.</summary>
public sealed class SmallCandyHVBombMixEffect() : SmallCandyAfterMixEffect(SpawnStringBlockType.CandyAfterMixEffectHVBomb)
{
    public const float FusionSeconds = 0.5f;

    protected override SpawnStringEffectType LoadEffect => SpawnStringEffectType.SmallCandyHVMixLineRed + id;

    protected override void CreateMix(Side sideDirection) =>
        Fuse(SpawnStringEffectType.SmallCandyHVMixMakeRed + id, FusionSeconds, sideDirection);

    protected override IEnumerator<Wait> SetOff(Chip piece)
    {
        ((HVBombMixEffect)piece).StartMixEffect();
        yield break;
    }
}
