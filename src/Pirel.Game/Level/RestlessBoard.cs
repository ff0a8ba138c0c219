namespace Pirel.Game;

/// <summary>
/// Tells from a level's data alone whether a board can never come to rest, so that the designer hears of it before a player
/// waits out the cascade bound after every move. Played with refills from every cell of its top row, a board never rests when
/// fewer than three colours each make a tenth of the gems and bombs that drop (two colours of 48 and two of 2 among the
/// weights, or 90, 5 and 5, run into the bound in every game, where three colours of a third each or 55, 15, 15 and 15 rest);
/// when one generator makes a single colour, whose column then always matches, even among generators of four colours; when a
/// generator makes only area bombs, each of which the last one's blast sets off in the generator's cell; and when pearls make
/// two fifths of what drops, as those that roll then set off the ones that keep coming (a third runs into the bound in seven
/// games of eight, a fifth in none). What a generator makes in the long run is its weighted table, or the board's weights
/// once its list of seven is used up; a chameleon takes the weights' colours, and rainbows and pearls match nothing.
/// </summary>
public static class RestlessBoard
{
    /// <summary>A colour counts once it makes this share of the gems and bombs that drop.</summary>
    private const double CountedShare = 0.1;

    /// <summary>Fewer counted colours than this leave a line in every refill.</summary>
    private const int LeastColours = 3;

    /// <summary>Pearls that make this share of all that drops keep rolling into each other.</summary>
    private const double RollingShare = 0.4;

    private static readonly string[] ColourNames = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>A piece that a generator makes, and its share of all that it makes. A colour of -1 matches nothing.</summary>
    private readonly record struct Share(ChipType Kind, int Colour, double Part);

    /// <summary>Why a board of the level can never rest, in words for the designer; null when every board can.</summary>
    public static string? Reason(MapData level)
    {
        for (int index = 0; index < level.listBoardData.Count; index++)
        {
            string where = level.listBoardData.Count > 1 ? $"Board {index + 1}" : "The board";
            if (Reason(level.listBoardData[index]) is { } why)
                return $"{where} can never rest: {why}.";
        }

        return null;
    }

    private static string? Reason(MapBoardData board)
    {
        var generators = Generators(board).ToList();
        if (generators.Count == 0)
            return null;

        var colours = new double[MapData.MaxBlockColor];
        foreach (var (_, made) in generators)
        {
            foreach (var share in made.Where(share => share.Colour >= 0))
                colours[share.Colour] += share.Part;
        }

        double coloured = colours.Sum();
        int[] dropping = [.. Enumerable.Range(0, colours.Length).Where(colour => colours[colour] > 0)];
        int[] counted = [.. dropping.Where(colour => colours[colour] >= CountedShare * coloured)];
        if (coloured > 0 && counted.Length < LeastColours)
        {
            string only = counted.Length == dropping.Length ? "only" : "hardly anything but";
            string verb = counted.Length == dropping.Length ? "can drop" : "drops";
            return $"{only} {Names(counted)} {verb}, so every refill matches";
        }

        foreach (var (cell, made) in generators)
        {
            if (made.All(share => share.Kind == ChipType.SimpleBomb))
                return $"the generator at ({cell.x}, {cell.y}) makes only area bombs, and each blast sets off the next one there";
            if (made.Select(share => share.Colour).Distinct().ToList() is [>= 0 and var colour])
                return $"the generator at ({cell.x}, {cell.y}) makes only {ColourNames[colour]}, so its column always matches";
        }

        double pearls = generators.SelectMany(generator => generator.Made)
            .Where(share => share.Kind == ChipType.CandyChip)
            .Sum(share => share.Part) / generators.Count;
        return pearls >= RollingShare
            ? $"pearls make {Math.Round(100 * pearls)}% of what drops, so those that roll set off the ones that keep coming"
            : null;
    }

    /// <summary>Each generator of the board, with what it makes once its list, if it has one, is used up.</summary>
    private static IEnumerable<(BoardPosition Cell, List<Share> Made)> Generators(MapBoardData board)
    {
        var weights = Weighted(board);
        foreach (var cell in board.dicGeneratorDropBlock.Keys.Union(board.dicGeneratorSpecialDropBlock.Keys))
        {
            if (!board.GetSlot(cell.x, cell.y))
                continue;

            var table = board.dicGeneratorSpecialDropBlock.GetValueOrDefault(cell)?.dropBlocks.Where(entry => entry.prob > 0);
            double total = table?.Sum(entry => entry.prob) ?? 0;
            yield return (cell, total > 0 ? [.. table!.SelectMany(entry => Made(entry, entry.prob / total, weights))] : weights);
        }
    }

    private static IEnumerable<Share> Made(MapDataDropProbBlock entry, double part, List<Share> weights) => entry.chipType switch
    {
        ChipType.ChamelonChip => weights.Select(share => share with { Part = share.Part * part }),
        ChipType.RainbowBomb or ChipType.CandyChip => [new(entry.chipType, -1, part)],
        _ => [new(entry.chipType, Math.Max(entry.chipColor - 1, 0), part)],
    };

    /// <summary>The plain gems of the board's weights; a board with no weight at all plays the usual ones.</summary>
    private static List<Share> Weighted(MapBoardData board)
    {
        int[] weights = board.dropBlockProb.Any(weight => weight > 0) ? board.dropBlockProb : new MapBoardData().dropBlockProb;
        double total = weights.Sum(weight => Math.Max(weight, 0));
        return [.. weights.Select((weight, colour) => new Share(ChipType.SimpleChip, colour, weight / total))
            .Where(share => share.Part > 0)];
    }

    private static string Names(int[] colours) => colours.Length switch
    {
        1 => ColourNames[colours[0]],
        _ => $"{string.Join(", ", colours[..^1].Select(colour => ColourNames[colour]))} and {ColourNames[colours[^1]]}",
    };
}
