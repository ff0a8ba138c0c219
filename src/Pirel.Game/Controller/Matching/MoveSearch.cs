using Move = Pirel.Game.GameMain.Move;

namespace Pirel.Game;

/// <summary>Finds what the player could do on a board at rest, without touching it.</summary>
public static class MoveSearch
{
    /// <summary>
    /// Every swap that makes a match or combines two special pieces: those along rows first, then those along columns.
    /// </summary>
    public static List<Move> FindMoves() => [.. Neighbours().Select(pair => TrySwap(pair.First, pair.Second)).OfType<Move>()];

    /// <summary>Whether special pieces can be combined or a pearl rolled. A roll is not among <see cref="FindMoves"/>.</summary>
    public static bool IsCanMixMoves() =>
        Neighbours().Any(pair => CanMix(pair.First, pair.Second) || CanMix(pair.Second, pair.First));

    public static bool IsExistCandyChipOrRainbowChip() => BoardManager.main.Slots
        .Any(cell => cell.IsFree && cell.GetChip()?.chipType is ChipType.RainbowBomb or ChipType.CandyChip);

    private static Move? TrySwap(Slot first, Slot second)
    {
        if (!first.IsFree || !second.IsFree)
            return null;

        var (a, b) = (first.GetChip()!, second.GetChip()!);
        if (BombMixEffect.ContainsPair(a.chipType, b.chipType))
            return new(first.x, first.y, second.x, second.y);
        if (a.id == b.id)
            return null;

        var (here, there) = (MatchAnalysis.AnalizSwap(first, second), MatchAnalysis.AnalizSwap(second, first));
        var better = here is null || there?.potential > here.potential ? there : here;
        int potential = (here?.potential ?? 0) + (there?.potential ?? 0);
        return better is null ? null : new(first.x, first.y, second.x, second.y, better, potential);
    }

    private static bool CanMix(Slot from, Slot to)
    {
        var (mover, target) = (from.GetChip()!.chipType, to.GetChip()!.chipType);
        bool combines = BombMixEffect.ContainsPair(mover, target);
        return from.IsFree && (mover == ChipType.CandyChip ? combines || target == ChipType.SimpleChip : combines && to.IsFree);
    }

    /// <summary>The pairs of cells that both hold a piece within the player's reach, with no wall between them.</summary>
    private static IEnumerable<(Slot First, Slot Second)> Neighbours() =>
        from side in (Side[])[Side.Right, Side.Top]
        from first in BoardManager.main.Slots
        let second = first[side]
        where IsInReach(first) && IsInReach(second)
        select (first, second);

    private static bool IsInReach(Slot? cell) =>
        cell is { canBeControl: true, IsControlLock: false, IsTunnel: false } && cell.GetChip() is not null;
}
