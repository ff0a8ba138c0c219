namespace Pirel.Playtest;

/// <summary>Counts the layers of tile between the stream and what it has yet to reach: the cave sprites and the exit.</summary>
internal sealed class TrailSurvey
{
    private readonly Dictionary<Slot, int> fromStream;
    private readonly List<(Slot Cell, Dictionary<Slot, int> Costs)> aims;

    public TrailSurvey(BoardManager board)
    {
        var map = board.boardData;
        var entry = (map.gateEnterX, map.gateEnterY);
        fromStream = CostsFrom(board.Slots.Where(cell => cell.IsFilledSweet || (cell.x, cell.y) == entry));
        aims =
        [
            .. from cell in board.Slots
               where cell.block is RescueFriend || map.IsExitPosition(cell.x, cell.y)
               where fromStream.GetValueOrDefault(cell) > 0
               select (cell, CostsFrom([cell])),
        ];
    }

    /// <summary>How many more layers the best way through this cell takes than the best of all; null if there is none.</summary>
    public int? DetourVia(Slot cell) => aims.Where(aim => aim.Costs.ContainsKey(cell))
        .Min(aim => (int?)(fromStream[cell] + aim.Costs[cell] - LayersOn(cell) - fromStream[aim.Cell]));

    private static int LayersOn(Slot cell) => cell.rockCandy?.Level ?? 0;

    /// <summary>The fewest layers on a way from the starts to each cell, those of both ends included.</summary>
    private static Dictionary<Slot, int> CostsFrom(IEnumerable<Slot> starts)
    {
        Dictionary<Slot, int> costs = [];
        var pending = new PriorityQueue<Slot, int>(starts.Select(cell => (cell, LayersOn(cell))));
        while (pending.TryDequeue(out var cell, out int cost))
        {
            if (cell.isRailRoad || !costs.TryAdd(cell, cost))
                continue;

            foreach (var side in Utils.straightSides)
            {
                if (cell[side] is { } next)
                    pending.Enqueue(next, cost + LayersOn(next));
            }
        }

        return costs;
    }
}
