using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>A palette of tools, named by their keys. Any item may have a list of its own, of which one at most is open.</summary>
public class MapToolSelectObject(MapToolManager editor, MenuType menuType)
{
    /// <summary>The item whose list is open, if it has one.</summary>
    protected string? OpenItem { get; set; }

    protected MapToolManager Editor => editor;

    /// <summary>Whether that item's list is on the screen.</summary>
    public bool IsOpen(string key) => OpenItem == key && editor.mainMenu.CurrentMenuType == menuType;

    public bool IsInHand(string key) => editor.SelectedMenuType == menuType && editor.SelectedSpriteKey == ToolOf(key);

    /// <summary>Shift and Control turn a click into a search for levels that use the item.</summary>
    /// <param name="isListed">The item is in another's list, which stays open.</param>
    public void OnPointerClick(string key, bool isListed = false)
    {
        if (Input.IsKeyHeld(Key.Shift) || Input.IsKeyHeld(Key.Control))
        {
            LevelSearch.Open(Input.IsKeyHeld(Key.Shift) ? "obs" : "drop", key);
            return;
        }

        if (!isListed)
            SetSubList(key);

        SelectItem(key);
    }

    /// <summary>Its tab has come to the front.</summary>
    public virtual void OnShown()
    {
    }

    protected void SelectItem(string key) => editor.OnSelectItem(menuType, ToolOf(key));

    /// <summary>A second click on an item closes its list.</summary>
    protected virtual void SetSubList(string key) => OpenItem = OpenItem == key ? null : key;

    protected virtual string ToolOf(string key) => key;
}
