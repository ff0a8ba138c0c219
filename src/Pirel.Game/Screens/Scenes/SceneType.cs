namespace Pirel.Game;

/// <summary>The scenes. <see cref="MapTool"/> is the editor.</summary>
public enum SceneType
{
    None = -1,
    FirstLoad,
    Title,
    Lobby,
    Game,
    MapTool,
    LevelTestTool,
}
