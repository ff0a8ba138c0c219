namespace Pirel.Game;

/// <summary>Which levels the player is asked to rate. Nothing in the game uses it.</summary>
public sealed class RealTimeOptionData
{
    public bool IsEnableUserLevelRating;
    public readonly List<int> ListRatingLevel = [];
    public readonly List<int> listUserRatedLevel = [];

    /// <summary>Whether to ask about the level. It answers yes only once for each.</summary>
    public bool AskLevelRating(int level)
    {
        if (!IsEnableUserLevelRating || !ListRatingLevel.Contains(level) || listUserRatedLevel.Contains(level))
            return false;

        listUserRatedLevel.Add(level);
        return true;
    }
}
