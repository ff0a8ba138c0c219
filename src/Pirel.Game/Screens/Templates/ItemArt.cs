/*
 * Finds the sprite for an item, a booster or a reward. The overloads of Of end in the one for
 * ServerItemIndex, which gives null for an item without a picture; only coin rewards go past it
 * and choose a heap by amount, so 3 coins show coins-1, 6 show coins-2, 49 show coins-3 and 50
 * show coins-5.
 */
namespace Pirel.Game;

/// <summary>The pictures of what a player can be given.</summary>
public static class ItemArt
{
    private static readonly Dictionary<ServerItemIndex, string> Pictures = new()
    {
        [ServerItemIndex.Coin] = "ui/coins-1",
        [ServerItemIndex.BoosterHammer] = "boosters/hammer",
        [ServerItemIndex.BoosterCandyPack] = "boosters/gem-bomb",
        [ServerItemIndex.BoosterShuffle] = "boosters/shuffle",
        [ServerItemIndex.BoosterHBomb] = "boosters/rocket-h",
        [ServerItemIndex.BoosterVBomb] = "boosters/rocket-v",
    };

    public static Sprite Lock => Sprite.Named("icons/lock");

    public static Sprite? Of(ServerItemIndex item) => Pictures.TryGetValue(item, out string? name) ? Sprite.Named(name) : null;

    /// <summary>
    /// Shuffle is matched directly; other boosters go through the table's index, cast without a
    /// check, so a number that is not in Pictures ends as null.
    /// </summary>
    public static Sprite? Of(BoosterType booster) => booster == BoosterType.Shuffle
        ? Of(ServerItemIndex.BoosterShuffle)
        : Of((ServerItemIndex)ServerDataTable.GetBoosterItemIndex(booster));

    /// <summary>As <see cref="Of(ServerItemIndex)"/>, but more coins make a larger heap.</summary>
    public static Sprite? Of(RewardItemData reward) => reward.item_index != ServerItemIndex.Coin
        ? Of(reward.item_index)
        : Sprite.Named(reward.value switch { < 4 => "ui/coins-1", < 7 => "ui/coins-2", < 50 => "ui/coins-3", _ => "ui/coins-5" });
}
