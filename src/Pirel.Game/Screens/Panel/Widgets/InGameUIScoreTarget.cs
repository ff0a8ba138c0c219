namespace Pirel.Game;

/// <summary>Shows the next reward of a bonus level, and the score that wins it. No screen uses it.</summary>
public sealed class InGameUIScoreTarget : Component
{
    private const float EffectSeconds = 0.9f;

    private int[] scoreTargetPoint = [];
    private IReadOnlyList<ServerItemIndex> itemIndex = [];
    private int reachedTargetPointIndex;

    public required Image ImageRewardItemTarget { get; init; }
    public required Label TextTargetScore { get; init; }

    /// <param name="bonusRewardItemIndex">The reward of each target; at least one.</param>
    public void SetData(int[] starPoint, IReadOnlyList<ServerItemIndex> bonusRewardItemIndex)
    {
        (scoreTargetPoint, itemIndex) = (starPoint, bonusRewardItemIndex);
        Show(0);
    }

    /// <summary>Moves on by one target at most, and never past the last.</summary>
    public void UpdateScore(int score)
    {
        int last = Math.Min(scoreTargetPoint.Length, itemIndex.Count) - 1;
        if (reachedTargetPointIndex < last && score >= scoreTargetPoint[reachedTargetPointIndex])
            ChangeTarget(++reachedTargetPointIndex);
    }

    public void ChangeTarget(int index)
    {
        Show(index);
        if (Node.IsActiveInScene)
            SpawnStringEffect.PlayOn(ImageRewardItemTarget.Node, SpawnStringEffectType.CollectBonusReward, EffectSeconds);
    }

    private void Show(int index)
    {
        ImageRewardItemTarget.Sprite = UIManager.Instance.GetServerRewardItemTypeSprite(itemIndex[index]);
        TextTargetScore.Text = Utils.GetCurrencyNumberString(scoreTargetPoint[index]);
    }
}
