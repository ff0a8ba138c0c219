namespace Pirel.Game;

/// <summary>
/// Ends crushes that the refills would feed for ever: the cascades of weights or drop tables of one colour, and the area bombs
/// or pearls of drop tables that set off the next ones that the generators make, with no match at all. Once pieces have gone
/// on being crushed without the board coming to rest for longer than any level of the campaign comes near, every plain piece
/// on the board gives way, the generators make only such pieces, and one that stands in a line takes a colour that makes none;
/// so it ends with the special pieces that are left. When the board rests, its pieces are ordinary ones again and the
/// generators go back to the level's own tables.
/// </summary>
public sealed class CascadeBound
{
    /// <summary>
    /// Game time from the first crush after a rest. The longest that matches went on in the campaign, as the playtest tool's
    /// <c>play --json</c> gives it in <c>longestCascade</c>, was 21.4 s: over every level with seeds 1 to 150 for both players,
    /// the bonus of each won level included, and 1,000 generated boards with two seeds each, 34,000 runs. The bound is that
    /// figure and two fifths again, so that no natural cascade comes near it; counting every crush, not only matches, adds
    /// the blasts before a cascade's first match and after its last.
    /// </summary>
    public const float MostSeconds = 30;

    private double restedAt;
    private bool isAtRest = true;

    /// <summary>Whether the generators make pieces that give way.</summary>
    public bool IsReached { get; private set; }

    /// <summary>The longest that pieces have gone on being crushed without rest in this level, in game seconds.</summary>
    public double LongestSeconds { get; private set; }

    private static BoardManager Board => BoardManager.main;

    /// <summary>
    /// The board is quiet and nothing is ready to match: its pieces are ordinary ones again, and the generators go back to the
    /// level's own tables.
    /// </summary>
    public void Rest()
    {
        if (isAtRest)
            return;

        isAtRest = true;
        IsReached = false;
        foreach (var cell in Board.Slots)
            cell.GetChip()?.givesWay = false;
    }

    /// <summary>Counts a piece crushed, by a match, a blast or anything else; the first after a rest starts the clock.</summary>
    public void CountCrush()
    {
        if (isAtRest)
            (isAtRest, restedAt) = (false, Time.Now);

        LongestSeconds = Math.Max(LongestSeconds, Time.Now - restedAt);
        if (IsReached || Time.Now - restedAt < MostSeconds)
            return;

        IsReached = true;
        foreach (var cell in Board.Slots)
        {
            if (cell.GetChip() is { chipType: ChipType.SimpleChip } piece)
                piece.givesWay = true;
        }

        Log.Warning($"Level {MapData.main.gid}: pieces were crushed for {MostSeconds} s without rest, so until the board rests "
            + "its plain pieces and the generators' new ones give way: one that stands in a line takes a colour that makes none.");
    }

    /// <summary>Gives each piece that gives way and stands in a line a colour that no neighbour has.</summary>
    public void Defuse()
    {
        if (!IsReached)
            return;

        foreach (var cell in Board.Slots)
        {
            if (cell.GetChip() is { givesWay: true } piece && piece.IsMatchable() && cell.slotForChip.MatchAnaliz() is not null)
                Recolour(cell, piece);
        }
    }

    /// <summary>A plain piece that gives way, in the board's own colours.</summary>
    public static Chip? MakePiece(Slot cell, Vector3 position)
    {
        var piece = Board.GetNewSimpleChip(cell.x, cell.y, position);
        piece?.givesWay = true;
        return piece;
    }

    /// <summary>One of the board's colours where one is free; there are more colours than neighbours.</summary>
    private static void Recolour(Slot cell, Chip piece)
    {
        var beside = Utils.straightSides.Select(side => cell[side]?.GetChip()?.id ?? Chip.NoColour).ToHashSet();
        var own = Board.boardData.dropRandomChipColor.Distinct().Where(colour => !beside.Contains(colour)).ToList();
        int colour = own.Count > 0 ? Rand.Pick(own) : Enumerable.Range(0, Chip.ColourCount).First(c => !beside.Contains(c));

        GamePools.PoolGameBlocks.Despawn(piece.Node);
        Board.GetNewSimpleChip(cell.x, cell.y, cell.Position, colour)!.givesWay = true;
    }
}
