namespace Pirel.Game;

/// <summary>A goal piece that cannot be crushed. It is collected on an exit cell, but never in the middle of a swap.</summary>
public abstract class ExitBoundChip : Chip
{
    protected ExitBoundChip(ChipType kind) => (chipType, destroyable) = (kind, false);

    /// <summary>Whether it must have landed on the exit, or need only belong to it.</summary>
    protected abstract bool MustRest { get; }

    protected abstract IEnumerator<Wait> CollectChip();

    protected override void Update()
    {
        base.Update();
        if (destroing || (MustRest && move) || Cell is not { bringDownEndSlot: true })
            return;
        if (!Game.isPlaying || AnimationAssistant.main.Swaping)
            return;

        destroing = true;
        Game.targetBringDownRemainCount--;
        StartRoutine(CollectChip());
    }
}
