namespace Pirel.Game;

/// <summary>The colourless rainbow piece. Crushed, it hands over to the effect that clears the colour that hit it.</summary>
public sealed class RainbowBomb : SpecialChip
{
    public RainbowBomb() => (chipType, aniType) = (ChipType.RainbowBomb, IdleAnimationType.Rainbow);

    protected override SpawnStringBlockType CreationKind => SpawnStringBlockType.RainbowBombMake;

    protected override float BirthSeconds => 0.7f;

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop)
    {
        StartIdleMotion(prop);
        if (!prop.isLoop)
            PlayParticles();
    }

    protected override void Crush(Slot cell, int fromCrushId, Side crushDir)
    {
        var effect = SpawnHere(SpawnStringBlockType.RainbowChipMixEffect).Require<RainbowChipMixEffect>();
        HideChip(enableCollect: true);
        cell.SetChip(effect);
        effect.targetId = fromCrushId;
        effect.StartMixEffect();
    }
}
