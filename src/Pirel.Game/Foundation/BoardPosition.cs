namespace Pirel.Game;

/// <summary>A cell of the board: x from the left, y from the bottom.</summary>
public readonly record struct BoardPosition(int x, int y)
{
    /// <summary>The cell that far toward a side, which may lie off the board.</summary>
    public BoardPosition Step(Side side, int cells = 1) =>
        new(x + Utils.SideOffsetX(side) * cells, y + Utils.SideOffsetY(side) * cells);
}
