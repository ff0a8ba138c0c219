namespace Pirel.Game;

public sealed partial class BoardManager
{
    private Node? objMossTrailGateEnter, objMossTrailGateExit, objMossTrailGateExitArrow;

    /// <summary>A gold board has been built, and its opening paint has not landed yet.</summary>
    public bool IsAwaitingFirstJelly { get; set; }

    /// <summary>Shoots the opening gold onto the cells that the level marks.</summary>
    public void GenerateJellyFirst()
    {
        foreach (var slot in FirstJellySlots())
            slot.PaintJellyFirst();
    }

    public void GenerateEmptyTile()
    {
        if (Slot.jellyModeTileTestLogicIndex == 0)
            return;

        foreach (var slot in Slots)
        {
            slot.GenerateEmptyLayer();
            if (slot.block is CandyFactory or PastryBag)
                slot.EnableEmptyLayer();
        }
    }

    /// <summary>Floods one row of a raft level.</summary>
    public void GenerateMilkTileRow(int row) => Flood(slot => slot.y == row);

    /// <summary>The edge of the grid that a gate in that cell opens onto.</summary>
    public Side GetGateDirection(int gateX, int gateY) =>
        EdgeOf(new(gateX, gateY)) is not Side.Null and var edge ? edge : Side.Right;

    /// <summary>Lets the stream run through a gate: in at the entry, and out at the exit, where the same flow is turned round.</summary>
    public void StartEffectMossTrailGateFillMilk(bool isEnterGate)
    {
        const float TurnedRound = 180;
        if (!isEnterGate)
            objMossTrailGateExitArrow.OrNull()?.Destroy();
        if ((isEnterGate ? objMossTrailGateEnter : objMossTrailGateExit) is { } gate)
            ContentAssistant.main.Attach(GateTemplates.Inflow, gate).LocalRotation = isEnterGate ? 0 : TurnedRound;
    }

    private void GenerateModeFloor()
    {
        objMossTrailGateEnter = objMossTrailGateExit = objMossTrailGateExitArrow = null;
        switch (Mode)
        {
            case GoalTarget.MossTrail:
                GenerateMossTrailGate();
                break;
            case GoalTarget.Jelly:
                GenerateJelly();
                break;
            case GoalTarget.CollectCracker:
                GenerateMilkTileFirst();
                break;
        }
    }

    private void GenerateJelly()
    {
        foreach (var slot in Slots)
            slot.GenerateJellyLayer();
        IsAwaitingFirstJelly = FirstJellySlots().Any();
    }

    private IEnumerable<Slot> FirstJellySlots() => Slots.Where(slot => boardData.jellyTile[slot.x, slot.y] && slot.CanBePainted);

    private void GenerateMilkTileFirst()
    {
        foreach (var slot in Slots)
            slot.GenerateMilkLayer(FloorTemplates.Water);
        Flood(slot => boardData.milkTile[slot.x, slot.y]);
        GameMain.main.curOreoMilkHeight = Slots.Where(slot => slot.IsFlooded).Select(slot => slot.y).DefaultIfEmpty().Max();
    }

    private void Flood(Func<Slot, bool> isReached)
    {
        foreach (var slot in Slots.Where(isReached))
            slot.FillMilkTile();

        var flooded = Slots.Where(slot => slot.IsFlooded).ToList();
        foreach (var slot in flooded)
            slot.ShowMilkSurface(!flooded.Exists(other => other.y > slot.y));
    }

    private void GenerateMossTrailGate()
    {
        foreach (var slot in Slots)
            slot.GenerateMilkLayer(FloorTemplates.Stream);

        if (CurrentMapIndex + 1 == MapData.main.SubMapCount)
            boardData.gateExitX = boardData.gateExitY = MapBoardData.Unset;
        if (GetSlot(boardData.GateEnter) is not { } entry)
        {
            LogSkipped("a trail without an entry", boardData.gateEnterX, boardData.gateEnterY);
            return;
        }

        if (boardData.IsExitPosition(entry.x, entry.y))
            return;

        objMossTrailGateEnter = CreateGate(entry);
        StartEffectMossTrailGateFillMilk(isEnterGate: true);
        if (GetSlot(boardData.GateExit) is not { } exit)
            return;

        // The entry gushes once more for the exit that it has to reach.
        objMossTrailGateExit = CreateGate(exit);
        objMossTrailGateExitArrow = ContentAssistant.main.Attach(GateTemplates.Arrow, objMossTrailGateExit);
        StartEffectMossTrailGateFillMilk(isEnterGate: true);
    }

    private Node CreateGate(Slot slot)
    {
        var side = EdgeOf(slot.Coordinates);
        var gate = ContentAssistant.main.GetItem(GateTemplates.Gate, slot.Position + Toward(side), CellLook.TurnTopToward(side));
        gate.SetParent(slotGroup);
        return gate;
    }

    /// <summary>A corner counts as part of its row; a cell in the midst of the grid has no edge.</summary>
    private static Side EdgeOf(BoardPosition cell) => cell switch
    {
        { y: 0 } => Side.Bottom,
        { y: height - 1 } => Side.Top,
        { x: 0 } => Side.Left,
        { x: width - 1 } => Side.Right,
        _ => Side.Null,
    };
}
