namespace Pirel.Game;

/// <summary>A plain generator: it makes the pieces of its list in order.</summary>
public sealed class MapDataGeneratorDrop(BoardPosition cell)
{
    public readonly int generatorParseX = cell.x, generatorParseY = cell.y;
    public MapDataDropBlock[] dropBlocks = [.. Enumerable.Range(0, MapData.MaxDropList).Select(_ => new MapDataDropBlock())];

    public bool IsAllRandomValue() => Array.TrueForAll(dropBlocks, entry => entry.IsRandom);

    /// <summary>As in <c>48=N1:0:0:N2H:0:0:0</c>.</summary>
    public string GetJsonFormat() =>
        $"{generatorParseX}{generatorParseY}={string.Join(':', dropBlocks.Select(entry => entry.Token))}";
}
