namespace Pirel.Game;

/// <summary>A pearl with a rainbow: where the roll ends, the rainbow clears the most frequent colour.</summary>
public sealed class SmallCandyRainbowBombMixEffect() : SmallCandyAfterMixEffect(SpawnStringBlockType.RainbowChipMixEffect)
{
    protected override SpawnStringEffectType LoadEffect => SpawnStringEffectType.SmallCandyRainbowMixLine;

    protected override IEnumerator<Wait> SetOff(Chip piece)
    {
        var rainbow = (RainbowChipMixEffect)piece;
        rainbow.StartMixEffect();
        while (rainbow is { destroingLock: true, isCandyMix: true })
            yield return Wait.Frame;
    }
}
