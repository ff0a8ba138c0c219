using System.Globalization;

namespace Pirel.Game;

/// <summary>
/// What a level may hold: each value's bounds, and the reason one outside them is not played as written. The editor saves and
/// plays nothing that breaks a rule, the level check brings a file's values within them and logs what it changes, and the
/// board reader keeps its default in place of colour weights that break theirs.
/// </summary>
public static class LevelValues
{
    /// <summary>A move can at most clear every cell of a board.</summary>
    public const int MostGoalPerMove = MapData.MaxWidth * MapData.MaxHeight;

    /// <summary>
    /// A bound on what a move scores, cascades and combinations included: the campaign asks for under 30,000 a move at its
    /// hardest.
    /// </summary>
    public const int MostPointsPerMove = 100_000;

    /// <summary>Refills of one or two colours always leave a line to make, and the board never comes to rest.</summary>
    public const int LeastColours = 3;

    /// <summary>Crowns or rafts on the board at once: without one none comes, and past a board's cells it means nought.</summary>
    public const int LeastShown = 1, MostShown = MostGoalPerMove;

    public const int StarCount = 3;

    public static int MostStarScore(int moves) => Math.Max(1, moves) * MostPointsPerMove;

    public static int MostGoalCount(int moves) => Math.Max(1, moves) * MostGoalPerMove;

    /// <summary>The star scores as played: each from 0 to what the moves can score, and none below the one before.</summary>
    public static int[] StarScores(IReadOnlyList<int> scores, int moves)
    {
        int[] played = new int[scores.Count];
        for (int star = 0; star < scores.Count; star++)
            played[star] = Math.Clamp(scores[star], star == 0 ? 0 : played[star - 1], MostStarScore(moves));
        return played;
    }

    /// <summary>Why star <paramref name="star"/> (from 0) is not played as it is; null when it is.</summary>
    public static string? StarScoreProblem(IReadOnlyList<int> scores, int star, int moves)
    {
        int score = scores[star];
        if (score < 0)
            return "a star score is at least 0";
        if (score > MostStarScore(moves))
            return Invariant($"{Moves(moves)} can score at most {MostStarScore(moves):N0}");
        if (star > 0 && score < scores[star - 1])
            return Invariant($"it is below star {star}'s {scores[star - 1]:N0}, and each star asks for at least the one before");
        return null;
    }

    /// <summary>Why a goal's count is not played as it is; null when it is.</summary>
    public static string? GoalCountProblem(int count, int moves) =>
        count < 1 ? "a goal counts at least 1"
        : count > MostGoalCount(moves) ? Invariant($"{Moves(moves)} can collect at most {MostGoalCount(moves):N0}")
        : null;

    /// <summary>Why the colours' weights of a board are not played as they are; null when they are.</summary>
    public static string? ColourWeightsProblem(IReadOnlyList<int> weights)
    {
        if (weights.Any(weight => !LevelText.IsWeight(weight)))
            return WeightRange;

        int colours = weights.Count(weight => weight > 0);
        string them = colours == 1 ? "1 colour" : Invariant($"{colours} colours");
        return colours is 0 or >= LeastColours ? null
            : Invariant($"{them} cannot fill a board without lining up; it takes {LeastColours} or more");
    }

    public static string? KeepShownProblem(int count) => count is < LeastShown or > MostShown
        ? Invariant($"items at once are {LeastShown} to {MostShown}: without one none comes, and a board has {MostShown} cells")
        : null;

    /// <summary>Why a list of weights other than the colours' is not played as it is; null when it is.</summary>
    public static string? WeightsProblem(IEnumerable<int> weights) => weights.All(LevelText.IsWeight) ? null : WeightRange;

    /// <summary>The first value of the level that the game would play otherwise, as a line to the designer; or null.</summary>
    public static string? Problem(MapData level)
    {
        int moves = level.moveCount;
        for (int star = 0; star < StarCount; star++)
        {
            if (StarScoreProblem(level.scorePoint, star, moves) is { } why)
                return Invariant($"Star {star + 1} is {level.scorePoint[star]:N0}: {why}.");
        }

        foreach (var (slot, goal) in level.collectBlocks.Index())
        {
            if (goal.blockType == "" || goal.count == 0)
                continue;
            if (goal.GetCollectBlockType() == CollectBlockType.Null)
                return $"Goal {slot + 1} counts \"{Log.Quote(goal.blockType)}\", which is no goal: choose what it counts.";
            if (GoalCountProblem(goal.count, moves) is { } why)
                return Invariant($"Goal {slot + 1} counts {goal.count:N0}: {why}.");
        }

        if (MapData.BringsItemsDown(level.target))
        {
            if (KeepShownProblem(level.keepShowBringDownObjectCount) is { } shown)
                return Invariant($"Items at once is {level.keepShowBringDownObjectCount}: {shown}.");
            if (WeightsProblem(level.dropBringDownProb) is { } crowns)
                return $"The crowns' weights are {string.Join(',', level.dropBringDownProb)}: {crowns}.";
        }

        if (level.target == GoalTarget.RescueVS && WeightsProblem(level.bossThrowObsProbs) is { } thrown)
            return $"The thrown obstacles' weights are {string.Join(',', level.bossThrowObsProbs)}: {thrown}.";

        foreach (var (index, board) in level.listBoardData.Index())
        {
            string on = level.SubMapCount > 1 ? Invariant($" of board {index + 1}") : "";
            if (ColourWeightsProblem(board.dropBlockProb) is { } colours)
                return $"The colours' weights{on} are {string.Join(',', board.dropBlockProb)}: {colours}.";

            foreach (var (cell, table) in board.dicGeneratorSpecialDropBlock)
            {
                if (WeightsProblem(table.dropBlocks.Select(entry => entry.prob)) is { } special)
                    return Invariant($"The special generator at ({cell.x}, {cell.y}){on} has a weight out of range: {special}.");
            }
        }

        return null;
    }

    private static string WeightRange => Invariant($"a weight is 0 to {LevelText.MaxWeight:N0}");

    private static string Moves(int moves) => moves == 1 ? "1 move" : Invariant($"{moves} moves");

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
