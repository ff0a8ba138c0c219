namespace Pirel.Game;

/// <summary>A cell of the board: x from the left, y from the bottom.</summary>
public readonly record struct BoardPosition(int x, int y)
{
    /// <summary>The neighbouring cell, which may lie off the board.</summary>
    public BoardPosition Step(Side side) => new(x + Utils.SideOffsetX(side), y + Utils.SideOffsetY(side));
}
