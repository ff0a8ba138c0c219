namespace Pirel.Game;

/// <summary>
/// What play can make of a board. Level text can say more: the board build leaves the rest out with a line in the log, and the
/// editor paints none of it and marks what a level brings.
/// </summary>
public sealed partial class MapBoardData
{
    /// <summary>Whether play has a cell there. A digging board fills its holes with earth.</summary>
    public bool IsCellInPlay(int x, int y, GoalTarget mode) => IsOnGrid(x, y) && (slots[x, y] || mode == GoalTarget.Digging);

    /// <summary>Whether a wall along that side of the cell would stand between two cells.</summary>
    public bool HoldsWall(int x, int y, Side side, GoalTarget mode)
    {
        var beyond = new BoardPosition(x, y).Step(side);
        return IsCellInPlay(x, y, mode) && IsCellInPlay(beyond.x, beyond.y, mode);
    }

    /// <summary>
    /// The rail from the cell round to the one before it, or none unless the links lead back to it through cells. A cell on the
    /// way into a loop is on none.
    /// </summary>
    public List<BoardPosition> RailLoop(BoardPosition start, GoalTarget mode)
    {
        List<BoardPosition> loop = [start];
        while (IsCellInPlay(loop[^1].x, loop[^1].y, mode) && dicRailNextPosition.TryGetValue(loop[^1], out var next))
        {
            if (loop.Contains(next))
                return next == start && loop.Count > 1 ? loop : [];
            loop.Add(next);
        }

        return [];
    }

    /// <inheritdoc cref="UnfitAmong"/>
    public List<MapDataSection> UnfitSections(GoalTarget mode) => UnfitAmong(Sections, mode);

    /// <summary>
    /// The sections that play leaves out. One must stay on the grid and slide onto holes only, and what it stands and slides on
    /// must be clear of all that the sections before it keep.
    /// </summary>
    /// <param name="sections">In the order that play takes them: the moving ones first.</param>
    public List<MapDataSection> UnfitAmong(IEnumerable<MapDataSection> sections, GoalTarget mode)
    {
        HashSet<BoardPosition> claimed = [];
        List<MapDataSection> unfit = [];
        foreach (var section in sections)
        {
            var home = section.Area;
            var away = section is MapDataMovingSlot moving ? moving.NextArea : home;
            var ground = home.Positions.Union(away.Positions).ToList();
            bool isInTheWay = claimed.Overlaps(ground)
                || ground.Exists(cell => IsCellInPlay(cell.x, cell.y, mode) && !home.Contains(cell));
            if (!home.FitsGrid || !away.FitsGrid || isInTheWay)
                unfit.Add(section);
            else
                claimed.UnionWith(ground);
        }

        return unfit;
    }
}
