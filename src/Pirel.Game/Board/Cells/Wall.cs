namespace Pirel.Game;

/// <summary>
/// A bar on the top or right edge of a board position that parts the two cells there, and keeps pieces from sliding past it
/// diagonally. It stays where it is when cells move, and shows only while it has a cell on both sides.
/// </summary>
public class Wall : Component
{
    /// <summary>Horizontal, above (x, y); else vertical, to its right.</summary>
    public bool h;

    public int x, y;

    public Side Side => h ? Side.Top : Side.Right;

    /// <summary>Cuts the links; called again whenever the cells have been linked afresh.</summary>
    public void Initialize()
    {
        var board = BoardManager.main;
        Node.IsActive = board.GetSlot(x, y) is not null && board.GetNearSlot(x, y, Side) is not null;
        if (!Node.IsActive)
            return;

        board.GetSlot(x, y)!.SetWall(Side);
        CutDiagonals(board);
    }

    protected virtual void CutDiagonals(BoardManager board)
    {
        var cell = h ? board.GetSlot(x, y)! : board.GetNearSlot(x, y, Side.Right)!;
        cell.SetWall(Side.TopLeft);
        cell.SetWall(h ? Side.TopRight : Side.BottomLeft);
    }
}
