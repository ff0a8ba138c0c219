namespace Pirel.Game;

/// <summary>
/// Tells from a level's data alone whether a board can never come to rest, so that the designer hears of it before a player
/// waits out the cascade bound after every move. Played with refills from every cell of its top row, a board never rests
/// when fewer than four colours each make a tenth of the gems and bombs that drop: two colours of 48 and two of 2, or 90, 5
/// and 5, run into the bound in every game, and three of a third each in one game of five within five moves, where four of
/// a quarter, 55, 15, 15 and 15, and five of a fifth rest in twenty games of twelve moves. It never rests when one generator
/// makes a single colour, whose column then always matches, even among generators of four colours; when area bombs, each of
/// which the last one's blast sets off in the generator's cell, make two fifths of what one generator makes or a tenth of
/// what drops (the only generator of a board ran into the bound in 7 games of 20 with a tenth, 16 with three twentieths and
/// all with a fifth, and one of nine in 11 with a half, where the only one with a twentieth and one of nine with three
/// tenths rest); and when pearls make two fifths of what drops, as those that roll then set off the ones that keep coming
/// (a third runs into the bound in seven games of eight, a fifth in none). What a generator makes in the long run is its
/// weighted table, or the board's weights once its list of seven is used up; a chameleon takes the weights' colours, and
/// rainbows and pearls match nothing. Shares are compared exactly.
/// </summary>
public static class RestlessBoard
{
    /// <summary>A colour counts once it makes this share of the gems and bombs that drop.</summary>
    private static readonly Ratio CountedShare = Ratio.Of(1, 10);

    /// <summary>Fewer counted colours than this leave a line in refill after refill.</summary>
    private const int LeastColours = 4;

    /// <summary>Area bombs that make this share of what one generator makes keep setting each other off there.</summary>
    private static readonly Ratio BlastingShare = Ratio.Of(2, 5);

    /// <summary>Area bombs that make this share of all that drops keep setting each other off.</summary>
    private static readonly Ratio BlastingMean = Ratio.Of(1, 10);

    /// <summary>Pearls that make this share of all that drops keep rolling into each other.</summary>
    private static readonly Ratio RollingShare = Ratio.Of(2, 5);

    private static readonly string[] ColourNames = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>A piece that a generator makes, and its share of all that it makes. A colour of -1 matches nothing.</summary>
    private readonly record struct Share(ChipType Kind, int Colour, Ratio Part);

    /// <summary>Logs why a board of the level can never rest, with the level's number, and gives the reason.</summary>
    public static string? Tell(MapData level)
    {
        string? reason = Reason(level);
        if (reason is not null)
            Log.Warning($"Level {level.gid}: {reason}");
        return reason;
    }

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

        var colours = new Ratio[MapData.MaxBlockColor];
        Array.Fill(colours, Ratio.Zero);
        foreach (var (_, made) in generators)
        {
            foreach (var share in made.Where(share => share.Colour >= 0))
                colours[share.Colour] += share.Part;
        }

        var coloured = colours.Aggregate(Ratio.Zero, (sum, colour) => sum + colour);
        int[] dropping = [.. Enumerable.Range(0, colours.Length).Where(colour => colours[colour].IsPositive)];
        int[] counted = [.. dropping.Where(colour => colours[colour] >= coloured * CountedShare)];
        if (coloured.IsPositive && counted.Length < LeastColours)
        {
            string only = counted.Length == dropping.Length ? "only" : "hardly anything but";
            string verb = counted.Length == dropping.Length ? "can drop" : "drops";
            return $"{only} {Names(counted)} {verb}, so every refill matches";
        }

        foreach (var (cell, made) in generators)
        {
            var blasts = SumOf(made, ChipType.SimpleBomb);
            if (blasts >= BlastingShare)
            {
                string share = blasts >= Ratio.Of(1, 1) ? "only area bombs" : $"{blasts.Percent}% area bombs";
                return $"the generator at ({cell.x}, {cell.y}) makes {share}, and each blast sets off the next one there";
            }

            if (made.Select(share => share.Colour).Distinct().ToList() is [>= 0 and var colour])
                return $"the generator at ({cell.x}, {cell.y}) makes only {ColourNames[colour]}, so its column always matches";
        }

        var bombs = MeanOf(generators, ChipType.SimpleBomb);
        if (bombs >= BlastingMean)
            return $"area bombs make {bombs.Percent}% of what drops, and each blast sets off the next one";

        var pearls = MeanOf(generators, ChipType.CandyChip);
        return pearls >= RollingShare
            ? $"pearls make {pearls.Percent}% of what drops, so those that roll set off the ones that keep coming"
            : null;
    }

    private static Ratio SumOf(IEnumerable<Share> made, ChipType kind) =>
        made.Where(share => share.Kind == kind).Aggregate(Ratio.Zero, (sum, share) => sum + share.Part);

    private static Ratio MeanOf(List<(BoardPosition Cell, List<Share> Made)> generators, ChipType kind) =>
        SumOf(generators.SelectMany(generator => generator.Made), kind) / generators.Count;

    /// <summary>Each generator of the board, with what it makes once its list, if it has one, is used up.</summary>
    private static IEnumerable<(BoardPosition Cell, List<Share> Made)> Generators(MapBoardData board)
    {
        var weights = Weighted(board);
        foreach (var cell in board.dicGeneratorDropBlock.Keys.Union(board.dicGeneratorSpecialDropBlock.Keys))
        {
            if (!board.GetSlot(cell.x, cell.y))
                continue;

            var table = board.dicGeneratorSpecialDropBlock.GetValueOrDefault(cell)?.dropBlocks.Where(entry => entry.prob > 0);
            long total = table?.Sum(entry => (long)entry.prob) ?? 0;
            yield return (cell, total > 0
                ? [.. table!.SelectMany(entry => Made(entry, Ratio.Of(entry.prob, total), weights))]
                : weights);
        }
    }

    private static IEnumerable<Share> Made(MapDataDropProbBlock entry, Ratio part, List<Share> weights) => entry.chipType switch
    {
        ChipType.ChamelonChip => weights.Select(share => share with { Part = share.Part * part }),
        ChipType.RainbowBomb or ChipType.CandyChip => [new(entry.chipType, -1, part)],
        _ => [new(entry.chipType, Math.Max(entry.chipColor - 1, 0), part)],
    };

    /// <summary>The plain gems of the board's weights; a board with no weight at all plays the usual ones.</summary>
    private static List<Share> Weighted(MapBoardData board)
    {
        int[] weights = board.dropBlockProb.Any(weight => weight > 0) ? board.dropBlockProb : new MapBoardData().dropBlockProb;
        weights = [.. weights.Select(weight => Math.Max(weight, 0))];
        long total = weights.Sum(weight => (long)weight);
        return [.. weights.Select((weight, colour) => new Share(ChipType.SimpleChip, colour, Ratio.Of(weight, total)))
            .Where(share => share.Part.IsPositive)];
    }

    private static string Names(int[] colours) => colours.Length switch
    {
        1 => ColourNames[colours[0]],
        _ => $"{string.Join(", ", colours[..^1].Select(colour => ColourNames[colour]))} and {ColourNames[colours[^1]]}",
    };
}
