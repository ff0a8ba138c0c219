namespace Pirel.Game;

/// <summary>An amount of coins or of a booster.</summary>
public sealed record RewardItemData(ServerItemIndex item_index = ServerItemIndex.None, int value = 0)
{
    public string AmountText => PlayerDataManager.GetRewardCountValue(item_index, value);
}
