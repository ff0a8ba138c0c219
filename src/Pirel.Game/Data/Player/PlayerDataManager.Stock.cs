using ItemEarnedBy = Pirel.Game.AppEventManager.ItemEarnedBy;

namespace Pirel.Game;

public sealed partial class PlayerDataManager
{
    private const string KEY_COIN = "CCC";
    private const string KEY_HEADER_BOOSTER = "Booster_";
    private const int StartingBoosters = 1;

    /// <summary>
    /// Far beyond play, where a tip pays 5 coins and a spin at most 50: twenty million tips. It lies far below the largest int,
    /// so that no sum or difference that the shops and reports take of a balance can wrap.
    /// </summary>
    public const int MostCoins = 99_999_999;

    /// <summary>
    /// Of each booster: more than all the coins of a million tips buy at the cheapest price of 7 coins each, and a number that
    /// its button's badge still shows, in small figures.
    /// </summary>
    public const int MostBoosters = 999_999;

    /// <summary>The stock of each <see cref="BoosterType"/>.</summary>
    public readonly int[] BoosterCount = new int[(int)BoosterType.Max];

    /// <summary>The boosters in the order of their buttons.</summary>
    public readonly BoosterType[] enableBoosterIndexes =
        [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb, BoosterType.Shuffle];

    /// <summary>For each booster's <see cref="ServerItemIndex"/>, the ids of the shop rows that sell it.</summary>
    public readonly Dictionary<int, List<int>> dicBoosterItemList = [];

    /// <summary>The coin balance. Setting it does not save it.</summary>
    public int Coin { get; set; }

    public static string GetRewardCountValue(ServerItemIndex itemIndex, int count) => $"x {count}";

    public void IncreaseCoin(int incCoin) => SetCoin(PlayerCount.Add(Coin, incCoin, MostCoins));

    /// <summary>The caller tests the balance first.</summary>
    public void DecreaseCoin(int decCoin) => SetCoin(PlayerCount.Add(Coin, -(long)decCoin, MostCoins));

    public void SetCoin(int coin)
    {
        Coin = coin;
        SaveCoinData();
    }

    public void LoadCoinData() => Coin = Stored(KEY_COIN, 0, MostCoins);

    public void SaveCoinData()
    {
        Prefs.Guarded.SetInt(KEY_COIN, Coin);
        Prefs.Guarded.Save();
    }

    public void LoadBoosterData()
    {
        for (int i = 0; i < BoosterCount.Length; i++)
            BoosterCount[i] = Stored(KEY_HEADER_BOOSTER + i, StartingBoosters, MostBoosters);
    }

    public void SaveBoosterData()
    {
        for (int i = 0; i < BoosterCount.Length; i++)
            Prefs.Guarded.SetInt(KEY_HEADER_BOOSTER + i, BoosterCount[i]);

        Prefs.Guarded.Save();
    }

    public void UpdateBoosterData(BoosterType boosterType, int count)
    {
        BoosterCount[(int)boosterType] = PlayerCount.Bound(count, MostBoosters);
        SaveBoosterData();
        ShowBoosterCounts();
    }

    public void IncreaseBoosterData(BoosterType boosterType, int incValue, ItemEarnedBy earnedBy)
    {
        int before = BoosterCount[(int)boosterType];
        AppEventManager.Instance.SendAppEventInGameItemEarned(boosterType, earnedBy, incValue, before);
        UpdateBoosterData(boosterType, PlayerCount.Add(before, incValue, MostBoosters));
    }

    /// <summary>An item that is not one of the shop's four boosters is ignored.</summary>
    public void IncreaseBoosterData(ServerItemIndex itemIndex, int incValue, ItemEarnedBy earnedBy)
    {
        var boosterType = ServerDataTable.GetBoosterTypeFromServerItemIndex(itemIndex);
        if (boosterType != BoosterType.NONE)
            IncreaseBoosterData(boosterType, incValue, earnedBy);
    }

    /// <summary>Grants coins or a booster.</summary>
    /// <param name="holdOnUpdateCoin">Keeps the coin bar at the old balance until the reward has been shown.</param>
    public void RewardServerItem(
        ServerItemIndex itemIndex, int count, ItemEarnedBy earnedBy, int gid = -1, bool holdOnUpdateCoin = false)
    {
        if (itemIndex != ServerItemIndex.Coin)
        {
            IncreaseBoosterData(itemIndex, count, earnedBy);
            return;
        }

        int before = Coin;
        IncreaseCoin(count);
        UIManager.holdOnUpdateCoin = holdOnUpdateCoin;
        AppEventManager.Instance.SendAppEventCoinEarned(gid, before, count, Coin, earnedBy);
    }

    /// <summary>
    /// The booster's place among the buttons. Without a button: -1, or the first place if <paramref name="needException"/>.
    /// </summary>
    public int GetBoosterUiIndexesFromBoosterType(BoosterType boosterType, bool needException = false) =>
        Math.Max(Array.LastIndexOf(enableBoosterIndexes, boosterType), needException ? 0 : -1);

    /// <summary>For debugging: one more of each booster, unsaved.</summary>
    public void CheatGetMoreBooster()
    {
        for (int i = 0; i < BoosterCount.Length; i++)
            BoosterCount[i] = PlayerCount.Add(BoosterCount[i], 1, MostBoosters);

        ShowBoosterCounts();
    }

    private static int Stored(string key, int fallback, int most) =>
        PlayerCount.Held(Prefs.Guarded.GetInt(key, fallback), 0, most, Prefs.Guarded.FilePath, key);

    private static void ShowBoosterCounts()
    {
        if (SceneControlManager.Instance.CurrentSceneType == SceneType.Game)
            CPanelGameUI.Instance.UpdateTextBoosterCount();
    }
}
