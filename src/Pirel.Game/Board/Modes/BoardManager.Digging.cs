using static Pirel.Game.IBlockType;

namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>A line of a digging level is scrolling in.</summary>
    public bool isProcessDigBoard { get; private set; }

    public bool IsDigBlock(int x, int y) => boardData.GetSlot(x, y) && boardData.blocks[x, y]
        is (>= Digging_HP1 and <= Digging_HP3_Bomb3) or (>= Digging_HP1_Treasure_G1 and <= Digging_HP3_Treasure_G3);

    /// <summary>How many lines from the edge where new ones come in the farthest dig block lies; 0 when there is none.</summary>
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
            yield return Wait.Frame;
            MapData.main.currentLineDataIndex++;
            if (DigCheckLineDataIndexEnd())
                yield break;

            yield return StartRoutine(ProcessDigBoard(GameMain.main.movingSlotTime, GameMain.main.movingSlotEase));
        }
        while (GameMain.main.CheckDiggingCondition());
    }

    /// <summary>The window onto the ground is always full: where the level has no cell there is bedrock.</summary>
    private void FillHolesWithBlanks()
    {
        foreach (var (x, y) in Positions.Where(cell => !boardData.slots[cell.x, cell.y]))
            (boardData.slots[x, y], boardData.blocks[x, y]) = (true, DiggingBlank);
    }

    private IEnumerator<Wait> ProcessDigBoard(float seconds, Ease ease)
    {
        var level = MapData.main;
        isProcessDigBoard = true;
        CPanelGameUI.Instance.EnableGameCameraMasking(GameCameraMaskingType.Digging);
        SoundSFX.Play(SFXIndex.DigLine);
        foreach (var section in boardData.Sections)
            section.ClearEffects();

        var leaving = new Node("Leaving", Node);
        foreach (var slot in Slots.OrderByDescending(slot => level.DistanceFromDigEdge(slot.x, slot.y)).ToList())
        {
            var (from, to) = (slot.Coordinates, slot.Coordinates.Step(level.DiggingSide));

            // Generators belong to positions: each rests until a cell stands there again.
            slot.generator = false;
            if (MapBoardData.IsOnGrid(to.x, to.y))
            {
                MoveSlot(from.x, from.y, to.x, to.y, seconds, ease);
            }
            else
            {
                DigDestroySlot(slot, leaving);
                slot.SlideTo(GetSlotPosition(to.x, to.y), seconds, ease);
            }

            if (level.DistanceFromDigEdge(from.x, from.y) == 0)
                DigCreateSlot(from.x, from.y).SlideTo(GetSlotPosition(from.x, from.y), seconds, ease);
        }

        oldSlotGroup = leaving;
        LinkCells();
        yield return Wait.Seconds(seconds);
        DestroyOldSlots();
        RefreshGenerators();
        DrawSectionRings();
        CPanelGameUI.Instance.DisableGameCameraMasking();
        isProcessDigBoard = false;
    }

    private void DigDestroySlot(Slot slot, Node leaving)
    {
        ForgetObstacles(obstacle => obstacle.slot == slot);
        BreakRailAt(slot);
        ClearPosition(slot.x, slot.y);
        slot.Retire();
        slot.Node.SetParent(leaving);
    }

    /// <summary>Makes the cell that comes in at a position of the edge, still one line short of its place.</summary>
    private Slot DigCreateSlot(int x, int y)
    {
        var level = MapData.main;
        var (gx, gy) = level.TransformXYConsiderCurrentLineDataIndex(x, y);
        boardData.dropDirection[x, y] = level.dropDirectionDig[gx, gy];
        boardData.dropLock[x, y] = level.dropLockDig[gx, gy];
        boardData.rockCandyTile[x, y] = level.rockCandyTileDig[gx, gy];

        var slot = CreateSlot(x, y, isLight: (x + y + level.currentLineDataIndex) % 2 == 0);
        slot.Position -= Toward(level.DiggingSide);
        slot.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        CompatibleCreateBlock(x, y, level.blocksDig[gx, gy]);

        var block = boardData.blocks[x, y];
        int chip = MapData.IsBlockTypeIncludingChip(block) ? Math.Max(level.chipsDig[gx, gy], 0) : level.chipsDig[gx, gy];
        if (MapBoardData.LeavesRoomForChip(block) && MapBoardData.AsksForChip(chip))
            GetNewSimpleChip(x, y, slot.Position);
        if (level.powerUpsDig[gx, gy] > 0)
            PlacePowerup(slot, (Powerup)level.powerUpsDig[gx, gy]);
        return slot;
    }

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
