using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of fall directions, generators, marks, rails, tunnels and strands.</summary>
public sealed class MapToolSelectObjectTabDirection(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Direction)
{
    private static readonly string[] falls = ["DD", "DR", "DL", "DU"];

    /// <summary>The fall tools also stop pieces sliding diagonally out of the cell.</summary>
    public bool IsDropLocked { get; private set; }

    public void OnValueChangedDropLock(bool locked)
    {
        string? inHand = Array.Find(falls, IsInHand);
        IsDropLocked = locked;
        if (inHand is not null)
            SelectItem(inHand);
        else
            Editor.Refresh();
    }

    protected override string ToolOf(string key) => IsDropLocked && falls.Contains(key) ? $"{key}L" : key;
}
