namespace Pirel.Game;

/// <summary>The gem bomb: drops on any cell, burns its fuse, and clears the whole board in growing circles.</summary>
public sealed class BoosterCandyPack() : TargetedBooster(BoosterType.CandyPack)
{
    public const float DropSeconds = 0.16f;
    public const float FuseSeconds = 2.14f;

    private const float LingerSeconds = 1;
    private const float ThudSeconds = 0.3f, ThudStrength = 3;

    protected override string Instruction => "Select a position to place the Gem Bomb!";

    protected override IEnumerable<Wait> Strike(Slot cell)
    {
        Game.ShowEffect(BoosterTemplates.GemBomb, cell.Position, DropSeconds + FuseSeconds + LingerSeconds);
        HideSelection();
        SoundSFX.Play(SFXIndex.GameItemUseCandyBomb);
        yield return Wait.Seconds(DropSeconds);
        Camera.Main?.Node.Shake(ThudSeconds, ThudStrength);
        yield return Wait.Seconds(FuseSeconds);

        var survivor = MakeRoom(cell);
        var piece = SpawnStringBlock.GetSpawnBlockObject(SpawnStringBlockType.RainbowRainbowMixEffect);
        var blast = Plant<RainbowRainbowMixEffect>(piece, cell);

        // Stepped from here, so that the survivor is back before anything can fall into its cell.
        for (var steps = blast.BoosterKingCandyEffect(); steps.MoveNext();)
            yield return steps.Current;

        if (survivor is not null)
            cell.SetChip(survivor);
    }
}
