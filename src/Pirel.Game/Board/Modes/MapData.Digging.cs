namespace Pirel.Game;

public sealed partial class MapData
{
    /// <summary>The way the cells of a digging level move; new lines come in at the opposite edge.</summary>
    public Side DiggingSide => diggingScrollDirection switch { 2 => Side.Bottom, 3 => Side.Right, 4 => Side.Left, _ => Side.Top };

    private bool DigsVertically => DiggingSide is Side.Top or Side.Bottom;

    /// <summary>How many lines lie beyond the first board.</summary>
    public int DigLineCount => DigsVertically ? heightDig : widthDig;

    /// <summary>Lays every board but the first end to end, the second one next to the edge where lines come in.</summary>
    public void InitForDiggingMode()
    {
        SetWidthDigAndHeightDig();
        blocksDig = Stack((board, x, y) => board.slots[x, y] ? board.blocks[x, y] : IBlockType.DiggingBlank);
        chipsDig = Stack((board, x, y) => board.chips[x, y]);
        powerUpsDig = Stack((board, x, y) => board.powerUps[x, y]);
        rockCandyTileDig = Stack((board, x, y) => board.rockCandyTile[x, y]);
        dropDirectionDig = Stack((board, x, y) => board.dropDirection[x, y]);
        dropLockDig = Stack((board, x, y) => board.dropLock[x, y]);
    }

    /// <summary>How many lines a position of the board lies from the edge where new ones come in.</summary>
    public int DistanceFromDigEdge(int x, int y) => DiggingSide switch
    {
        Side.Top => y,
        Side.Bottom => MaxHeight - 1 - y,
        Side.Right => x,
        _ => MaxWidth - 1 - x,
    };

    /// <summary>Whether a position lies on the edge where new lines come in.</summary>
    public bool DigCheckLastLine(int x, int y) => DistanceFromDigEdge(x, y) == 0;

    public BoardPosition GetDiggingDirectionXYDelta() => new BoardPosition(0, 0).Step(DiggingSide);

    /// <summary>Where a position of the dig grids lies on the board that it was taken from.</summary>
    public BoardPosition TransformXYToBoardDataXY(int digX, int digY) =>
        DigsVertically ? new(digX, digY % MaxHeight) : new(digX % MaxWidth, digY);

    /// <summary>The stored piece value at a position of the dig grids; outside them, that of a random piece.</summary>
    public int GetChipDig(int digX, int digY) =>
        digX >= 0 && digX < widthDig && digY >= 0 && digY < heightDig ? chipsDig[digX, digY] : 0;

    /// <summary>Where in the dig grids the cell that now comes in at that position is described.</summary>
    public BoardPosition TransformXYConsiderCurrentLineDataIndex(int x, int y) => DiggingSide switch
    {
        Side.Top => new(x, heightDig - currentLineDataIndex),
        Side.Bottom => new(x, currentLineDataIndex - 1),
        Side.Right => new(widthDig - currentLineDataIndex, y),
        _ => new(currentLineDataIndex - 1, y),
    };

    private void SetWidthDigAndHeightDig()
    {
        int boards = SubMapCount - 1;
        (widthDig, heightDig) = DigsVertically ? (MaxWidth, MaxHeight * boards) : (MaxWidth * boards, MaxHeight);
    }

    private T[,] Stack<T>(Func<MapBoardData, int, int, T> read)
    {
        var grid = new T[widthDig, heightDig];
        for (int k = 1; k < SubMapCount; k++)
        {
            int place = DiggingSide is Side.Top or Side.Right ? SubMapCount - 1 - k : k - 1;
            var (left, bottom) = DigsVertically ? (0, place * MaxHeight) : (place * MaxWidth, 0);
            foreach (var (x, y) in MapBoardData.Cells)
                grid[left + x, bottom + y] = read(listBoardData[k], x, y);
        }

        return grid;
    }
}
