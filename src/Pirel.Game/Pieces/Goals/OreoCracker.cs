namespace Pirel.Game;

/// <summary>A raft. It is collected as soon as it belongs to an exit, even in mid-fall.</summary>
public sealed class OreoCracker() : ExitBoundChip(ChipType.OreoCracker)
{
    private const float EffectSeconds = 1;

    protected override bool MustRest => false;

    protected override IEnumerator<Wait> CollectChip()
    {
        ParentRemove();
        yield return Wait.Frame;

        ShowEffect(SpawnStringEffectType.SimpleChipCrushBlue, EffectSeconds);
        Game.DecreaseCollect(CollectBlockType.OreoCracker, countPrevValue: true);
        ReturnToPool();
    }
}
