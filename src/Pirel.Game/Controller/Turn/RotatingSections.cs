/*
 * Turns square sections of the board by 90 degrees. The cells of each square hang from a temporary
 * pivot that lifts, turns and lowers them, while the board's tables stay as they were. When the
 * animation time is over, SetDown writes the turned positions to the slots and the map, hangs the
 * cells back on the board and destroys the pivot. The board is held throughout, and outlines and
 * neighbours are refreshed only after all squares are down.
 */
namespace Pirel.Game;

/// <summary>
/// Gives each triggered square a quarter turn. Its cells take along all they hold; walls and generators stay behind.
/// </summary>
internal static class RotatingSections
{
    private const float LiftScale = 1.2f;
    private const float LiftSeconds = 0.24f, HoverSeconds = 0.1f, RestSeconds = 0.2f;
    private const float RoationBoardAnimationDuration = 0.5f;

    private static BoardManager Board => BoardManager.main;

    public static IEnumerator<Wait> DoRotationBoard(GameMain game, bool firstMove)
    {
        yield return game.UntilQuiet();
        var turning = Board.boardData.listRotationSlot.FindAll(section => firstMove || section.isTrigger);
        if (!game.isGameResult && turning.Count > 0)
            yield return game.StartRoutine(TurnAll(game, turning));

        yield return game.UntilQuiet();
    }

    private static IEnumerator<Wait> TurnAll(GameMain game, List<MapDataRotationSlot> turning)
    {
        game.HoldBoard();
        SoundSFX.PlayCap(SFXIndex.GameBoardRotate);
        Board.FadeBoardOutline(isFadeIn: false);
        // The pivots come back in the order of the sections, which the Zip below relies on.
        var pivots = turning.ConvertAll(DoRotationBoardEachBoard);
        // Matches the tweens on the pivot: up until 0.24, turning until 0.74, hovering until 0.84,
        // down at 1.08 seconds.
        yield return Wait.Seconds(2 * LiftSeconds + RoationBoardAnimationDuration + HoverSeconds);

        foreach (var (section, pivot) in turning.Zip(pivots))
            SetDown(section, pivot);

        Board.DrawBoardOutline();
        Board.FadeBoardOutline(isFadeIn: true);
        turning.ForEach(Board.DrawSectionOutlineEffect);
        Board.RefreshNearSlots();
        RescueFigures.FreeAllUncovered(game);
        yield return Wait.Seconds(RestSeconds);
        game.ReleaseBoard();
    }

    /// <summary>What stays upright while its cell turns.</summary>
    private static IEnumerable<Node> Riders(Slot cell) => new[] { cell.GetChip()?.Node, cell.block?.Node }.Alive();

    /// <returns>The pivot that the cells hang from until they are set down.</returns>
    private static Node DoRotationBoardEachBoard(MapDataRotationSlot section)
    {
        var area = section.Area;
        float angle = section.isClockwork ? -90 : 90;
        var pivot = new Node("rotation_center", Board.slotGroup) { Layer = SortingLayer.Effect };
        // Placed before any cell is attached, since moving the pivot later would drag the cells
        // along.
        pivot.Position = Board.CentreOf(area);
        foreach (var cell in Board.SlotsIn(area))
        {
            cell.Node.SetParent(pivot);
            // The opposite angle with the same duration and delay cancels the pivot's turn at
            // every moment.
            foreach (var rider in Riders(cell))
                rider.RotateTo(-angle, RoationBoardAnimationDuration).Delay(LiftSeconds);
        }

        pivot.ScaleTo(LiftScale, LiftSeconds).Ease(Ease.OutBack);
        pivot.RotateTo(angle, RoationBoardAnimationDuration).Delay(LiftSeconds);
        pivot.ScaleTo(1, LiftSeconds).Delay(LiftSeconds + RoationBoardAnimationDuration + HoverSeconds);
        return pivot;
    }

    private static void SetDown(MapDataRotationSlot section, Node pivot)
    {
        var map = Board.boardData;
        // The new positions lie in the same square, so everything is read into a list before
        // anything is written. Otherwise early writes would replace entries not yet read.
        var square = section.Area.Positions
            .Select(from => (Turned(section, from), Board.GetSlot(from), map.chips[from.x, from.y], map.blocks[from.x, from.y]))
            .ToList();
        foreach (var ((x, y), cell, chip, block) in square)
        {
            // Also done for a missing cell, so that holes in the square turn with it.
            Board.SetSlot(x, y, cell);
            (map.chips[x, y], map.blocks[x, y]) = (chip, block);
            if (cell is null)
                continue;

            // The pivot did the turning, so the cell's own local rotation is still unturned and is
            // kept. Its riders did turn locally and are reset below.
            cell.Node.SetParent(Board.slotGroup, keepWorldPosition: false);
            cell.Position = Board.GetSlotPosition(x, y);
            foreach (var rider in Riders(cell))
                rider.LocalRotation = 0;
        }

        // Comes last, when no cell hangs from the pivot any more.
        pivot.Destroy();
    }

    private static BoardPosition Turned(MapDataRotationSlot section, BoardPosition from)
    {
        var area = section.Area;
        var (column, row) = (from.x - area.Left, from.y - area.Bottom);
        // For a square from (2,3) to (4,5), the bottom left (2,3) goes to the top left (2,5)
        // clockwise, and to the bottom right (4,3) the other way. Width and height must be equal,
        // or positions would fall outside the area.
        return section.isClockwork ? new(area.Left + row, area.Top - column) : new(area.Right - row, area.Bottom + column);
    }
}
