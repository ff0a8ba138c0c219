using System.Text.Json.Serialization;

namespace Pirel.Game;

/// <summary>The tally of the rewarded advertisements that a signed-in player has watched.</summary>
public sealed class VEKCheatComponent
{
    private const float PlayerShare = 0.15f;

    /// <summary>The stored form holds the count twice: first under this name.</summary>
    [JsonInclude, JsonPropertyOrder(-1)]
    private int _countTotalGetReward;

    public float TotalMoneyReward { get; set; }

    public float TotalMoneyUserReceive { get; set; }

    public int CountTotalGetReward
    {
        get => _countTotalGetReward;
        set => _countTotalGetReward = value;
    }

    public void UpdateMoneyUserReceive(double value)
    {
        CountTotalGetReward++;
        TotalMoneyReward += (float)value;
        TotalMoneyUserReceive += (float)value * PlayerShare;
    }
}
