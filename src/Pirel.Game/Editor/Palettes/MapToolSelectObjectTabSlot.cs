using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of cells and floors, with the menus of moving and rotating areas.</summary>
public sealed class MapToolSelectObjectTabSlot(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Slot)
{
    public const string Moving = "ImgMoving", Rotation = "ImgRotation";

    /// <summary>The area menu that is open, if any.</summary>
    private MapToolAreaMenu? SubMenu => OpenItem switch
    {
        Moving => Editor.slotMovingMenu,
        Rotation => Editor.slotRotationMenu,
        _ => null,
    };

    /// <summary>The area menu whose anchors are on the board, if any.</summary>
    public MapToolAreaMenu? ShownAreaMenu => OpenItem is { } item && IsOpen(item) ? SubMenu : null;

    public override void OnShown() => SubMenu?.Refresh();

    /// <summary>An area menu stays open until another item is chosen.</summary>
    protected override void SetSubList(string key)
    {
        OpenItem = key;
        SubMenu?.Refresh();
    }
}
