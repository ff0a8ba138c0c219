using static Pirel.Game.IBlockType;

namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>A line of a digging level is scrolling in.</summary>
    public bool isProcessDigBoard { get; private set; }

    public bool IsDigBlock(int x, int y) => boardData.GetSlot(x, y) && boardData.blocks[x, y]
        is (>= Digging_HP1 and <= Digging_HP3_Bomb3) or (>= Digging_HP1_Treasure_G1 and <= Digging_HP3_Treasure_G3);

    /// <summary>How many lines from the edge where new ones come in the farthest earth lies; 0 when there is none.</summary>
    public int SearchHighestDigBlock() => Slots
        .Where(slot => IsDigBlock(slot.x, slot.y))
        .Select(slot => MapData.main.DistanceFromDigEdge(slot.x, slot.y))
        .DefaultIfEmpty()
        .Max();

    public bool DigCheckLineDataIndexEnd() => MapData.main.currentLineDataIndex > MapData.main.DigLineCount;

    /// <summary>Scrolls a line in, and then further lines for as long as the controller's dig condition holds.</summary>
    public IEnumerator<Wait> ProcessDigMoveNextLine()
    {
        if (isProcessDigBoard)
            yield break;

        do
        {
            // A blast under way aims at board positions, so the next line waits until it has gone off in full.
            do
                yield return Wait.Frame;
            while (GameMain.main.matching > 0);

            DigAddUpLineDataIndex();
            if (DigCheckLineDataIndexEnd())
                yield break;

            yield return StartRoutine(ProcessDigBoard(GameMain.main.movingSlotTime, GameMain.main.movingSlotEase));
        }
        while (GameMain.main.CheckDiggingCondition());
    }

    private static void DigAddUpLineDataIndex() => MapData.main.currentLineDataIndex++;

    /// <summary>Whether the next scroll carries a position off the grid.</summary>
    private static bool DigCheckRangeOut(BoardPosition from)
    {
        var (x, y) = from.Step(MapData.main.DiggingSide);
        return !MapBoardData.IsOnGrid(x, y);
    }

    /// <summary>The window onto the ground is always full: where the level has no cell there is bedrock.</summary>
    private void FillHolesWithBlanks()
    {
        foreach (var (x, y) in MapBoardData.CellsByColumn.Where(cell => !boardData.slots[cell.x, cell.y]))
            (boardData.slots[x, y], boardData.blocks[x, y]) = (true, DiggingBlank);
    }

    private IEnumerator<Wait> ProcessDigBoard(float seconds, Ease ease)
    {
        isProcessDigBoard = true;
        CPanelGameUI.Instance.EnableGameCameraMasking(GameCameraMaskingType.Digging);
        SoundSFX.Play(SFXIndex.DigLine);
        foreach (var section in boardData.Sections)
            section.ClearEffects();

        // The far edge goes first, so that each cell moves into a place just left free.
        oldSlotGroup = new Node("Leaving", Node);
        foreach (var slot in Slots.OrderByDescending(slot => MapData.main.DistanceFromDigEdge(slot.x, slot.y)).ToList())
            DigExecuteForLoopContents(slot, seconds, ease);
        LinkCells();
        yield return Wait.Seconds(seconds);

        DestroyOldSlots();
        RefreshGenerators();
        DrawSectionRings();
        CPanelGameUI.Instance.DisableGameCameraMasking();
        isProcessDigBoard = false;
    }

    /// <summary>Scrolls one cell onward or out, and at the edge where lines come in brings a new one in behind it.</summary>
    private void DigExecuteForLoopContents(Slot slot, float seconds, Ease ease)
    {
        var (from, to) = (slot.Coordinates, slot.Coordinates.Step(MapData.main.DiggingSide));

        // Generators belong to positions: each rests until a cell stands there again.
        slot.generator = false;
        if (DigCheckRangeOut(from))
        {
            DigDestroySlot(slot);
            slot.SlideTo(GetSlotPosition(to.x, to.y), seconds, ease);
            return;
        }

        MoveSlot(from.x, from.y, to.x, to.y, seconds, ease);
        if (!MapData.main.DigCheckLastLine(from.x, from.y))
            return;

        var source = MapData.main.TransformXYConsiderCurrentLineDataIndex(from.x, from.y);
        var entering = DigCreateSlot(from.x, from.y, source);
        DigCreateBlock(entering, source);
        DigCreateChip(entering, source);
        DigCreatePowerups(entering, source);
        entering.SlideTo(GetSlotPosition(from.x, from.y), seconds, ease);
    }

    /// <summary>Takes a cell out of play at once. It stays in sight until its line has scrolled out.</summary>
    private void DigDestroySlot(Slot slot)
    {
        ForgetObstacles(obstacle => obstacle.slot == slot);
        BreakRailAt(slot);
        ClearPosition(slot.x, slot.y, MapBoardData.NoChip);
        slot.Retire();
        slot.Node.SetParent(oldSlotGroup);
    }

    /// <summary>Makes the cell that comes in at a position of the edge, still one line short of its place.</summary>
    /// <param name="source">Where the dig grids describe it.</param>
    private Slot DigCreateSlot(int x, int y, BoardPosition source)
    {
        var level = MapData.main;
        boardData.dropDirection[x, y] = level.dropDirectionDig[source.x, source.y];
        boardData.dropLock[x, y] = level.dropLockDig[source.x, source.y];
        boardData.rockCandyTile[x, y] = level.rockCandyTileDig[source.x, source.y];

        var slot = CreateSlot(x, y, isLight: (x + y + level.currentLineDataIndex) % 2 == 0);
        slot.Position -= Toward(level.DiggingSide);
        slot.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        return slot;
    }

    private void DigCreateBlock(Slot slot, BoardPosition source) =>
        CompatibleCreateBlock(slot.x, slot.y, MapData.main.blocksDig[source.x, source.y]);

    /// <summary>The stored value says only whether there is a piece: its colour is always random.</summary>
    private void DigCreateChip(Slot slot, BoardPosition source)
    {
        var block = boardData.blocks[slot.x, slot.y];
        int stored = MapData.main.GetChipDig(source.x, source.y);
        bool isEnclosed = MapData.IsBlockTypeIncludingChip(block) && stored == MapBoardData.NoChip;
        if (isEnclosed || (MapBoardData.LeavesRoomForChip(block) && MapBoardData.AsksForChip(stored)))
            GetNewSimpleChip(slot.x, slot.y, slot.Position);
    }

    private void DigCreatePowerups(Slot slot, BoardPosition source) =>
        PlacePowerup(slot, (Powerup)MapData.main.powerUpsDig[source.x, source.y]);

    /// <summary>A rail stops for good when one of its cells leaves the board.</summary>
    private void BreakRailAt(Slot slot)
    {
        for (var cell = slot; cell.railNextSlot is { } next; cell = next)
        {
            listRailStartSlot.Remove(cell);
            cell.railNextSlot = null;
        }
    }
}
