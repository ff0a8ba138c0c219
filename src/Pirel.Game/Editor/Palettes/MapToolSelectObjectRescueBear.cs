using static Pirel.Game.MapToolMainMenu;

namespace Pirel.Game;

/// <summary>The palette of rescue figures, which the goal menu shows while such a goal is chosen.</summary>
public sealed class MapToolSelectObjectRescueBear(MapToolManager editor) : MapToolSelectObject(editor, MenuType.Collect);
