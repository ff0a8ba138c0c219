namespace Pirel.Game;

public sealed partial class MapBoardData
{
    /// <summary>The arrays that a designer fills.</summary>
    private Array[] Layers =>
    [
        slots, chips, powerUps, blocks, inOrder, param1, param2, rockCandyTile, jellyTile, milkTile, wallsH, wallsV,
        dropWallsH, dropWallsV, dropDirection, dropLock, tunnel, teleport, bringDownGenerator, bringDownGoal, safeObsSlot,
        rail, railImage, ribbon, knot, yarn, clothButton, rescueGinerManSize, dropBlockProb,
    ];

    /// <summary>
    /// Places a piece, in a colour from 1 to 6 or 0 for a random one, and removes an obstacle that cannot hold it.
    /// </summary>
    public void SetChip(int x, int y, ChipType kind, int colour)
    {
        var power = MapData.ChipTypeToPowerup(kind);
        if (power != Powerup.None || kind is ChipType.None or ChipType.SimpleChip or ChipType.Empty)
        {
            chips[x, y] = kind == ChipType.Empty ? NoChip : PieceTokens.HasColour(kind) ? colour : 0;
            powerUps[x, y] = (int)power;
        }

        if (!MapData.IsBlockTypeIncludingChip(blocks[x, y]))
            blocks[x, y] = IBlockType.None;
    }

    public void SetBlock(int x, int y, IBlockType kind) => blocks[x, y] = kind;

    public void SetRescueBear(int x, int y, int w, int h) => rescueGinerManSize[x, y] = Utils.GetRescueGingerManSize(w, h);

    public void RemoveRescueBear(int x, int y) => rescueGinerManSize[x, y] = RescueGingerManSize.Null;

    public void SetRailNextPosition(int x, int y, int nextX, int nextY)
    {
        dicRailNextPosition[new(x, y)] = new(nextX, nextY);
        rail[x, y] = true;
    }

    /// <summary>Takes the cell off its rail. Links that lead to it stay.</summary>
    public void RemoveRail(int x, int y)
    {
        dicRailNextPosition.Remove(new(x, y));
        rail[x, y] = false;
        railImage[x, y] = 0;
    }

    /// <summary>Gives the cell a plain generator; one that is there keeps its list.</summary>
    public void AddGeneratorDropList(BoardPosition cell) => dicGeneratorDropBlock.TryAdd(cell, new(cell));

    public void RemoveGeneratorDropList(BoardPosition cell) => dicGeneratorDropBlock.Remove(cell);

    public void SetGeneratorDropBlock(BoardPosition cell, int index, string token)
    {
        AddGeneratorDropList(cell);
        dicGeneratorDropBlock[cell].dropBlocks[index].Set(token);
    }

    /// <summary>Gives the cell a special generator; one that is there keeps its table.</summary>
    public void AddGeneratorSpecialDropList(BoardPosition cell) => dicGeneratorSpecialDropBlock.TryAdd(cell, new(cell));

    public void RemoveGeneratorSpecialDropList(BoardPosition cell) => dicGeneratorSpecialDropBlock.Remove(cell);

    /// <summary>The index is the token's place in <see cref="MapDataGeneratorSpecialDrop.Tokens"/>.</summary>
    public void SetGeneratorSpecialDropBlock(BoardPosition cell, int index, string token, int weight)
    {
        AddGeneratorSpecialDropList(cell);
        var entry = dicGeneratorSpecialDropBlock[cell].dropBlocks[index];
        entry.Set(token);
        entry.prob = weight;
    }

    /// <summary>Adds a rotating section, unless one has that centre.</summary>
    public void AddRotationSlot(bool isGrid, int cx, int cy, int size, bool clockwise)
    {
        if (!listRotationSlot.Exists(section => (section.centerX, section.centerY) == (cx, cy)))
            listRotationSlot.Add(new MapDataRotationSlot(isGrid, cx, cy, size, clockwise));
    }

    public void RemoveRotationSlot(int cx, int cy) =>
        listRotationSlot.RemoveAll(section => (section.centerX, section.centerY) == (cx, cy));

    /// <summary>Adds a moving section, unless one starts there.</summary>
    public void AddMovingSlot(int sx, int sy, MovingDirection direction, int w, int h, int distance)
    {
        if (!listMovingSlot.Exists(section => (section.startX, section.startY) == (sx, sy)))
            listMovingSlot.Add(MapDataMovingSlot.Toward(direction, sx, sy, w, h, distance));
    }

    public void RemoveMovingSlot(int sx, int sy) =>
        listMovingSlot.RemoveAll(section => (section.startX, section.startY) == (sx, sy));

    /// <summary>A copy of an unplayed board that shares nothing with it.</summary>
    public MapBoardData Clone()
    {
        var copy = new MapBoardData { isNewMap = isNewMap };
        (copy.gateEnterX, copy.gateEnterY, copy.gateExitX, copy.gateExitY) = (gateEnterX, gateEnterY, gateExitX, gateExitY);
        (copy.tutorial1X, copy.tutorial1Y, copy.tutorial2X, copy.tutorial2Y) = (tutorial1X, tutorial1Y, tutorial2X, tutorial2Y);

        foreach (var (from, to) in Layers.Zip(copy.Layers))
            Array.Copy(from, to, from.Length);
        foreach (var (cell, next) in dicRailNextPosition)
            copy.dicRailNextPosition[cell] = next;
        foreach (var (cell, generator) in dicGeneratorDropBlock)
            copy.dicGeneratorDropBlock[cell] =
                new(cell) { dropBlocks = [.. generator.dropBlocks.Select(entry => entry with { })] };
        foreach (var (cell, generator) in dicGeneratorSpecialDropBlock)
            copy.dicGeneratorSpecialDropBlock[cell] =
                new(cell) { dropBlocks = [.. generator.dropBlocks.Select(entry => entry with { })] };
        foreach (var moving in listMovingSlot)
            copy.listMovingSlot.Add(
                new(moving.startX, moving.startY, moving.targetX, moving.targetY, moving.width, moving.height));
        foreach (var turning in listRotationSlot)
            copy.listRotationSlot.Add(new(turning.isGrid, turning.centerX, turning.centerY, turning.size, turning.isClockwork));

        return copy;
    }
}
