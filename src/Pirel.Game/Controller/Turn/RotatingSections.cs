namespace Pirel.Game;

/// <summary>
/// Gives each triggered square a quarter turn. Its cells take along all they hold; walls and generators stay behind.
/// </summary>
internal static class RotatingSections
{
    private const float LiftScale = 1.2f;
    private const float LiftSeconds = 0.24f, TurnSeconds = 0.5f, HoverSeconds = 0.1f, RestSeconds = 0.2f;

    private static BoardManager Board => BoardManager.main;

    public static IEnumerator<Wait> Step(GameMain game, bool turnAll)
    {
        yield return game.UntilQuiet();
        var turning = Board.boardData.listRotationSlot.FindAll(section => turnAll || section.isTrigger);
        if (game.isGameResult || turning.Count == 0)
            yield break;

        game.HoldBoard();
        SoundSFX.PlayCap(SFXIndex.GameBoardRotate);
        Board.FadeBoardOutline(false);
        var pivots = turning.ConvertAll(LiftAndTurn);
        yield return Wait.Seconds(2 * LiftSeconds + TurnSeconds + HoverSeconds);

        foreach (var (section, pivot) in turning.Zip(pivots))
            SetDown(section, pivot);

        Board.DrawBoardOutline();
        Board.FadeBoardOutline(true);
        turning.ForEach(Board.DrawSectionOutlineEffect);
        Board.RefreshNearSlots();
        RescueFigures.FreeAllUncovered(game);
        yield return Wait.Seconds(RestSeconds);
        game.ReleaseBoard();
        yield return game.UntilQuiet();
    }

    private static IEnumerable<BoardPosition> Positions(SectionArea area) =>
        MapBoardData.Cells.Where(cell => area.Contains(cell.x, cell.y));

    /// <summary>What stays upright while its cell turns.</summary>
    private static IEnumerable<Node> Riders(Slot cell) => new[] { cell.GetChip()?.Node, cell.block?.Node }.Alive();

    /// <returns>The pivot that the cells hang from until they are set down.</returns>
    private static Node LiftAndTurn(MapDataRotationSlot section)
    {
        var area = section.Area;
        float angle = section.isClockwork ? -90 : 90;
        var pivot = new Node("rotation_center", Board.slotGroup) { Layer = SortingLayer.Effect };
        pivot.Position = (Board.GetSlotPosition(area.Left, area.Top) + Board.GetSlotPosition(area.Right, area.Bottom)) / 2;
        foreach (var cell in Positions(area).Select(Board.GetSlot).Alive())
        {
            cell.Node.SetParent(pivot);
            foreach (var rider in Riders(cell))
                rider.RotateTo(-angle, TurnSeconds).Delay(LiftSeconds);
        }

        pivot.ScaleTo(LiftScale, LiftSeconds).Ease(Ease.OutBack);
        pivot.RotateTo(angle, TurnSeconds).Delay(LiftSeconds);
        pivot.ScaleTo(1, LiftSeconds).Delay(LiftSeconds + TurnSeconds + HoverSeconds);
        return pivot;
    }

    private static void SetDown(MapDataRotationSlot section, Node pivot)
    {
        var map = Board.boardData;
        var square = Positions(section.Area)
            .Select(from => (Turned(section, from), Board.GetSlot(from), map.chips[from.x, from.y], map.blocks[from.x, from.y]))
            .ToList();
        foreach (var ((x, y), cell, chip, block) in square)
        {
            Board.SetSlot(x, y, cell);
            (map.chips[x, y], map.blocks[x, y]) = (chip, block);
            if (cell is null)
                continue;

            cell.Node.SetParent(Board.slotGroup, keepWorldPosition: false);
            cell.Position = Board.GetSlotPosition(x, y);
            foreach (var rider in Riders(cell))
                rider.LocalRotation = 0;
        }

        pivot.Destroy();
    }

    private static BoardPosition Turned(MapDataRotationSlot section, BoardPosition from)
    {
        var area = section.Area;
        var (column, row) = (from.x - area.Left, from.y - area.Bottom);
        return section.isClockwork ? new(area.Left + row, area.Top - column) : new(area.Right - row, area.Bottom + column);
    }
}
