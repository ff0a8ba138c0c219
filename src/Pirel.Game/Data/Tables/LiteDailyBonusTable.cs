namespace Pirel.Game;

/// <summary>A daily bonus whose prizes and chances come from the option table. The roulette has its own.</summary>
public sealed class LiteDailyBonusTable
{
    private readonly Prize[] prizes =
    [
        new(ServerItemIndex.Coin, "Coin"),
        new(ServerItemIndex.BoosterHammer, "Hammer"),
        new(ServerItemIndex.BoosterCandyPack, "CandyPack"),
    ];

    /// <summary>A value whose key is absent stays as it is.</summary>
    public void SetTableFromOptionTable()
    {
        var options = ServerDataTable.Instance;
        foreach (var prize in prizes)
        {
            options.SetOptionValue($"DailyBonus{prize.Key}Min", ref prize.Min);
            options.SetOptionValue($"DailyBonus{prize.Key}Max", ref prize.Max);
            options.SetOptionValue($"DailyBonusPriority{prize.Key}", ref prize.Priority);
        }
    }

    public RewardItemData GetRandRewardItemData()
    {
        var drawn = prizes[Utils.DrawByWeight(prizes, prize => prize.Priority)];
        return new(drawn.Item, Rand.Range(drawn.Min, drawn.Max + 1));
    }

    private sealed record Prize(ServerItemIndex Item, string Key)
    {
        public int Min, Max, Priority;
    }
}
