namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>The base time of a digging line's scroll.</summary>
    public const float MOVING_SLOT_TIME = 1;

    private const float PulseScale = 1.2f, PulseTime = 0.24f, PulseHold = 0.5f;

    /// <summary>Swells a group of cells, holds it and lets it sink back.</summary>
    public static IEnumerator<Wait> TweenScaleSlot(Node obj, Ease easeType)
    {
        obj.ScaleTo(PulseScale, PulseTime).Ease(easeType);
        yield return Wait.Seconds(PulseTime + PulseHold);
        obj.ScaleTo(1, PulseTime).Ease(easeType);
        yield return Wait.Seconds(PulseTime);
    }

    /// <summary>
    /// Gives a cell other coordinates at once and lets it slide there with all it holds. The caller relinks the cells when all
    /// have moved.
    /// </summary>
    /// <param name="movingTime">The time for one cell's distance; a longer way takes only a little longer.</param>
    /// <returns>How long the slide takes.</returns>
    public float MoveSlot(int fromX, int fromY, int targetX, int targetY, float movingTime, Ease easeType)
    {
        if (GetSlot(fromX, fromY) is not { } slot)
            return movingTime;

        var carried = (boardData.chips[fromX, fromY], boardData.blocks[fromX, fromY], boardData.tunnel[fromX, fromY]);
        // The position left behind reads as one that the level never gave a cell.
        ClearPosition(fromX, fromY, chip: 0);
        SetSlot(targetX, targetY, slot);
        (boardData.chips[targetX, targetY], boardData.blocks[targetX, targetY], boardData.tunnel[targetX, targetY]) = carried;
        boardData.safeObsSlot[targetX, targetY] = slot.isSafeObs;

        float seconds = movingTime * MathF.Cbrt(new Vector2(targetX - fromX, targetY - fromY).Length());
        slot.SlideTo(GetSlotPosition(targetX, targetY), seconds, easeType);
        return seconds;
    }

    /// <summary>Draws the ring round a section's cells anew, where the section stands now.</summary>
    public void DrawSectionOutlineEffect(MapDataSection section)
    {
        section.ClearEffects();
        foreach (var slot in SlotsIn(section.Area))
        {
            foreach (var side in GetOutlineSideType(section.Area, slot))
                section.listEffects.Add(CreateMovableBoardEffect(slot, side));
        }
    }

    /// <summary>The sides on which a cell has no neighbour within its section.</summary>
    private IEnumerable<Side> GetOutlineSideType(SectionArea area, Slot slot) =>
        Utils.straightSides.Where(side => GetNearSlot(slot.x, slot.y, side) is not { } near || !area.Contains(near.Coordinates));

    private static Node CreateMovableBoardEffect(Slot slot, Side side)
    {
        var mark = SpawnStringGamePlaying.GetSpawnObject(SpawnStringGamePlayingType.MovableBoardEffect);
        CellLook.LayAlongEdge(mark, slot.Node, Vector3.Zero, side);
        return mark;
    }

    private void DrawSectionRings()
    {
        foreach (var section in boardData.Sections)
            DrawSectionOutlineEffect(section);
    }

    private void ClearPosition(int x, int y, int chip)
    {
        SetSlot(x, y, null);
        (boardData.chips[x, y], boardData.blocks[x, y], boardData.tunnel[x, y]) = (chip, IBlockType.None, 0);
    }

    /// <summary>Keeps only sections that stay on the grid and can never meet other cells or each other.</summary>
    private void DropUnfitSections()
    {
        var unfit = boardData.UnfitSections(Mode);
        foreach (var section in unfit)
            LogSkipped("a section that leaves the grid or lands on other cells", section.Area.Left, section.Area.Top);

        boardData.listMovingSlot.RemoveAll(unfit.Contains);
        boardData.listRotationSlot.RemoveAll(unfit.Contains);
    }
}
