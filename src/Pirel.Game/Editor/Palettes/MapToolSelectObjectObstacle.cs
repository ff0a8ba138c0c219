using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of obstacles and walls.</summary>
public sealed class MapToolSelectObjectObstacle(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Obstacle)
{
    /// <summary>What painted pastry bags are set to: the turns between productions, and the chocolates in each.</summary>
    public (int Turns, int Count) BagParameters = (3, 1);

    public override void OnShown() => SetSubList(Editor.SelectedSpriteKey);
}
