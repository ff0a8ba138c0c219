namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>Whether no other cell of the ribbon holds a knot.</summary>
    public bool CheckCanRemoveRibbonBlock(Ribbon start) =>
        Walk(start, start.prevRibbon).Concat(Walk(start, start.nextRibbon)).All(ribbon => ribbon.knotLevel <= 0);

    /// <summary>
    /// Points the links away from the start on both sides, as far as the first knot. On a ring of even length the cell where
    /// the two sides meet is left without links.
    /// </summary>
    public void ReplaceRibbonLink(Ribbon start)
    {
        List<Ribbon> back = [start, .. Walk(start, start.prevRibbon)], forth = [start, .. Walk(start, start.nextRibbon)];
        for (int i = 1; i < Math.Max(back.Count, forth.Count); i++)
        {
            var (a, b) = (back.ElementAtOrDefault(i), forth.ElementAtOrDefault(i));
            if (a?.knotLevel > 0 || b?.knotLevel > 0 || (a is not null && a == forth.ElementAtOrDefault(i - 1)))
                return;

            if (a == b)
            {
                a!.prevRibbon = a.nextRibbon = null;
                return;
            }

            if (a is not null)
                (a.nextRibbon, a.prevRibbon) = (back[i - 1], back.ElementAtOrDefault(i + 1));
            if (b is not null)
                (b.prevRibbon, b.nextRibbon) = (forth[i - 1], forth.ElementAtOrDefault(i + 1));
        }
    }

    private static IEnumerable<Ribbon> Walk(Ribbon start, Ribbon? first)
    {
        var (from, ribbon) = (start, first);
        while (ribbon.IsAlive() && ribbon != start)
        {
            yield return ribbon;
            (from, ribbon) = (ribbon, ribbon.GetOtherRibbon(from));
        }
    }

    private void SetRibbonBlocks()
    {
        foreach (var slot in Slots.Where(slot => slot.IsFree))
        {
            if (RibbonShape.OfNumber(boardData.ribbon[slot.x, slot.y]) is not { } shape)
                continue;

            var ribbon = slot.NewBlock<Ribbon>("Ribbon");
            ribbon.Initialize(shape.Name);
            ribbon.CreateKnot(boardData.knot[slot.x, slot.y]);
            slot.SetBlock(ribbon);
        }

        foreach (var ribbon in Slots.Select(slot => slot.block).OfType<Ribbon>())
            (ribbon.prevRibbon, ribbon.nextRibbon) = (JoinedRibbon(ribbon, join: 0), JoinedRibbon(ribbon, join: 1));
    }

    /// <summary>The neighbour at one of the ribbon's two ends, if its own drawing leads back here.</summary>
    private Ribbon? JoinedRibbon(Ribbon ribbon, int join)
    {
        var side = ribbon.Shape.Joins.ElementAtOrDefault(join);
        return GetNearSlot(ribbon.slot.x, ribbon.slot.y, side)?.block is Ribbon other
            && other.Shape.Joins.Contains(Utils.MirrorSide(side))
            ? other
            : null;
    }
}
