namespace Pirel.Game;

/// <summary>One device's record on the cloud leaderboard.</summary>
public sealed record VEKRankUserComponent
{
    public string? id { get; set; }
    public string? name { get; set; }
    public string? country { get; set; }
    public int icon { get; set; }
    public string? platform { get; set; }
    public int score { get; set; }
}
