namespace Pirel.Game;

/// <summary>A raft. It is collected as soon as it belongs to an exit, even in mid-fall.</summary>
public sealed class OreoCracker() : ExitBoundChip(ChipType.OreoCracker)
{
    public const string ExitEffect = "RaftLeaving";
    public const float GlideSeconds = 0.25f;
    private const float EffectSeconds = 1;

    protected override bool MustRest => false;

    protected override IEnumerator<Wait> CollectChip()
    {
        var exit = Cell!.Position;
        ParentRemove();
        yield return Wait.Frame;

        GamePools.PoolGamePlaying.Show(ExitEffect, Position, EffectSeconds).MoveTo(exit, GlideSeconds);
        Game.DecreaseCollect(CollectBlockType.OreoCracker, countPrevValue: true);
        ReturnToPool();
    }
}
