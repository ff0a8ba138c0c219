using System.Collections.Immutable;

namespace Pirel.Game;

/// <summary>A special generator: it draws each piece from a weighted table.</summary>
public sealed class MapDataGeneratorSpecialDrop(BoardPosition cell)
{
    /// <summary>The piece that each entry of the table stands for.</summary>
    public static readonly ImmutableArray<string> Tokens =
    [
        "N1", "N2", "N3", "N4", "N5", "N6",
        "N1H", "N2H", "N3H", "N4H", "N5H", "N6H",
        "N1V", "N2V", "N3V", "N4V", "N5V", "N6V",
        "N1B", "N2B", "N3B", "N4B", "N5B", "N6B",
        "N0W", "N0L", "N0R",
    ];

    public readonly int generatorParseX = cell.x, generatorParseY = cell.y;
    public MapDataDropProbBlock[] dropBlocks =
        [.. Enumerable.Range(0, MapData.MaxDropProbList).Select(_ => new MapDataDropProbBlock())];

    /// <summary>The sum of the weights, set when the board is built.</summary>
    public int totalProb;

    /// <summary>As in <c>GS|48=N1-90:N0W-10</c>; empty when nothing has a weight.</summary>
    public string GetJsonFormat()
    {
        string entries = string.Join(':', dropBlocks.Where(entry => entry.prob > 0)
            .Select(entry => $"{entry.Token}-{entry.prob}"));
        return entries == "" ? "" : $"GS|{generatorParseX}{generatorParseY}={entries}";
    }
}
