/*
 * Turns enumeration members, level numbers and truth values into the fixed texts that event
 * parameters carry. The methods keep no state: ValueOf, in the class's other part, calls several
 * of them while an event is built, and EventParameters sends its own truth values through
 * GetYesOrNo. Input without a name here gets a fallback text instead of an exception, and that
 * text depends on the method: N/A, NONE, Etc or ETC.
 */
using static Pirel.Game.AppEventManager;

namespace Pirel.Game;

// The names that the reports know things by. None of them is for the player's eyes.
public static partial class AppEventCommonParameters
{
    private const string CoinSpin = "Feature : Coin Spin", Other = "ETC";

    public static string GetYesOrNo(bool value) => value ? "YES" : "NO";

    public static string OrNotAvailable(string? text) => string.IsNullOrEmpty(text) ? NotAvailable : text;

    /// <summary>
    /// Zero and negative numbers stand for no level, so they give N/A.
    /// </summary>
    public static string GetLevelPlayType(int gid) => gid > 0 ? "Normal" : NotAvailable;

    public static string GetWhereSceneType(SceneType sceneType) =>
        sceneType switch { SceneType.Lobby => "Lobby", SceneType.Game => "In-game", _ => "Etc" };

    public static string GetCoinCategroyString(CoinCategory byWhere) => byWhere switch
    {
        CoinCategory.InGameItem => "In-Game Item",
        CoinCategory.Life => "Life",
        CoinCategory.Move => "Move+",
        CoinCategory.DailySpin => "Daily Spin",
        CoinCategory.PlayBonusGame => "Play Bonus Game",
        CoinCategory.EventPopup => "Event Popup",
        CoinCategory.AutomaticPopup => "Automatic Popup",
        CoinCategory.PreBooster => "Pre Booster",
        CoinCategory.DailyBonusLevel => "Daily Bonus Level Game",
        _ => NotAvailable,
    };

    public static string GetBoosterName(BoosterType boosterType) => boosterType switch
    {
        BoosterType.Hammer => "Magic Hammer",
        BoosterType.CandyPack => "Candy Bomb",
        BoosterType.Shuffle => "Sweet Shuffle",
        BoosterType.HBomb => "H Bomb",
        BoosterType.VBomb => "V Bomb",
        BoosterType.Move5 => "Move+5",
        BoosterType.Move1 => "Move+1",
        _ => "NONE",
    };

    /// <summary>
    /// The guarded arm has to come first: None gives the coin spin text for a step spin and plain
    /// "None" otherwise. The listed items report their enum identifier, so renaming such a member
    /// changes the reported value.
    /// </summary>
    public static string GetServerItemRewardType(ServerItemIndex itemIndex, bool forStepSpin) => itemIndex switch
    {
        ServerItemIndex.None when forStepSpin => CoinSpin,
        ServerItemIndex.None or ServerItemIndex.Coin or ServerItemIndex.BoosterHammer or ServerItemIndex.BoosterCandyPack
            or ServerItemIndex.BoosterHBomb or ServerItemIndex.BoosterVBomb => itemIndex.ToString(),
        _ => Other,
    };

    public static string GerServerItemNameForAppEvent(ServerItemIndex itemIndex) => itemIndex switch
    {
        ServerItemIndex.None => CoinSpin,
        ServerItemIndex.Coin => "Coin",
        ServerItemIndex.BoosterHammer => "Magic Hammer",
        ServerItemIndex.BoosterCandyPack => "Candy Pack",
        _ => Other,
    };

    /// <summary>
    /// Coin with a count of 50 gives "Coin +50".
    /// </summary>
    public static string GetServerItemRewardTypeSpecific(ServerItemIndex itemIndex, int rewardCount) =>
        $"{GerServerItemNameForAppEvent(itemIndex)} +{rewardCount}";

    public static string GetServerItemRewardTypeSpecificV2(ServerItemIndex itemIndex, int rewardCount) =>
        GetServerItemRewardTypeSpecific(itemIndex, rewardCount);

    public static string GetServerItemIndexName(ServerItemIndex itemIndex) => itemIndex.ToString();

    /// <summary>
    /// The value of a single item, not multiplied by any count. A coin is worth 1; the two boosters
    /// take their normal_price from the shop table, or 0 when the table has no row for them.
    /// </summary>
    public static int GetCoinValueByServerItemIndex(ServerItemIndex iid) => iid switch
    {
        ServerItemIndex.Coin => 1,
        ServerItemIndex.BoosterHammer or ServerItemIndex.BoosterCandyPack =>
            ServerDataTable.Instance.m_dicTableItemShop.GetValueOrDefault((int)iid)?.normal_price ?? 0,
        _ => 0,
    };

    private static string GetPlatformName(StoreMarket market) => market switch
    {
        StoreMarket.GooglePlay => "Mobile Android",
        StoreMarket.AppStore => "Mobile iOS",
        StoreMarket.AmazonStore => "Mobile Amazon",
        StoreMarket.OneStore => "Mobile OneStore",
        _ => NotAvailable,
    };
}
