namespace Pirel.Game;

/// <summary>Where a neighbour lies. x grows to the right and y upward.</summary>
public enum Side
{
    Null,
    Top,
    Bottom,
    Right,
    Left,
    TopRight,
    TopLeft,
    BottomRight,
    BottomLeft,
}
