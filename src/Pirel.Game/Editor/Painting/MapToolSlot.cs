namespace Pirel.Game;

/// <summary>
/// One cell of the board on show, and what each tool does to it. Most tools take away what they find of their own kind.
/// </summary>
public sealed partial class MapToolSlot(MapToolManager editor, BoardPosition position)
{
    /// <summary>A numbered chocolate shows a single digit.</summary>
    public const int MaxNumberChocolates = 9;

    private readonly int x = position.x, y = position.y;

    public BoardPosition boardPosition => new(x, y);

    /// <summary>The cell is not part of the board.</summary>
    public bool IsNull => !Board.slots[x, y];

    private MapBoardData Board => editor.Board;

    /// <summary>
    /// Takes the cell out of the board with all that it holds, or puts it back bare where no moving area needs the room.
    /// </summary>
    public void ChangeNull()
    {
        if (IsNull && WouldStopArea())
        {
            editor.SetMessageLog("A moving area slides here, and an area may slide only where there are no cells.");
            return;
        }

        Board.slots[x, y] = IsNull;
        if (!IsNull)
            return;

        RemoveAllObject();
        RemoveMarks();
        Board.milkTile[x, y] = false;
        Board.RemoveMovingSlot(x, y);
        Board.RemoveRotationSlot(x, y);
        RemoveWallsAlongEdges();
    }

    /// <summary>Empties the cell. Its water, fall direction, and its safe, gate and tutorial marks stay.</summary>
    public void RemoveAllObject()
    {
        RemoveObs();
        RemoveStrands();
        RemoveRail();
        RemoveRescueGingerMan();
        RemoveGenerator();
        SetEraseChip();
        Board.tunnel[x, y] = Board.rockCandyTile[x, y] = 0;
        Board.bringDownGenerator[x, y] = Board.bringDownGoal[x, y] = false;
        Board.jellyTile[x, y] = Board.wallsH[x, y] = Board.wallsV[x, y] = false;
    }

    public void SetRockCandyTile(int layers) => Board.rockCandyTile[x, y] = Board.rockCandyTile[x, y] == layers ? 0 : layers;

    public void SetJellyTile()
    {
        Flip(Board.jellyTile);
        if (IsGoldUnused)
            editor.SetMessageLog(Sentence(GoldOnlyInJelly));
    }

    public void SetMilkTile() => Flip(Board.milkTile);

    /// <summary>Puts up a wall along the top or right edge, where the ribbon and thread give way, or takes it down.</summary>
    public void SetWall(bool horizontal)
    {
        var walls = horizontal ? Board.wallsH : Board.wallsV;
        if (!walls[x, y] && !HoldsWall(horizontal))
        {
            editor.SetMessageLog(Sentence(WallNeedsCells));
            return;
        }

        RemoveStrands();
        Flip(walls);
    }

    public void SetTunnel(int shape) => Flip(Board.tunnel, shape);

    /// <summary>Places a piece, under an obstacle that holds one and in place of any other.</summary>
    public void SetChip(ChipType kind, int colour)
    {
        if (!MapData.IsBlockTypeIncludingChip(Board.blocks[x, y]))
            RemoveObs();

        Board.SetChip(x, y, kind, colour);
    }

    /// <summary>Leaves the cell's piece to chance.</summary>
    public void SetEraseChip() => SetChip(ChipType.None, 0);

    /// <summary>Places an obstacle. One of another kind is only removed, so replacing it takes two presses.</summary>
    /// <param name="bag">What a pastry bag is set to, whether it is new or was there.</param>
    public void SetObs(IBlockType kind, (int Turns, int Count) bag)
    {
        if (Board.blocks[x, y] == IBlockType.None)
            PlaceObs(kind);
        else if (Board.blocks[x, y] != kind)
            RemoveObs();

        if (Board.blocks[x, y] == IBlockType.PastryBag)
            (Board.param1[x, y], Board.param2[x, y]) = bag;
    }

    public void RemoveObs()
    {
        DeleteNumberChocolateInOrder();
        Board.SetBlock(x, y, IBlockType.None);
        Board.param1[x, y] = Board.param2[x, y] = 0;
    }

    public void SetRibbon(int shape)
    {
        Flip(Board.ribbon, shape);
        Board.knot[x, y] = 0;
        if (Board.ribbon[x, y] > 0)
            RemoveObs();
    }

    public void SetKnot(int layers)
    {
        if (RibbonShape.OfNumber(Board.ribbon[x, y]) is { IsStraight: true })
            Flip(Board.knot, layers);
        else
            editor.SetMessageLog("A knot needs a straight ribbon.");
    }

    public void SetYarn()
    {
        Flip(Board.yarn);
        Board.clothButton[x, y] = 0;
        if (Board.yarn[x, y])
            RemoveObs();
    }

    public void SetClothButton(int layers)
    {
        if (Board.yarn[x, y])
            Flip(Board.clothButton, layers);
        else
            editor.SetMessageLog("A button needs a thread.");
    }

    /// <summary>Removes the ribbon and the yarn, with their knot and button, and any obstacle that shared their cell.</summary>
    public void RemoveStrands()
    {
        if (Board.ribbon[x, y] > 0 || Board.yarn[x, y])
            RemoveObs();

        Board.ribbon[x, y] = Board.knot[x, y] = Board.clothButton[x, y] = 0;
        Board.yarn[x, y] = false;
    }

    /// <summary>Lays a figure with this cell as its top left one.</summary>
    public void SetRescueGingerMan(int width, int height)
    {
        if (new SectionArea(x, y, width, height).FitsGrid)
            Board.SetRescueBear(x, y, width, height);
        else
            editor.SetMessageLog($"A grail of {width} by {height} would reach past the edge of the board there.");
    }

    public void RemoveRescueGingerMan() => Board.RemoveRescueBear(x, y);

    private void PlaceObs(IBlockType kind)
    {
        if (MapData.IsNumberChocolate(kind) && !AddNumberChocolateInOrder())
            return;

        if (!MapData.IsBlockTypeIncludingChip(kind))
            Board.SetChip(x, y, ChipType.None, 0);

        Board.SetBlock(x, y, kind);
    }

    private bool AddNumberChocolateInOrder()
    {
        int next = FindMaxInOrder() + 1;
        if (next > MaxNumberChocolates)
        {
            editor.SetMessageLog($"A board holds at most {MaxNumberChocolates} runes.");
            return false;
        }

        Board.inOrder[x, y] = next;
        return true;
    }

    private int FindMaxInOrder() => Board.inOrder.Cast<int>().Max();

    private void DeleteNumberChocolateInOrder()
    {
        int deleted = Board.inOrder[x, y];
        Board.inOrder[x, y] = 0;
        if (deleted > 0)
            RefreshNumberChocolateInOrder(deleted);
    }

    /// <summary>The later numbers close the gap.</summary>
    private void RefreshNumberChocolateInOrder(int deleted)
    {
        foreach (var later in MapBoardData.Cells.Where(cell => Board.inOrder[cell.x, cell.y] > deleted))
            Board.inOrder[later.x, later.y]--;
    }

    /// <summary>Whether a cell here would stand in the way of an area that play keeps now.</summary>
    private bool WouldStopArea()
    {
        var kept = Board.Sections.Except(editor.UnfitSections).ToList();
        Board.slots[x, y] = true;
        bool stops = editor.UnfitSections.Exists(kept.Contains);
        Board.slots[x, y] = false;
        return stops;
    }

    /// <summary>The neighbours' walls along the cell's edges go with it, unless play still has a cell there.</summary>
    private void RemoveWallsAlongEdges()
    {
        if (x > 0)
            Board.wallsV[x - 1, y] &= Board.HoldsWall(x - 1, y, Side.Right, Mode);
        if (y > 0)
            Board.wallsH[x, y - 1] &= Board.HoldsWall(x, y - 1, Side.Top, Mode);
    }

    private void Flip(bool[,] grid) => grid[x, y] = !grid[x, y];

    private void Flip(int[,] grid, int value) => grid[x, y] = grid[x, y] == 0 ? value : 0;
}
