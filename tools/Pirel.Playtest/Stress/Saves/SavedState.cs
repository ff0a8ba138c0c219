namespace Pirel.Playtest;

/// <summary>All that a <see cref="Career"/> changes, as a running game sees it.</summary>
internal sealed record SavedState(int Level, int Stars, int Scores, int Total, int Coins, int Hammers, int Moves, int Boards)
{
    /// <summary>Starts the game on the folder, which must give it nothing to complain of.</summary>
    public static SavedState FoundIn(string folder)
    {
        using var game = Career.Resume(folder);
        OrdealException.ThrowIfLogged(game, LogLevel.Warning);
        return Of(game);
    }

    public static SavedState Of(HeadlessGame game)
    {
        var (player, record, edited) = (game.Player, PirelDataController.Record, new MapData(Career.EditedLevel));
        return new(
            player.CurrentLevelNo, record.dicStarLevel.Values.Sum(), record.dicScoreLevel.Values.Sum(), record.BestScore,
            player.Coin, player.BoosterCount[(int)BoosterType.Hammer], edited.moveCount, edited.SubMapCount);
    }

    /// <summary>
    /// Whether this is a win that ended in its bonus: the level is won, with some of the stars and points that the bonus
    /// would have brought, and nothing else differs.
    /// </summary>
    public bool IsWinShortOfItsBonus(SavedState before, SavedState after) =>
        this with { Stars = after.Stars, Scores = after.Scores, Total = after.Total } == after
        && KeepsProgressOf(before) && after.KeepsProgressOf(this) && Stars > before.Stars;

    /// <summary>Whether the player has at least what they had then.</summary>
    public bool KeepsProgressOf(SavedState earlier) =>
        Level >= earlier.Level && Stars >= earlier.Stars && Scores >= earlier.Scores && Total >= earlier.Total
        && Coins >= earlier.Coins && Hammers >= earlier.Hammers;
}
