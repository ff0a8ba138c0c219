namespace Pirel.Game;

/// <summary>What a run of the program begins with.</summary>
public enum StartMode
{
    Game,
    Editor,
    LevelTest,
}
