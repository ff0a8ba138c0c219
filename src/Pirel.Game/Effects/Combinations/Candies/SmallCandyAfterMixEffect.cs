namespace Pirel.Game;

/// <summary>A pearl that has swallowed another special piece, and sets it off where the roll ends.</summary>
public abstract class SmallCandyAfterMixEffect : SmallCandyMixEffect
{
    private Node? objMixAddEffect;

    /// <summary>How long the board stands still while the two pieces become one.</summary>
    protected virtual float CreationSeconds => 0;

    protected virtual SpawnStringEffectType? CreationEffect => null;

    protected abstract SpawnStringBlockType AfterPieceKind { get; }

    /// <summary>What the pearl wears to show its load.</summary>
    protected abstract SpawnStringEffectType LoadEffect { get; }

    /// <summary>Sets the piece off, and lasts as long as the cells that the pearl crossed are to stay empty.</summary>
    protected abstract IEnumerator<Wait> SetOff(Chip piece);

    protected override void StartFromSwap(Slot centre, Slot from, Side swapDirection)
    {
        if (CreationEffect is { } effect)
            ShowEffect(effect, CreationSeconds);

        LocksDrop = true;
        After(CreationSeconds, () =>
        {
            LocksDrop = false;
            Rolling(swapDirection);
        });
    }

    protected override void AfterRollingObjectCreate(Node pearl)
    {
        objMixAddEffect = SpawnStringEffect.GetSpawnEffectObject(LoadEffect);
        objMixAddEffect.SetParent(pearl, keepWorldPosition: false);
    }

    protected override void DropFigure()
    {
        if (objMixAddEffect is not null)
            GamePools.PoolGameEffect.Despawn(objMixAddEffect);
        objMixAddEffect = null;
        base.DropFigure();
    }

    protected override void AfterRoll(Slot last) => StartRoutine(AfterEffect(last));

    private IEnumerator<Wait> AfterEffect(Slot last)
    {
        // The turn must not end while the cells of the roll are still held empty.
        IsMatching = true;
        var piece = SpawnHere(AfterPieceKind).Require<Chip>();
        (piece.id, piece.isCandyMix, piece.parentSlot) = (id, true, last.slotForChip);

        for (var steps = SetOff(piece); steps.MoveNext();)
            yield return steps.Current;
        EndRolling();
    }
}
