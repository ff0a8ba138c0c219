namespace Pirel.Game;

/// <summary>The ball of one level: cleared with its stars, current, or locked. Its node is named after the level.</summary>
public sealed class UILevelBallButtonEvent : Component
{
    public required Node Current { get; init; }
    public required Node Disabled { get; init; }
    public required Node Cleared { get; init; }

    /// <summary>The stars that a cleared level has earned, left to right.</summary>
    public required IReadOnlyList<Node> StarsOn { get; init; }

    public int Level { get; private set; }

    private static int CurrentLevel => PlayerDataManager.Instance.CurrentLevelNo;

    public void Setup(int level)
    {
        SetLevel(level);
        Cleared.IsActive = level < CurrentLevel;
        int earned = Cleared.IsActive ? ClaimStars() : 0;
        foreach (var (index, star) in StarsOn.Index())
            star.IsActive = index < earned;
    }

    /// <summary>Numbers the ball and marks it as current or locked, but leaves its stars alone.</summary>
    public void SetLevel(int level)
    {
        (Level, Node.Name) = (level, $"{level}");
        Node.FindAll<Label>(includeInactive: true).ForEach(number => number.Text = Node.Name);
        Current.IsActive = level == CurrentLevel;
        Disabled.IsActive = level > CurrentLevel;
    }

    public void OnPressLevelBallButton()
    {
        if (Level <= CurrentLevel)
            LobbyManager.StartLevel(Level);
    }

    /// <summary>A level that was cleared without a record of its stars is credited with all three.</summary>
    private int ClaimStars()
    {
        var record = PirelDataController.Record;
        if (record.GetStar(Level) <= 0)
            record.AddStarLevel(Level, VEKPirelGlintData.MaxStars);

        return record.GetStar(Level);
    }
}
