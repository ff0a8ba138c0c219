namespace Pirel.Game;

/// <summary>What the analytics remember from one run to the next.</summary>
public sealed class AnalyticsLocalData
{
    public int successiveWinCount { get; set; }
}
