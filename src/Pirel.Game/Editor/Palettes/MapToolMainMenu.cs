/*
 * Keeps which tab of the editor is in front and owns the palettes behind the tabs. A change of tab
 * is recorded first, then the palette that comes forward hears of it through OnShown, and last the
 * editor is refreshed. Palettes read CurrentMenuType back to tell whether their open list is on
 * the screen.
 */
namespace Pirel.Game;

/// <summary>The bar of tabs, and the palette behind each tab that has tools.</summary>
public sealed class MapToolMainMenu(MapToolManager editor)
{
    public enum MenuType
    {
        Drop,
        Slot,
        Direction,
        Block,
        Obstacle,
        Mode,
        Collect,
    }

    public MenuType CurrentMenuType { get; private set; } = MenuType.Slot;

    public MapToolSelectObjectTabSlot Slots { get; } = new(editor);
    public MapToolSelectObjectTabDirection Directions { get; } = new(editor);
    public MapToolSelectObject Blocks { get; } = new(editor, MenuType.Block);
    public MapToolSelectObjectObstacle Obstacles { get; } = new(editor);
    public MapToolSelectObjectRescueBear RescueFigures { get; } = new(editor);

    /// <summary>The tool in hand stays.</summary>
    public void OnSelectMainMenuTab(MenuType tab)
    {
        if (tab == CurrentMenuType)
            return;

        CurrentMenuType = tab;
        // Drop and Mode have no palette, so for them only the refresh follows.
        PaletteOf(tab)?.OnShown();
        editor.Refresh();
    }

    private MapToolSelectObject? PaletteOf(MenuType tab) => tab switch
    {
        MenuType.Slot => Slots,
        MenuType.Direction => Directions,
        MenuType.Block => Blocks,
        MenuType.Obstacle => Obstacles,
        MenuType.Collect => RescueFigures,
        _ => null,
    };
}
