namespace Pirel.Game;

/// <summary>A pearl that has swallowed another special piece, and sets it off where the roll ends.</summary>
public abstract class SmallCandyAfterMixEffect(SpawnStringBlockType afterPiece) : SmallCandyMixEffect
{
    private Node? objMixAddEffect;

    /// <summary>What the pearl wears to show its load.</summary>
    protected abstract SpawnStringEffectType LoadEffect { get; }

    /// <summary>Sets the piece off, and lasts as long as the cells that the pearl crossed are to stay empty.</summary>
    protected abstract IEnumerator<Wait> SetOff(Chip piece);

    /// <summary>Shows the two pieces becoming one, and rolls when they have.</summary>
    protected void Fuse(SpawnStringEffectType effect, float seconds, Side sideDirection)
    {
        ShowEffect(effect, seconds);
        StartRoutine(WaitCreateMix(seconds, sideDirection));
    }

    protected override void AfterRollingObjectCreate(Node pearl) =>
        objMixAddEffect = SpawnStringEffect.SpawnOn(pearl, LoadEffect);

    protected override void DropFigure()
    {
        GamePools.PoolGameEffect.Despawn(objMixAddEffect);
        objMixAddEffect = null;
        base.DropFigure();
    }

    protected override void EndRolling() => StartRoutine(AfterEffect());

    private IEnumerator<Wait> AfterEffect()
    {
        // The turn must not end while the cells of the roll are still held empty.
        IsMatching = true;
        for (var steps = SetOff(GetAfterChipEffect()); steps.MoveNext();)
            yield return steps.Current;
        base.EndRolling();
    }

    private Chip GetAfterChipEffect()
    {
        var piece = SpawnHere(afterPiece).Require<Chip>();
        (piece.id, piece.isCandyMix, piece.parentSlot) = (id, true, lastPositionSlot!.slotForChip);
        return piece;
    }
}
