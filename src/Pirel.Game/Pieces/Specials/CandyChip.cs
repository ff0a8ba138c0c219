namespace Pirel.Game;

/// <summary>The colourless pearl. Set off, it hands over to a rolling pearl; a crush sends that off at right angles.</summary>
public sealed class CandyChip : SpecialChip
{
    public CandyChip() => (chipType, aniType) = (ChipType.CandyChip, IdleAnimationType.SmallCandy);

    protected override SpawnStringBlockType CreationKind => SpawnStringBlockType.SmallCandyMake;

    protected override float BirthSeconds => 0.58f;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => StartIdleMotion(prop);

    /// <summary>Removes it without effect, sound or goal count.</summary>
    public void CrushCandyChip() => ReturnToPool();

    /// <summary>Leaves its cell and rolls toward that side.</summary>
    public void Roll(Side side)
    {
        var cell = Cell!;
        var rolling = SpawnHere(SpawnStringBlockType.SmallCandyMixEffect).Require<SmallCandyMixEffect>();
        CrushCandyChip();
        cell.SetChip(rolling);
        rolling.Rolling(side);
    }

    protected override void Crush(Slot cell, int fromCrushId, Side crushDir) => Roll(crushDir switch
    {
        Side.Top or Side.Bottom => Rand.Pick([Side.Right, Side.Left]),
        Side.Right or Side.Left => Rand.Pick([Side.Top, Side.Bottom]),
        Side.Null => Rand.Pick(Utils.straightSides),
        _ => crushDir,
    });
}
