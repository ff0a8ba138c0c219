/*
 * Draws one goal's state from two counts, with the target count alone choosing between the ticked
 * look and the open one.
 */
namespace Pirel.Game;

/// <summary>A goal as the moves ran out: how many are left of how many.</summary>
public sealed class CollectBlockByGameOver : Component
{
    private const float MetScale = 1.3f;
    private const float OpenScale = 1.6f;

    public required Image ImageTarget { get; init; }
    public required Label TextTargetCount { get; init; }
    public required Node ObjCheck { get; init; }

    public void SetData(int remainCount, int targetCount, Sprite? sprite)
    {
        ImageTarget.Sprite = sprite;
        UpdateTargetCount(remainCount, targetCount);
    }

    public void UpdateTargetCount(int remainCount, int targetCount)
    {
        bool asksNothing = targetCount <= 0;
        ObjCheck.IsActive = asksNothing;
        // With 3 left of 20 the text reads "3 /20", the 3 in red; a goal with no target gets the
        // tick and no text.
        TextTargetCount.Text = asksNothing ? "" : $"<color=#ff0000ff>{remainCount} </color>/{targetCount}";
        ImageTarget.Node.Scale = new(asksNothing ? MetScale : OpenScale);
    }

    /// <summary>
    /// Replaces the text alone, so icon, tick and scale stay as they were.
    /// </summary>
    public void SetDataForTreasure(int remainCount) => TextTargetCount.Text = $"{remainCount}  more";
}
