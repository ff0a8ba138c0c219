namespace Pirel.Game;

/// <summary>A row or a column, as the two sides along which a sweep spreads from its centre.</summary>
public sealed record SweepAxis(Side First, Side Second, Side Across)
{
    public static readonly SweepAxis Row = new(Side.Left, Side.Right, Across: Side.Top);
    public static readonly SweepAxis Column = new(Side.Top, Side.Bottom, Across: Side.Right);

    /// <summary>The cells in one such line of the current board.</summary>
    public int Length => First == Side.Left ? BoardManager.main.boardData.width : BoardManager.main.boardData.height;
}
