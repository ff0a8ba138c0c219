namespace Pirel.Game;

/// <summary>The ball of one level: cleared with its stars, current, or locked.</summary>
public sealed class UILevelBallButtonEvent : Component
{
    public const int MostStars = 3;

    public required int Level { get; init; }

    public bool IsCurrent => Level == PlayerDataManager.Instance.CurrentLevelNo;
    public bool IsLocked => Level > PlayerDataManager.Instance.CurrentLevelNo;

    /// <summary>The stars of a cleared level. One cleared without a record of them is credited with all three.</summary>
    public int ClaimStars()
    {
        var record = PirelDataController.Record;
        if (record.GetStar(Level) <= 0)
            record.AddStarLevel(Level, MostStars);

        return record.GetStar(Level);
    }

    public void OnPressLevelBallButton()
    {
        if (!IsLocked)
            LobbyManager.StartLevel(Level);
    }
}
