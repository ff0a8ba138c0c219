namespace Pirel.Game;

/// <summary>A pearl with an area bomb: the bomb goes off where the roll ends.</summary>
public sealed class SmallCandySimpleBombMixEffect() : SmallCandyAfterMixEffect(SpawnStringBlockType.CandyAfterMixEffectBomb)
{
    public const float FusionSeconds = 1;

    protected override SpawnStringEffectType LoadEffect => SpawnStringEffectType.SmallCandyBombMixLineRed + id;

    protected override void CreateMix(Side sideDirection) =>
        Fuse(SpawnStringEffectType.SmallCandyBombMixMakeRed + id, FusionSeconds, sideDirection);

    protected override IEnumerator<Wait> SetOff(Chip piece) => piece.DestroyChipFunction();
}
