/*
 * Fills one row with a user's name, score and rank; SetRank can also be called alone, to correct
 * the rank once the player's place is known.
 */
namespace Pirel.Game;

/// <summary>One row of the leaderboard. The first three ranks are shown on a medal.</summary>
public sealed class UILeaderboardItem : Component
{
    private const int MedalRanks = 3;

    public required Node Medal { get; init; }
    public required Label MedalRankText { get; init; }
    public required Label PlainRankText { get; init; }
    public required Label NameText { get; init; }
    public required Label ScoreText { get; init; }

    public int rank { get; private set; } = 1;

    public void Setup(VEKRankUserComponent user, int rank)
    {
        NameText.Text = user.name ?? "";
        ScoreText.Text = $"{user.score}";
        SetRank(rank);
    }

    public void SetRank(int rank)
    {
        this.rank = rank;
        MedalRankText.Text = PlainRankText.Text = $"{rank}";
        // Exactly one form of the rank shows: rank 3 still gets the medal, rank 4 the plain text.
        Medal.IsActive = rank <= MedalRanks;
        PlainRankText.Node.IsActive = rank > MedalRanks;
    }
}
