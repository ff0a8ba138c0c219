namespace Pirel.Game;

/// <summary>A pearl with an area bomb: the bomb goes off where the roll ends.</summary>
public sealed class SmallCandySimpleBombMixEffect : SmallCandyAfterMixEffect
{
    public const float FusionSeconds = 1;

    protected override float CreationSeconds => FusionSeconds;

    protected override SpawnStringEffectType? CreationEffect => SpawnStringEffectType.SmallCandyBombMixMakeRed + id;

    protected override SpawnStringEffectType LoadEffect => SpawnStringEffectType.SmallCandyBombMixLineRed + id;

    protected override SpawnStringBlockType AfterPieceKind => SpawnStringBlockType.CandyAfterMixEffectBomb;

    protected override IEnumerator<Wait> SetOff(Chip piece) => piece.DestroyChipFunction();
}
