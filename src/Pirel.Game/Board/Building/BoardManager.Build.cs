/*
 * Tears down the current board and builds the next one from the level's board data. StartBoard
 * goes through CreateBoard, which calls RemoveBoard, prepares boardData and then runs the
 * generation steps in a fixed order. GenerateSlots comes first because the later steps look up the
 * cells it puts under slotGroup. Obstacles, yarn, ribbons and walls follow, and chips and powerups
 * are laid after them. A mark that cannot be placed is reported through LogSkipped and the build
 * goes on.
 */
namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>Builds the first board of the current level.</summary>
    public void StartBoard()
    {
        CurrentMapIndex = 0;
        CreateBoard();
    }

    /// <summary>Clears the board away, with every piece and effect.</summary>
    public void RemoveBoard()
    {
        RemoveTutorialOutlineEffect();
        // Null before the first build and after a removal, so a repeated call only empties the
        // lists again.
        if (slotGroup is not null)
        {
            // Routines stop before the nodes they may be using are despawned or destroyed.
            StopAllRoutines();
            GamePools.PoolGameEffect.DespawnAll();
            GamePools.PoolGameBlocks.DespawnAll();
            slotGroup.DestroyNow();
            oldSlotGroup?.DestroyNow();
            slotGroup = oldSlotGroup = null;
        }

        Array.Clear(slots);
        listRailStartSlot.Clear();
        listCowBell.Clear();
        listWall.Clear();
        ObjRescueGingerMan.Clear();
        ForgetObstacles(static _ => true);
        remainRescueFriendInBoard = 0;
        isProcessDigBoard = IsAwaitingFirstJelly = false;
    }

    private void CreateBoard()
    {
        RemoveBoard();
        boardData = MapData.main.CurrentMapBoardData;
        boardData.InitForGamePlay();
        GameMain.ResetBoard();
        // Later maps of the same level skip this reset and get only ResetBoard.
        if (CurrentMapIndex == 0)
            GameMain.Reset();

        GenerateSlots();
        GenerateBlocks();
        // Yarn enters only cells whose block is null or already Yarn, and ribbons only free cells,
        // so both have to wait until GenerateBlocks has claimed its cells.
        SetYarnBlocks();
        SetRibbonBlocks();
        GenerateWalls();
        GenerateDropWalls();
        RefreshNearSlots();
        GenerateChips();
        GeneratePowerups();
        SetRailSlot();
        GenerateModeFloor();
        GenerateRescueGingerMan();
        DrawBoardOutline();
        DrawSectionRings();
        DrawTutorialOutlineEffect();
        GameMain.main.Enabled = true;
        GameMain.main.EventCounter();
    }

    /// <summary>Level text can say things that no board can do; the level is then played without them.</summary>
    private static void LogSkipped(string what, int x, int y) =>
        Log.Warning($"Level {MapData.main.gid}: skipped {what} at {x}, {y}.");

    private void GenerateSlots()
    {
        if (Mode == GoalTarget.Digging)
            FillHolesWithBlanks();
        DropUnfitSections();

        slotGroup = new Node("Slots", Node) { Position = CPanelGameUI.Instance.GetBoardPosition() + CentringShift() };
        // These copies can gain or lose entries during play without changing boardData, but the
        // drop tables inside are shared with it.
        dicGeneratorDrop = new(boardData.dicGeneratorDropBlock);
        dicGeneratorSpecialDrop = new(boardData.dicGeneratorSpecialDropBlock);
        bringDownGenerator = (bool[,])boardData.bringDownGenerator.Clone();
        foreach (var table in dicGeneratorSpecialDrop.Values)
            table.totalProb = table.dropBlocks.Sum(entry => entry.prob);

        foreach (var (x, y) in MapBoardData.CellsByColumn)
        {
            if (boardData.slots[x, y])
                Furnish(CreateSlot(x, y, isLight: (x + y) % 2 == 0));
            else if (boardData.bringDownGoal[x, y] || boardData.bringDownGenerator[x, y])
                LogSkipped("a mark without a cell", x, y);
        }
    }

    /// <summary>Half a cell toward the emptier edge when the columns in use cannot lie evenly about the grid's middle.</summary>
    private Vector3 CentringShift()
    {
        bool IsUsed(int x) => Enumerable.Range(0, height)
            .Any(y => boardData.slots[x, y] || boardData.listMovingSlot.Exists(section => section.NextArea.Contains(x, y)));

        var used = Enumerable.Range(0, width).Where(IsUsed).DefaultIfEmpty(width / 2).ToList();
        // Empty columns on the left minus those on the right. With width 9 and columns 0 to 7 in
        // use this is 0 - 1 = -1, which is odd, so the board moves half a cell right. Columns 1 to
        // 7 give 1 - 1 = 0 and no shift.
        int surplusOnLeft = used[0] - (width - 1 - used[^1]);
        return surplusOnLeft % 2 == 0 ? Vector3.Zero : Toward(surplusOnLeft > 0 ? Side.Left : Side.Right) / 2;
    }

    private Slot CreateSlot(int x, int y, bool isLight)
    {
        var slot = Scene.Load(() => BoardTemplates.Cell(boardData));
        slot.Node.Name = $"Slot_{x}x{y}";
        slot.Node.SetParent(slotGroup, keepWorldPosition: false);
        slot.Node.LocalPosition = LocalPositionOf(x, y);
        slot.Look.SetSlotBackground(isLight);
        slot.dropDirection = boardData.dropDirection[x, y];
        slot.DropLock = boardData.dropLock[x, y];
        SetSlot(x, y, slot);
        return slot;
    }

    /// <summary>
    /// Reads the coordinates and drop direction that CreateSlot has set, so it must run after it.
    /// Rail cells get no rock candy.
    /// </summary>
    private void Furnish(Slot slot)
    {
        var (x, y) = slot.Coordinates;
        slot.isSafeObs = boardData.safeObsSlot[x, y];
        if (!boardData.rail[x, y])
            slot.GenerateRockCandy(boardData.rockCandyTile[x, y]);
        if (boardData.teleport[x, y] > 0)
            slot.Node.Add(new SlotTeleport(slot, boardData.teleport[x, y]));

        // An exit needs both the mark and a mode that brings items down; in other modes the mark
        // is ignored.
        slot.bringDownEndSlot = boardData.bringDownGoal[x, y] && MapData.BringsItemsDown(Mode);
        if (!slot.bringDownEndSlot)
            return;

        if (Mode == GoalTarget.BringDown)
        {
            slot.Attach(MarkTemplates.BringDownExit).LocalRotation = FallSides.Of(slot.dropDirection).Angle;
            return;
        }

        // Keeps the highest row that has an exit: exits in rows 0 and 3 leave at least 3.
        GameMain.main.targetOreoMilkHeight = Math.Max(GameMain.main.targetOreoMilkHeight, y);
        listCowBell.Add(slot.Attach(MarkTemplates.CrackerExit));
    }

    private void GenerateChips()
    {
        // Rewrites boardData.chips in place from stored values to colours counted from 0, so a
        // stored 3 is read below as 2. A second run on the same data would lower it again.
        boardData.FirstChipGeneration();
        foreach (var slot in Slots)
        {
            var (x, y) = slot.Coordinates;
            if (MapBoardData.LeavesRoomForChip(boardData.blocks[x, y]))
                GetNewSimpleChip(x, y, slot.Position, boardData.chips[x, y]);
        }
    }

    private void GeneratePowerups()
    {
        foreach (var slot in Slots)
            PlacePowerup(slot, (Powerup)boardData.powerUps[slot.x, slot.y]);
    }

    private void PlacePowerup(Slot slot, Powerup kind)
    {
        // Zero-like and negative values alike mean that the cell has no powerup.
        if (kind <= Powerup.None)
            return;

        // The same test as in GenerateChips, so a powerup goes only into cells that were offered a
        // chip.
        if (MapBoardData.LeavesRoomForChip(boardData.blocks[slot.x, slot.y]))
            AddPowerup(slot.x, slot.y, kind);
        else
            LogSkipped("a special piece inside an obstacle", slot.x, slot.y);
    }
}
