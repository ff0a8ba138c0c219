namespace Pirel.Playtest;

/// <summary>Counts the layers of tile between the stream and what it has yet to reach: the cave sprites and the exit.</summary>
internal sealed class TrailSurvey
{
    private readonly Dictionary<Slot, int> fromStream;
    private readonly List<(Slot Cell, Dictionary<Slot, int> Costs)> aims;

    public TrailSurvey(BoardManager board)
    {
        var map = board.boardData;
        fromStream = CostsFrom(board.Slots.Where(cell => cell.IsFilledSweet || (cell.x, cell.y) == (map.gateEnterX, map.gateEnterY)));
        aims =
        [
            .. board.Slots
                .Where(cell => (cell.block is RescueFriend || map.IsExitPosition(cell.x, cell.y)) && fromStream.GetValueOrDefault(cell) > 0)
                .Select(cell => (cell, CostsFrom([cell]))),
        ];
    }

    /// <summary>How many more layers the best way through this cell takes than the best way of all; null if no way leads through it.</summary>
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
