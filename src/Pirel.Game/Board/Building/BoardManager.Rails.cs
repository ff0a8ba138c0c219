namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>One cell of each rail. Following <see cref="Slot.railNextSlot"/> from it always leads back to it.</summary>
    public readonly List<Slot> listRailStartSlot = [];

    private void SetRailSlot()
    {
        List<(Slot From, Slot To)> jumps = [];
        foreach (var start in Slots.Where(slot => boardData.rail[slot.x, slot.y] && !slot.isRailRoad))
        {
            List<Slot> loop = [.. boardData.RailLoop(start.Coordinates, Mode).Select(cell => GetSlot(cell)!)];
            if (loop.Count == 0)
            {
                LogSkipped("a rail that does not close", start.x, start.y);
                continue;
            }

            listRailStartSlot.Add(start);
            foreach (var (i, slot) in loop.Index())
            {
                var (previous, next) = (loop[(i + loop.Count - 1) % loop.Count], loop[(i + 1) % loop.Count]);
                slot.railNextSlot = next;
                slot.Look.ShowRail(RailSides(previous, slot, next));
                if (IsJump(slot, next))
                    jumps.Add((slot, next));
            }
        }

        MarkRailJumps(jumps);
    }

    /// <summary>
    /// The track follows its links; where a link is a jump it follows the level's picture, or else runs straight on.
    /// </summary>
    private RailPiece RailSides(Slot previous, Slot slot, Slot next)
    {
        var drawn = RailPiece.Of(boardData.railImage[slot.x, slot.y]);
        var (entry, exit) = (SideToward(slot, previous), SideToward(slot, next));
        if (entry == Side.Null)
            entry = drawn?.Entry ?? (exit == Side.Null ? Side.Bottom : Utils.MirrorSide(exit));
        if (exit == Side.Null)
            exit = drawn?.Exit ?? Utils.MirrorSide(entry);
        return new(entry, exit);
    }

    /// <summary>A link to a diagonal neighbour runs on without a mouth; only one that skips a cell is a jump.</summary>
    private static bool IsJump(Slot from, Slot to) => Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y)) > 1;

    private static Side SideToward(Slot from, Slot to) =>
        Utils.straightSides.FirstOrDefault(side => from.Coordinates.Step(side) == to.Coordinates);

    /// <summary>Both ends of a jump get a mouth of one colour, and each jump the next colour.</summary>
    private static void MarkRailJumps(List<(Slot From, Slot To)> jumps)
    {
        int colour = jumps.Count > 0 ? Rand.Cosmetic.Range(0, MapData.MaxBlockColor) : 0;
        foreach (var (from, to) in jumps)
        {
            string portal = MarkTemplates.Portal(colour++ % MapData.MaxBlockColor);
            from.Attach(portal).LocalRotation = CellLook.TurnTopToward(from.Look.Rail!.Exit);
            to.Attach(portal).LocalRotation = CellLook.TurnTopToward(to.Look.Rail!.Entry);
        }
    }
}
