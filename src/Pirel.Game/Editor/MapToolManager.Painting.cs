using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

public sealed partial class MapToolManager
{
    private const int ThickTile = 2;

    /// <summary>The menu whose tool is in hand; several menus have an "Eraser".</summary>
    public MenuType SelectedMenuType { get; private set; }

    /// <summary>The key of the tool in hand; empty for none.</summary>
    public string SelectedSpriteKey { get; private set; } = "";

    /// <summary>The rail cell that waits for the cell it leads to. It enters the level only once it has one.</summary>
    public BoardPosition? selectedRailPosition { get; internal set; }

    /// <summary>Takes up a tool. A key that stands for none, such as one that only opens a list, empties the hand.</summary>
    public void OnSelectItem(MenuType menu, string key)
    {
        (SelectedMenuType, SelectedSpriteKey) = (menu, ToolCatalogue.IsTool(key) ? key : "");
        Refresh();
    }

    /// <summary>Applies the tool in hand to a cell. An absent cell takes no tool but the one that brings it back.</summary>
    public void OnSelectSlot(MapToolSlot slot)
    {
        string key = SelectedSpriteKey;
        if (key == "")
            mainMenu.Slots.ShownAreaMenu?.SayIfNoRoom();
        if (key == "" || (slot.IsNull && key != "SLOT"))
            return;

        switch (SelectedMenuType)
        {
            case MenuType.Slot: PaintFloor(slot, key); break;
            case MenuType.Direction: PaintFlow(slot, key); break;
            case MenuType.Block: PaintPiece(slot, key); break;
            case MenuType.Obstacle: PaintObstacle(slot, key); break;
            case MenuType.Collect: PaintRescueFigure(slot, key); break;
        }

        Refresh();
    }

    public void OnClearSlot(MapToolSlot slot)
    {
        slot.RemoveAllObject();
        Refresh();
    }

    public void OnPressOptionAllBackTile()
    {
        foreach (var (x, y) in MapBoardData.Cells.Where(cell => Board.slots[cell.x, cell.y]))
            Board.rockCandyTile[x, y] = ThickTile;

        Refresh();
    }

    private static void PaintFloor(MapToolSlot slot, string key)
    {
        switch (key)
        {
            case "SLOT": slot.ChangeNull(); break;
            case "J": slot.SetJellyTile(); break;
            case "MK": slot.SetMilkTile(); break;
            case ['B', var layers]: slot.SetRockCandyTile(LevelText.Digit(layers)); break;
        }
    }

    private static void PaintFlow(MapToolSlot slot, string key)
    {
        switch (key)
        {
            case "Eraser": slot.RemoveStrands(); break;
            case "G": slot.SetGenerator(); break;
            case "GS": slot.SetGeneratorSpecial(); break;
            case "GateEnter" or "GateExit": slot.SetRoadGate(enter: key == "GateEnter"); break;
            case "BDS" or "BDE": slot.SetBringDown(start: key == "BDS"); break;
            case "YARN": slot.SetYarn(); break;
            case "Rail": slot.SetRailInfo(); break;
            case "Tutorial": slot.SetTutorial(); break;
            case "Safe": slot.SetSafeObs(); break;
            case ['D', var way, .. var rest]: slot.SetDirection(MapBoardData.FallOf(way), locked: rest == "L"); break;
            case ['R', 'B', 'N', .. var shape]: slot.SetRibbon(LevelText.Number(shape)); break;
            case ['K', 'N', 'O', 'T', '.', var layers]: slot.SetKnot(LevelText.Digit(layers)); break;
            case ['C', 'B', 'T', 'N', '.', var layers]: slot.SetClothButton(LevelText.Digit(layers)); break;
            case ['R', 'I', .. var image]: slot.SetRailImage(LevelText.Number(image)); break;
            case ['T', 'N', var shape]: slot.SetTunnel(LevelText.Digit(shape)); break;
        }
    }

    private static void PaintPiece(MapToolSlot slot, string key)
    {
        if (key == "Eraser")
            slot.SetEraseChip();
        else
            slot.SetChip(MapData.GetChipTypeFromString(key), MapData.GetChipColorFromString(key));
    }

    private void PaintObstacle(MapToolSlot slot, string key)
    {
        if (key is "WH" or "WV")
        {
            slot.SetWall(horizontal: key == "WH");
            return;
        }

        slot.RemoveStrands();
        if (key == "Eraser")
            slot.RemoveObs();
        else
            slot.SetObs(MapData.GetBlockTypeFromString(key), mainMenu.Obstacles.BagParameters);
    }

    private static void PaintRescueFigure(MapToolSlot slot, string key)
    {
        if (key is ['R', 'B', var width, var height])
            slot.SetRescueGingerMan(LevelText.Digit(width), LevelText.Digit(height));
        else
            slot.RemoveRescueGingerMan();
    }
}
