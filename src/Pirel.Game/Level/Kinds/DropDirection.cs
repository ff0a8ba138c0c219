namespace Pirel.Game;

/// <summary>The way pieces fall through a cell.</summary>
public enum DropDirection
{
    Down,
    Right,
    Left,
    Up,
}
