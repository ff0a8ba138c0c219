namespace Pirel.Game;

/// <summary>The way a moving section leaves its start.</summary>
public enum MovingDirection
{
    None = -1,
    Right,
    Up,
    Left,
    Down,
}
