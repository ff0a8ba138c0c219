/*
 * Shifts pieces, blocks and gravity one step along each rail loop while the board is held. Each
 * loop is emptied completely by Unload before Deliver fills it again. The references change at
 * once, and only the nodes take time to slide.
 */
namespace Pirel.Game;

/// <summary>Carries what stands on each rail loop one cell onward. The cells themselves stay.</summary>
internal static class Rails
{
    private const float MoveRailAnimationDuration = 0.4f;

    public static IEnumerator<Wait> DoMoveRailBoard(GameMain game)
    {
        yield return game.UntilQuiet();
        if (game.isGameResult)
            yield break;

        game.HoldBoard();
        foreach (var start in BoardManager.main.listRailStartSlot)
        {
            // ToList empties the whole loop first. Delivered one by one, the piece from A would
            // overwrite the one in B before B was unloaded.
            foreach (var load in Loop(start).Select(Unload).ToList())
                Deliver(load, load.From.railNextSlot!);
        }

        yield return Wait.Seconds(MoveRailAnimationDuration);

        // The slides end after this frame's routines, and a piece short of its cell would start to fall.
        yield return Wait.EndOfFrame;
        game.ReleaseBoard();
        yield return game.UntilQuiet();
    }

    private static IEnumerable<Slot> Loop(Slot start)
    {
        yield return start;
        // Relies on the rail being a closed ring that leads back to start; otherwise this would
        // not end properly.
        for (var cell = start.railNextSlot!; cell != start; cell = cell.railNextSlot!)
            yield return cell;
    }

    private static Load Unload(Slot cell)
    {
        Load load = new(cell, cell.GetChip(), cell.block, cell.gravity);
        load.Piece?.ParentRemove();
        cell.SetChip(null);
        cell.SetBlock(null);
        return load;
    }

    private static void Deliver(Load load, Slot cell)
    {
        cell.SetChip(load.Piece);
        cell.SetBlock(load.Block);
        cell.gravity = load.Gravity;
        load.Block?.slot = cell;

        // Neighbours are 1 apart, so (3,4) to (3,5) slides directly. From (0,2) to (8,2) is 8, so
        // the node first jumps beside the target, on its entry side, and slides in from there.
        bool isPortal = Math.Abs(load.From.x - cell.x) + Math.Abs(load.From.y - cell.y) > 1;
        foreach (var node in new[] { load.Piece?.Node, load.Block?.Node }.Alive())
        {
            if (isPortal)
                node.Position = cell.Position + BoardManager.Toward(cell.Look.Rail?.Entry ?? Side.Null);

            node.MoveTo(cell.Position, MoveRailAnimationDuration);
        }
    }

    private sealed record Load(Slot From, Chip? Piece, BlockInterface? Block, bool Gravity);
}
