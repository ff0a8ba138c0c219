namespace Pirel.Game;

/// <summary>Fires a line bomb from any cell, in the colour of the piece that lay free there, or else in red.</summary>
public abstract class RocketBooster(BoosterType type) : TargetedBooster(type)
{
    protected abstract Node SpawnRocket(int colour);

    protected sealed override IEnumerable<Wait> Strike(Slot cell)
    {
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        int colour = cell.IsFree && cell.GetChip() is { HasColour: true } chip ? chip.id : 0;
        var survivor = MakeRoom(cell);
        Plant<Chip>(SpawnRocket(colour), cell).DestroyChip(ignoreBlockCrush: true);
        if (survivor is not null)
            cell.SetChip(survivor);
        return [];
    }
}
