using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of cells and floors, with the menus of moving and rotating areas.</summary>
public sealed class MapToolSelectObjectTabSlot(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Slot)
{
    public const string Moving = "ImgMoving", Rotation = "ImgRotation";

    /// <summary>An area menu stays open until another item is chosen, and needs its layer.</summary>
    protected override void SetSubList(string key)
    {
        OpenItem = key;
        if (key is Moving or Rotation)
            Editor.ToggleShowLayer(key == Moving ? MapToolLayer.Moving : MapToolLayer.Rotation, on: true);
    }
}
