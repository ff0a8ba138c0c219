namespace Pirel.Playtest;

/// <summary>A drag that the board would take, and what it would do before anything falls.</summary>
/// <param name="Hits">The cells it would crush, those reached by special pieces included.</param>
/// <param name="Matched">The cells of its matches, which also hit the obstacles beside them.</param>
/// <param name="Rewards">The special pieces it would make.</param>
public sealed record Prospect(Slot From, Slot To, HashSet<Slot> Hits, List<Slot> Matched, List<Powerup> Rewards)
{
    /// <summary>Every swap, combination and roll on the live board.</summary>
    public static List<Prospect> FindAll(BoardManager board)
    {
        var swaps = MoveSearch.FindMoves().Select(move => OfSwap(board, board.GetSlot(move.From)!, board.GetSlot(move.To)!));
        var rolls =
            from cell in board.Slots
            where cell is { block: null, canBeControl: true } && cell.GetChip() is CandyChip
            from side in Utils.straightSides
            where cell[side] is { canBeControl: true } next
                && !BombMixEffect.ContainsPair(ChipType.CandyChip, next.GetChip()?.chipType ?? 0)
            select new Prospect(cell, cell[side]!, Spread(board, Ray(board, cell, side)), [], []);
        return [.. swaps.Where(swap => swap.From.GetChip() is not CandyChip || swap.Matched.Count == 0), .. rolls];
    }

    /// <summary>The piece that would lie in a cell once the swap is made.</summary>
    public Chip? PieceIn(Slot cell) => (cell == From ? To : cell == To ? From : cell).GetChip();

    public void Queue(HeadlessGame game)
    {
        game.Events.Press(game.ScreenPoint(From.Coordinates));
        game.Events.Release(game.ScreenPoint(To.Coordinates));
    }

    private static Prospect OfSwap(BoardManager board, Slot from, Slot to)
    {
        var (a, b) = (from.GetChip()!, to.GetChip()!);
        if (BombMixEffect.ContainsPair(a.chipType, b.chipType))
            return new(from, to, Spread(board, Combination(board, a, b, to)), [], []);

        // Dragging a candy rolls it, so a swap with one must start from the other piece.
        if (a is CandyChip)
            (from, to) = (to, from);

        GameMain.Solution?[] ends = [MatchAnalysis.AnalizSwap(from, to), MatchAnalysis.AnalizSwap(to, from)];
        var matches = ends.OfType<GameMain.Solution>().ToList();
        List<Slot> matched = [.. matches.SelectMany(match => match.Cells()).Select(board.GetSlot).OfType<Slot>()];
        return new(from, to, Spread(board, matched), matched, [.. matches.Select(match => match.Reward)]);
    }

    private static IEnumerable<Slot> Combination(BoardManager board, Chip a, Chip b, Slot centre)
    {
        if (b is RainbowBomb)
            (a, b) = (b, a);

        bool isUpright = a is ColorVBomb || b is ColorVBomb;
        return board.Slots.Where(cell =>
        {
            var (dx, dy) = (Math.Abs(cell.x - centre.x), Math.Abs(cell.y - centre.y));
            return (a, b) switch
            {
                (RainbowBomb, { HasColour: false }) => true,
                (RainbowBomb, SimpleChip) => cell.GetChip()?.id == b.id,
                (RainbowBomb, _) => cell.GetChip()?.id == b.id || (cell.x + cell.y) % 3 != 0,
                (SimpleBomb, SimpleBomb) => dx + dy <= 4,
                (SimpleBomb or CandyChip, _) or (_, SimpleBomb or CandyChip) => isUpright ? dx <= 1 : dy <= 1,
                _ => dx == 0 || dy == 0,
            };
        });
    }

    /// <summary>The cells that a pearl rolls through, until a gap or a shell stops it.</summary>
    private static IEnumerable<Slot> Ray(BoardManager board, Slot start, Side side)
    {
        for (var cell = start; cell is not null; cell = cell.block is Pocket ? null : board.GetSlot(cell.Coordinates.Step(side)))
            yield return cell;
    }

    /// <summary>The cells, and all that the bombs among them would set off.</summary>
    private static HashSet<Slot> Spread(BoardManager board, IEnumerable<Slot> cells)
    {
        HashSet<Slot> hits = [];
        var pending = new Queue<Slot>(cells);
        while (pending.TryDequeue(out var cell))
        {
            if (!hits.Add(cell) || cell.block is not null || cell.GetChip() is not (ColorHBomb or ColorVBomb or SimpleBomb))
                continue;

            foreach (var other in board.Slots.Where(other => IsInBlast(cell, other)))
                pending.Enqueue(other);
        }

        return hits;
    }

    private static bool IsInBlast(Slot bomb, Slot cell) => bomb.GetChip() switch
    {
        ColorHBomb => cell.y == bomb.y,
        ColorVBomb => cell.x == bomb.x,
        _ => Math.Abs(cell.x - bomb.x) + Math.Abs(cell.y - bomb.y) <= 2,
    };
}
