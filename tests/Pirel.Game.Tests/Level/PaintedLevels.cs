/*
 * Builds a random but valid MapData from one seed, for tests that write, damage or clone levels.
 * Level draws the fields of the level and calls Board, which paints each open cell in three steps:
 * content, marks, generator. They all share one Random, so adding or moving a draw changes what
 * each seed gives from there on. Dump reads public instance fields by reflection, so a new field
 * is compared without a change here but a property is not, and it sorts dictionary entries to
 * ignore their order.
 */
using System.Collections;

namespace Pirel.Game.Tests;

/// <summary>Paints random levels out of everything that the editor can paint and the text can hold.</summary>
internal sealed class PaintedLevels(int seed)
{
    private static readonly string[] Pieces = [.. MapDataGeneratorSpecialDrop.Tokens, "N0D", "N0O", "E"];
    /// <summary>
    /// Kinds without a text form are left out, since they could not survive being written.
    /// </summary>
    private static readonly IBlockType[] Obstacles =
        [.. Enum.GetValues<IBlockType>().Where(kind => MapData.GetBlockJsonFormat(kind) != "")];

    private readonly Random random = new(seed);

    /// <summary>Every field of a model, spelt out, so that two can be compared without going through the level text.</summary>
    public static string Dump(object? value) => value switch
    {
        null or string or ValueType => $"{value}",
        IDictionary map => string.Join(' ', map.Keys.Cast<object>().Select(key => $"{key}={Dump(map[key])}").Order()),
        IEnumerable items => $"[{string.Join(' ', items.Cast<object>().Select(Dump))}]",
        _ => string.Join('\n', value.GetType().GetFields().Where(field => !field.IsStatic)
            .Select(field => $"{field.Name} {Dump(field.GetValue(value))}")),
    };

    public MapData Level()
    {
        var level = new MapData
        { gid = random.Next(1, 500), target = (GoalTarget)random.Next(11), reducingMoveCount = random.Next(3) };
        // Next leaves out its upper end, so this gives 1 to 98 moves, below the cap of 99 applied
        // to levels that are read. Both fields get the same number, as they do after reading.
        level.moveCount = level.orgMoveCount = random.Next(1, 99);
        level.scorePoint = [random.Next(), random.Next(), random.Next()];
        (level.bonusOpenConditionLevel, level.bonusOpenConditionStarCount) = (random.Next(4), random.Next(9));
        // Counts begin at 1 because a goal with a count of 0 is dropped on reading.
        foreach (var goal in level.collectBlocks.Take(random.Next(5)))
            (goal.blockType, goal.count) = (Pick(["N1", "O2.1", "J", "RB"]), random.Next(1, 200));

        // Only the settings of the level's own mode are drawn, because those of other modes are
        // not kept in the text.
        if (MapData.BringsItemsDown(level.target))
            (level.keepShowBringDownObjectCount, level.dropBringDownProb) = (random.Next(LevelValues.LeastShown, 5), Weights(3));
        else if (level.target == GoalTarget.RescueVS)
            level.bossThrowObsProbs = Weights(6);
        else if (level.target == GoalTarget.Digging)
            level.diggingScrollDirection = random.Next(1, 5);

        level.listBoardData = [.. Enumerable.Range(0, random.Next(1, 4)).Select(_ => Board(level.target))];
        level.receivedServerMapCount = level.SubMapCount;
        return level;
    }

    private MapBoardData Board(GoalTarget mode)
    {
        var board = new MapBoardData();
        foreach (var cell in MapBoardData.Cells)
        {
            // About one cell in six is closed. It is written as a bare 0, so anything painted on
            // it would be lost.
            board.slots[cell.x, cell.y] = !Sometimes();
            if (!board.slots[cell.x, cell.y])
                continue;

            PaintContent(board, cell.x, cell.y);
            PaintMarks(board, cell.x, cell.y, mode);
            PaintGenerator(board, cell);
        }

        Weights(6).CopyTo(board.dropBlockProb, 0);
        if (random.Next(2) == 0)
            (board.gateEnterX, board.gateEnterY) = (random.Next(9), random.Next(9));
        if (random.Next(2) == 0)
            (board.gateExitX, board.gateExitY) = (random.Next(9), random.Next(9));
        if (random.Next(2) == 0)
            (board.tutorial1X, board.tutorial1Y, board.tutorial2X, board.tutorial2Y) = (random.Next(9), random.Next(9), 0, 8);

        for (int i = random.Next(3); i > 0; i--)
        {
            board.AddMovingSlot(
                random.Next(2, 5), random.Next(4, 7), (MovingDirection)random.Next(4), random.Next(1, 4), random.Next(1, 4), 2);
            // The first argument follows from the size, so the two cannot contradict each other.
            int size = random.Next(2, 6);
            board.AddRotationSlot(size % 2 == 0, random.Next(2, 7), random.Next(2, 7), size, Sometimes());
        }

        return board;
    }

    private void PaintContent(MapBoardData board, int x, int y)
    {
        // One cell in six gets a jail; the others are split evenly between a random obstacle and
        // none.
        var block = Sometimes() ? IBlockType.ChocolateJail : random.Next(2) == 0 ? Pick(Obstacles) : IBlockType.None;
        board.SetBlock(x, y, block);
        // Only an empty cell or a jail gets a piece, since SetChip would remove an obstacle that
        // cannot hold one. The pattern "is var" always matches and merely names the pick; R stands
        // among the options for a cell without a piece.
        if (block is IBlockType.None or IBlockType.ChocolateJail && Pick([.. Pieces, "R"]) is var piece)
            board.SetChip(x, y, MapData.GetChipTypeFromString(piece), MapData.GetChipColorFromString(piece));
        // One more than the highest number so far keeps the order unique across the board.
        if (MapData.IsNumberChocolate(block))
            board.inOrder[x, y] = board.inOrder.Cast<int>().Max() + 1;
        if (block == IBlockType.PastryBag)
            (board.param1[x, y], board.param2[x, y]) = (random.Next(3), random.Next(12));
    }

    private void PaintMarks(MapBoardData board, int x, int y, GoalTarget mode)
    {
        foreach (var flags in new[]
            { board.jellyTile, board.milkTile, board.wallsH, board.wallsV, board.dropLock, board.safeObsSlot, board.yarn })
            flags[x, y] = Sometimes();

        board.dropDirection[x, y] = (DropDirection)random.Next(4);
        board.rockCandyTile[x, y] = random.Next(3);
        board.tunnel[x, y] = Sometimes() ? random.Next(7) : 0;
        // The button is written as the suffix of YARN, so without yarn it has to stay 0.
        board.clothButton[x, y] = board.yarn[x, y] ? random.Next(4) : 0;
        if (Sometimes())
            (board.ribbon[x, y], board.knot[x, y]) = (random.Next(1, 20), random.Next(4));
        if (Sometimes())
            board.rescueGinerManSize[x, y] = (RescueGingerManSize)random.Next(9);
        // Pick returns one of the two arrays itself, so the assignment marks the cell in the
        // board.
        if (Sometimes() && MapData.BringsItemsDown(mode))
            Pick([board.bringDownGenerator, board.bringDownGoal])[x, y] = true;
        if (Sometimes())
        {
            board.SetRailNextPosition(x, y, random.Next(9), random.Next(9));
            board.railImage[x, y] = random.Next(17);
        }
    }

    private void PaintGenerator(MapBoardData board, BoardPosition cell)
    {
        // Drawn even if no branch uses it. A cell gets at most one of the four setups, and about
        // half get none: (5/6)^4 is 0.48. The special block takes its token from the same index,
        // because reading files each weight under its token's index.
        int entry = random.Next(MapData.MaxDropProbList);
        if (Sometimes())
            board.AddGeneratorDropList(cell);
        else if (Sometimes())
            board.AddGeneratorSpecialDropList(cell);
        else if (Sometimes())
            board.SetGeneratorDropBlock(cell, random.Next(MapData.MaxDropList), Pick(Pieces));
        else if (Sometimes())
            board.SetGeneratorSpecialDropBlock(cell, entry, MapDataGeneratorSpecialDrop.Tokens[entry], random.Next(1, 100));
    }

    private bool Sometimes() => random.Next(6) == 0;

    private T Pick<T>(T[] options) => options[random.Next(options.Length)];

    /// <summary>
    /// Each weight is 0 to 99 and drawn on its own, so they need not add up to 100.
    /// </summary>
    private int[] Weights(int count) => [.. Enumerable.Range(0, count).Select(_ => random.Next(100))];
}
