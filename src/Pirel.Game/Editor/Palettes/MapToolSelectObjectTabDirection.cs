using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of fall directions, generators, marks, rails, tunnels and strands.</summary>
public sealed class MapToolSelectObjectTabDirection(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Direction)
{
    private readonly HashSet<string> lockedFalls = [];

    /// <summary>Whether that fall tool also stops pieces sliding diagonally out of the cell.</summary>
    public bool IsDropLocked(string fall) => lockedFalls.Contains(fall);

    public void OnValueChangedDropLock(string fall)
    {
        bool wasInHand = IsInHand(fall);
        if (!lockedFalls.Remove(fall))
            lockedFalls.Add(fall);

        if (wasInHand)
            SelectItem(fall);
        else
            Editor.Refresh();
    }

    /// <summary>With a tool in hand, only that tool's own list comes back.</summary>
    public override void OnShown()
    {
        if (Editor.SelectedSpriteKey != "")
            OpenItem = Editor.SelectedSpriteKey;
    }

    protected override string ToolOf(string key) => IsDropLocked(key) ? $"{key}L" : key;
}
