namespace Pirel.Game;

/// <summary>
/// The cells of a section: columns from <paramref name="Left"/> rightward, rows from <paramref name="Top"/> downward.
/// </summary>
public readonly record struct SectionArea(int Left, int Top, int Width, int Height)
{
    public int Right => Left + Width - 1;
    public int Bottom => Top - Height + 1;

    public bool FitsGrid => Width > 0 && Height > 0 && MapBoardData.IsOnGrid(Left, Top) && MapBoardData.IsOnGrid(Right, Bottom);

    /// <summary>Its positions on the grid, with a cell or without.</summary>
    public IEnumerable<BoardPosition> Positions => MapBoardData.Cells.Where(Contains);

    public bool Contains(BoardPosition position) => Contains(position.x, position.y);

    public bool Contains(int x, int y) => x >= Left && x <= Right && y >= Bottom && y <= Top;

    public bool Overlaps(SectionArea other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;
}
