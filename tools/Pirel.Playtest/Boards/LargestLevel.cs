namespace Pirel.Playtest;

/// <summary>
/// The largest level that the editor can save: as many boards as it lets a level have, every cell with the longest tokens of
/// every layer and a special generator's full table at the longest weights, and the longest goals. It need not be playable.
/// </summary>
public static class LargestLevel
{
    /// <summary>The longest weight that a drop table takes.</summary>
    private const int LongestWeight = 100_000;

    public static MapData Make(int gid = MapData.LastListedGid)
    {
        var level = new MapData { gid = gid, target = GoalTarget.BringDown, moveCount = 99 };
        level.scorePoint = [int.MaxValue, int.MaxValue, int.MaxValue];
        level.reducingMoveCount = int.MaxValue;
        level.keepShowBringDownObjectCount = int.MaxValue;
        level.dropBringDownProb = [LongestWeight, LongestWeight, LongestWeight];
        foreach (var goal in level.collectBlocks)
            (goal.blockType, goal.count) = ("O13.6", int.MaxValue);

        level.listBoardData.Clear();
        var content = Longest();
        for (int index = 0; index < MapData.MostBoards; index++)
            level.listBoardData.Add(Fill(new MapBoardData(), content));
        return level;
    }

    /// <summary>Every layer of every cell set, each cell to the obstacle or piece whose tokens are longest.</summary>
    private static MapBoardData Fill(MapBoardData board, (IBlockType Block, Powerup Power) content)
    {
        Array.Fill(board.dropBlockProb, LongestWeight);
        (board.gateEnterX, board.gateEnterY, board.gateExitX, board.gateExitY) = (8, 8, 8, 8);
        (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (8, 8, 8, 7);
        foreach (var (x, y) in MapBoardData.Cells.Select(cell => (cell.x, cell.y)))
        {
            board.slots[x, y] = true;
            board.rockCandyTile[x, y] = 2;
            (board.jellyTile[x, y], board.milkTile[x, y], board.wallsH[x, y], board.wallsV[x, y]) = (true, true, true, true);
            (board.dropDirection[x, y], board.dropLock[x, y]) = (DropDirection.Left, true);
            (board.bringDownGenerator[x, y], board.safeObsSlot[x, y], board.yarn[x, y]) = (true, true, true);
            (board.tunnel[x, y], board.ribbon[x, y], board.knot[x, y], board.clothButton[x, y]) = (6, 10, 3, 3);
            (board.railImage[x, y], board.dicRailNextPosition[new(x, y)]) = (16, new(8, 8));
            board.rescueGinerManSize[x, y] = RescueGingerManSize.Size8x4;
            (board.inOrder[x, y], board.param1[x, y], board.param2[x, y]) = (9, int.MaxValue, int.MaxValue);
            board.dicGeneratorSpecialDropBlock[new(x, y)] = new(new(x, y))
            {
                dropBlocks = [.. MapDataGeneratorSpecialDrop.Tokens.Select(Entry)],
            };
            (board.blocks[x, y], board.powerUps[x, y]) = (content.Block, (int)content.Power);
            board.chips[x, y] = MapData.MaxBlockColor;
        }

        foreach (var (x, y) in MapBoardData.Cells.Select(cell => (cell.x, cell.y)))
        {
            board.listMovingSlot.Add(new(x, y, 8, 8, 9, 9));
            board.listRotationSlot.Add(new(isGrid: false, x, y, 9, isClockwork: true));
        }

        return board;

        static MapDataDropProbBlock Entry(string token)
        {
            var entry = new MapDataDropProbBlock { prob = LongestWeight };
            entry.Set(token);
            return entry;
        }
    }

    /// <summary>The obstacle or piece whose tokens make a cell with every other layer set longest.</summary>
    private static (IBlockType Block, Powerup Power) Longest()
    {
        var board = Fill(new MapBoardData(), (IBlockType.None, Powerup.None));
        var choices = from block in Enum.GetValues<IBlockType>()
                      from power in Enum.GetValues<Powerup>()
                      select (block, power);
        return choices.MaxBy(choice =>
        {
            (board.blocks[0, 0], board.powerUps[0, 0]) = (choice.block, (int)choice.power);
            return board.GetSlotInfoJsonFormat(0, 0, GoalTarget.BringDown).Length;
        });
    }
}
