/*
 * Turns the level's figure marks into grail nodes. The size grid arrives with a value at each
 * grail's top left cell alone and is rewritten in place, so that each covered cell carries the
 * size and its offset from that corner. A second pass over the same data would therefore take each
 * covered cell for a corner.
 */
namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>The grails that are still covered, by their top left cell.</summary>
    public readonly Dictionary<BoardPosition, Node> ObjRescueGingerMan = [];

    /// <summary>Spreads each grail's mark from its top left cell over its footprint, and lays the grail there.</summary>
    private void GenerateRescueGingerMan()
    {
        var sizes = boardData.rescueGinerManSize;
        var figures = MapBoardData.Cells
            .Select(anchor => (Anchor: anchor, Size: sizes[anchor.x, anchor.y]))
            .Where(figure => figure.Size != RescueGingerManSize.Null)
            .ToList();

        // The list above is already filled, so wiping loses no anchor, and a figure skipped below
        // leaves its cells cleared.
        Array.Clear(sizes);
        foreach (var (anchor, size) in figures)
        {
            if (MapData.main.GetRescueGingerManCount() <= 0)
                LogSkipped("a figure without its goal", anchor.x, anchor.y);
            else if (!boardData.CanHoldRescueFigure(anchor, size))
                LogSkipped("a figure that leaves the board", anchor.x, anchor.y);
            else
                LayFigure(MapBoardData.FootprintOf(anchor, size), size);
        }
    }

    private void LayFigure(SectionArea area, RescueGingerManSize size)
    {
        foreach (var (x, y) in area.Positions)
        {
            boardData.rescueGinerManSize[x, y] = size;
            // Columns count rightward and rows downward from the corner: with Left 2 and Top 5,
            // cell (3, 4) gets 1 and 1.
            boardData.rescueGingerManSubPosX[x, y] = x - area.Left;
            boardData.rescueGingerManSubPosY[x, y] = area.Top - y;
        }

        // The shorter side picks the template, so an upright and a lying figure share one, and the
        // lying one is turned by 90.
        string template = RescueFigureTemplates.NameOf(Math.Min(area.Width, area.Height));
        var figure = ContentAssistant.main.GetItem(template, CentreOf(area), area.Height < area.Width ? 90 : 0);
        figure.Name = $"{area.Left}x{area.Top}";
        figure.SetParent(slotGroup);
        ObjRescueGingerMan.Add(new(area.Left, area.Top), figure);
    }
}
