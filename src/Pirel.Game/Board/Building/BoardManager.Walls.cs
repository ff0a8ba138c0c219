/*
 * Puts walls on the borders between cells and closes cell sides for tunnels and blank dig cells.
 * GenerateWalls creates Wall objects and collects them in listWall, while GenerateDropWalls only
 * marks the two cells at a border; both require a cell on each side. RefreshWall and
 * RefreshTunnelWall then apply the closures to cells that already exist.
 */
namespace Pirel.Game;

public sealed partial class BoardManager
{
    /// <summary>The two straight sides that each shape of tunnel closes; shapes count from 1.</summary>
    private static readonly Side[][] TunnelWalls =
    [
        [Side.Top, Side.Bottom], [Side.Left, Side.Right],
        [Side.Top, Side.Right], [Side.Top, Side.Left], [Side.Left, Side.Bottom], [Side.Right, Side.Bottom],
    ];

    private readonly List<Wall> listWall = [];

    private void GenerateWalls()
    {
        foreach (var (x, y) in MapBoardData.CellsByColumn)
        {
            // A cell's data covers only its right and top borders; its left and bottom ones belong
            // to the neighbours.
            if (boardData.wallsV[x, y])
                CreateWall(x, y, Side.Right);
            if (boardData.wallsH[x, y])
                CreateWall(x, y, Side.Top);
        }
    }

    private void CreateWall(int x, int y, Side side)
    {
        if (!HasCellsOnBothSides(x, y, side))
        {
            LogSkipped("a wall without a cell on both sides", x, y);
            return;
        }

        // Half a step from the cell's centre puts the wall on the border.
        var wall = ContentAssistant.main.GetItem<Wall>(BoardTemplates.Wall, GetSlotPosition(x, y) + Toward(side) / 2)!;
        (wall.x, wall.y, wall.h) = (x, y, side == Side.Top);
        wall.Node.Name = $"Wall{(wall.h ? 'H' : 'V')}_{x}x{y}";
        wall.Node.Rotation = wall.h ? -90 : 0;
        wall.Node.SetParent(slotGroup);
        listWall.Add(wall);
    }

    private void GenerateDropWalls()
    {
        foreach (var (x, y) in MapBoardData.CellsByColumn)
        {
            Apply(boardData.dropWallsH, x, y, Side.Top);
            Apply(boardData.dropWallsV, x, y, Side.Right);
        }

        void Apply(bool[,] dropWalls, int x, int y, Side side)
        {
            // Writes back into boardData, so a mark without cells on both sides is erased there,
            // without a log entry.
            dropWalls[x, y] &= HasCellsOnBothSides(x, y, side);
            if (!dropWalls[x, y])
                return;

            GetSlot(x, y)!.SetDropWall(side);
            // The neighbour gets the opposite side, so the border is marked from both cells: Top
            // here is Bottom there.
            GetNearSlot(x, y, side)!.SetDropWall(Utils.MirrorSide(side));
        }
    }

    private bool HasCellsOnBothSides(int x, int y, Side side) => boardData.HoldsWall(x, y, side, Mode);

    private void RefreshWall()
    {
        foreach (var wall in listWall)
            wall.Initialize();
    }

    private void RefreshTunnelWall()
    {
        foreach (var slot in Slots)
        {
            int shape = boardData.tunnel[slot.x, slot.y];
            slot.Look.ShowTunnel(shape);
            // Shape 3 reads index 2 and closes Top and Right besides the slanted sides. A shape
            // outside the table closes only the slanted ones.
            if (shape != 0)
                CloseSides(slot, [.. Utils.slantedSides, .. TunnelWalls.ElementAtOrDefault(shape - 1) ?? []]);
            if (slot.block is DigBlank)
                CloseSides(slot, Utils.straightSides.AsSpan());
        }
    }

    private static void CloseSides(Slot slot, ReadOnlySpan<Side> sides)
    {
        foreach (var side in sides)
            slot.SetWall(side);
    }
}
