namespace Pirel.Game;

/// <summary>The occasions on which a <see cref="PopupGameStart"/> is shown.</summary>
public enum PoupGameStartType
{
    GameStart,
    GameRetry,
    GameResult,
}
