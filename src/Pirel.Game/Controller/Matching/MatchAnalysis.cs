using Solution = Pirel.Game.GameMain.Solution;

namespace Pirel.Game;

/// <summary>Finds ready matches on the live board. It changes nothing, and allocates only for a match that it finds.</summary>
public static class MatchAnalysis
{
    private const int Height = MapData.MaxHeight;

    /// <summary>The match that the holder's piece stands in, if any.</summary>
    public static Solution? MatchAnaliz(this SlotForChip holder) => Analyse(holder.slot, default);

    /// <summary>The match that a cell would be the anchor of if it traded pieces with another.</summary>
    public static Solution? AnalizSwap(Slot cell, Slot other) => Analyse(cell, new(cell, other));

    /// <summary>Every ready match, once for each of its cells: column by column from the left, each from the bottom.</summary>
    public static List<Solution> FindSolutions()
    {
        List<Solution> found = [];
        FindSolutions(found);
        return found;
    }

    /// <summary>
    /// Fills a list that the caller keeps. It runs every frame, so only cells inside three of a colour are analysed.
    /// </summary>
    public static void FindSolutions(List<Solution> found)
    {
        found.Clear();
        var grid = BoardManager.main.Grid;
        Span<int> colours = stackalloc int[grid.Length];
        Span<bool> lined = stackalloc bool[grid.Length];
        for (int i = 0; i < grid.Length; i++)
        {
            int colour = colours[i] = grid[i]?.GetChip()?.id ?? Chip.NoColour;
            if (colour < 0)
                continue;

            if (i % Height >= 2 && colours[i - 1] == colour && colours[i - 2] == colour)
                lined[i] = lined[i - 1] = lined[i - 2] = true;
            if (i / Height >= 2 && colours[i - Height] == colour && colours[i - 2 * Height] == colour)
                lined[i] = lined[i - Height] = lined[i - 2 * Height] = true;
        }

        for (int i = 0; i < lined.Length; i++)
        {
            if (lined[i] && Analyse(grid[i]!, default) is { } solution)
                found.Add(solution);
        }
    }

    /// <summary>
    /// What a computer opponent would weigh a match by; no level has one. The anchor counts once for each line it is in.
    /// </summary>
    /// <returns>Its cells with a tile, those without, and those of the latter that lie over a grail.</returns>
    public static (int aiBackStoneCount, int aiBackStoneNullCount, int aiBackStoneIncludeRescueGingerManCount) FloorUnder(
        Solution match)
    {
        var board = BoardManager.main;
        var cells = (match.h && match.v ? match.Cells().Append(new(match.x, match.y)) : match.Cells()).ToList();
        var bare = cells.FindAll(cell => !board.GetSlot(cell)!.IsExistRockCandy());
        int overFigure = bare.Count(cell => board.boardData.rescueGinerManSize[cell.x, cell.y] != RescueGingerManSize.Null);
        return (cells.Count - bare.Count, bare.Count, overFigure);
    }

    private static Solution? Analyse(Slot anchor, Trade trade)
    {
        // A protected piece anchors no match, though it does continue the run of a neighbour.
        if (trade.MatchableIn(anchor) is not { IsMuteki: false } piece)
            return null;

        var right = Run(anchor, 1, 0, piece.id, trade);
        var left = Run(anchor, -1, 0, piece.id, trade);
        var up = Run(anchor, 0, 1, piece.id, trade);
        var down = Run(anchor, 0, -1, piece.id, trade);
        bool inRow = left.Length + 1 + right.Length >= Solution.ShortestLine;
        bool inColumn = down.Length + 1 + up.Length >= Solution.ShortestLine;
        if (!inRow && !inColumn)
            return null;

        int potential = piece.GetPotential()
            + (inRow ? left.Potential + right.Potential : 0)
            + (inColumn ? down.Potential + up.Potential : 0);
        return new(anchor.x, anchor.y, piece.id, left.Length, right.Length, down.Length, up.Length, potential);
    }

    private static (int Length, int Potential) Run(Slot from, int stepX, int stepY, int colour, Trade trade)
    {
        var board = BoardManager.main;
        int length = 0, potential = 0;
        var (x, y) = (from.x + stepX, from.y + stepY);
        while (trade.MatchableIn(board.GetSlot(x, y)) is { } piece && piece.id == colour)
        {
            length++;
            potential += piece.GetPotential();
            (x, y) = (x + stepX, y + stepY);
        }

        return (length, potential);
    }

    /// <summary>A view of the board in which two cells have traded pieces. The default one shows the board as it is.</summary>
    private readonly record struct Trade(Slot? First, Slot? Second)
    {
        public Chip? MatchableIn(Slot? cell)
        {
            if (cell is not { canBeCrush: true })
                return null;

            var source = cell == First ? Second! : cell == Second ? First! : cell;
            return source.GetChip() is { } piece && piece.IsMatchable() ? piece : null;
        }
    }
}
