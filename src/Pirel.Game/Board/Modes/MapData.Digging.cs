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
        int boards = SubMapCount - 1;
        (widthDig, heightDig) = DigsVertically ? (MaxWidth, MaxHeight * boards) : (MaxWidth * boards, MaxHeight);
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

    /// <summary>Where in the dig grids the cell that now comes in at that position is described.</summary>
    public BoardPosition TransformXYConsiderCurrentLineDataIndex(int x, int y) => DiggingSide switch
    {
        Side.Top => new(x, heightDig - currentLineDataIndex),
        Side.Bottom => new(x, currentLineDataIndex - 1),
        Side.Right => new(widthDig - currentLineDataIndex, y),
        _ => new(currentLineDataIndex - 1, y),
    };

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
