/*
 * Converts a level's goals and mode parameters to and from level text. Writing picks the
 * parameters by target, and reading accepts a parameter only if target uses it, so target must be
 * set before ReadModeItem runs. PlaysModeItem checks an item by reading it into a throwaway
 * MapData, which leaves the real level untouched.
 */
namespace Pirel.Game;

public sealed partial class MapData
{
    /// <summary>The goals, as in <c>N1:10,J:20</c>.</summary>
    public string GetCollectJsonFormat() =>
        string.Join(',', collectBlocks.Select(goal => goal.GetJsonFormat()).Where(text => text != ""));

    /// <summary>The parameters of the level's mode, as in <c>KeepShow:3,Prob:33/33/34</c>.</summary>
    public string GetParamJsonFormat() => (reducingMoveCount > 0 ? $"ReducingMoveCount:{reducingMoveCount}," : "") + target switch
    {
        _ when BringsItemsDown(target) => $"KeepShow:{keepShowBringDownObjectCount},Prob:{string.Join('/', dropBringDownProb)}",
        GoalTarget.RescueVS => $"ThrowProb:{string.Join('/', bossThrowObsProbs)}",
        GoalTarget.Digging => $"Direction:{diggingScrollDirection}",
        _ => "",
    };

    private void ReadGoals(string? text)
    {
        // Goals are filled by position, and Zip stops at the shorter side, so surplus items are
        // dropped and surplus goals keep their values. An item without exactly one colon still
        // uses up its goal, which stays unchanged.
        foreach (var (goal, item) in collectBlocks.Zip(LevelText.Items(text)))
        {
            if (item.Split(':') is [var token, var count])
                (goal.blockType, goal.count) = (token, LevelText.Number(count));
        }
    }

    /// <summary>Whether a level of the mode plays the item of <c>map_mode</c> as it is written, or ignores it.</summary>
    internal static bool PlaysModeItem(GoalTarget mode, string item) => new MapData { target = mode }.ReadModeItem(item);

    /// <summary>
    /// False means that the mode uses the parameter but refuses its value. Unknown names and
    /// parameters of other modes fall through to true.
    /// </summary>
    private bool ReadModeItem(string item)
    {
        if (ValueOf("ReducingMoveCount") is { } moves)
            reducingMoveCount = LevelText.Number(moves);
        else if (BringsItemsDown(target) && ValueOf("KeepShow") is { } shown)
            return ReadKeepShown(LevelText.Number(shown));
        else if (BringsItemsDown(target) && ValueOf("Prob") is { } weights)
            return LevelText.ReadWeights(weights.Split('/'), dropBringDownProb);
        else if (target == GoalTarget.RescueVS && ValueOf("ThrowProb") is { } throwWeights)
            return LevelText.ReadWeights(throwWeights.Split('/'), bossThrowObsProbs);
        else if (target == GoalTarget.Digging && ValueOf("Direction") is { } direction)
            return ReadDiggingDirection(LevelText.Number(direction));

        return true;

        // Skips the name and the one character after it, so KeepShow:3 gives 3. A bare name gives
        // null and counts as unknown.
        string? ValueOf(string name) =>
            item.Length > name.Length && item.StartsWith(name, StringComparison.Ordinal) ? item[(name.Length + 1)..] : null;
    }

    private bool ReadKeepShown(int count)
    {
        // A refused count leaves the earlier one in place.
        if (LevelValues.KeepShownProblem(count) is not null)
            return false;

        keepShowBringDownObjectCount = count;
        return true;
    }

    private bool ReadDiggingDirection(int direction)
    {
        // Only 1 to 4 are taken; 0 or 5 keeps the earlier direction.
        if (direction is < 1 or > 4)
            return false;

        diggingScrollDirection = direction;
        return true;
    }
}
