/*
 * Reports what the player earns, spends and uses: coins, in-game items, move packs, pre-boosters,
 * the daily spin and random boxes. Callers pass in prices, stocks and balances, and private
 * builders such as Balance and ItemUse turn them into the parameters that several events share.
 * Paid items and coin spending also update the running counts in m_TempBox, and there the order of
 * counting and sending decides what an event reports. Balances are sent as given, without a check
 * that they agree with the amount.
 */
using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// The position is the boosterTypeIndex that SendAppEventPreBoosterUsed receives, so reordering
    /// these names would mislabel events.
    /// </summary>
    private static readonly string[] PreBoosters = ["+3 MOVE", "2*2 block +2", "3*3 block +2"];

    private static ParamType[] RandomBoxProfile => [.. TimeOfDay, DID_PLAYER_EVER_PAY, PLATFORM, SESSION_TIME_IN_MINUTES];

    /// <summary>
    /// Only paid items come through here. The free variant leaves the counts in m_TempBox alone, so
    /// a free item is never reported as the one used right before.
    /// </summary>
    public void SendAppEventInGameItemUsed(
        int gid, int price, int prevNumOfItem, BoosterType itemType, int givenMoveCount, int remainMoveCount, int[] goalsLeft)
    {
        // Runs on from level to level: InitGamePlay resets the count of items used in the level,
        // but not this one.
        m_TempBox.TotalSpendInGameItemsCount++;
        SendAppEvent("ITEM_INGAME_USED_M", price, new()
        {
            ItemUse(gid, prevNumOfItem, itemType, givenMoveCount, remainMoveCount, goalsLeft), TimeOfDay, DYNAMIC_BALANCING,
            { "ITEM_PRICE_IN_COIN", price },
            { "NUMBER_OF_ITEMS_ALREADY_USED", m_TempBox.NumOfItemsAlreadyUsedInLevel },
            { "ITEM_TYPE_USED_RIGHT_BEFORE", m_TempBox.itemTypeUsedRightBefore },
        });
        // Raised after sending, as is the item type below, so that the event describes the state
        // before this item. The first paid item of a level reports 0 and NONE, the third reports 2
        // and the type of the second.
        m_TempBox.NumOfItemsAlreadyUsedInLevel++;
        m_TempBox.itemTypeUsedRightBefore = itemType;
    }

    public void SendAppEventFreeInGameItemUsed(
        int gid, int prevNumOfItem, BoosterType itemType, int givenMoveCount, int remainMoveCount, int[] goalsLeft) =>
        SendAppEvent(
            "FREE_INGAME_ITEM_USED_M", ItemUse(gid, prevNumOfItem, itemType, givenMoveCount, remainMoveCount, goalsLeft));

    public void SendAppEventInGameItemEarned(
        BoosterType itemType, ItemEarnedBy earnedBy, int numOfEarnedItem, int prevNumOfItem) =>
        SendAppEvent("INGAME_ITEM_EARNED_M", numOfEarnedItem, new()
        {
            Progress, TimeOfDay,
            { "ITEM_TYPE", GetBoosterName(itemType) },
            { "HOW_MANY_ITEMS", numOfEarnedItem },
            { "EARNED_BY", earnedBy },
            { "NUMBER_OF_THIS_ITEM_IN_STOCK", prevNumOfItem },
        });

    /// <summary>
    /// The level is used only to tell whether it was ever cleared; its number is not among the
    /// parameters named here.
    /// </summary>
    public void SendAppEventCoinEarned(
        int gid, int userCoinBefore, int getCoin, int userCoinAfter, ItemEarnedBy rewardEarnedBy) =>
        SendAppEvent("COIN_EARNED_M", getCoin, new()
        {
            Balance(userCoinBefore, userCoinAfter), Progress, PLAYER_DAYS_SINCE_LAST_LOGIN,
            { gid, IS_THIS_LEVEL_EVER_CLEARED },
            { "HOW_MANY_COINS", getCoin },
            { "EARNED_BY", rewardEarnedBy },
        });

    public void SendAppEventCoinConsumed(
        int usedCoin, int gid, int userCoinBefore, int userCoinAfter, CoinCategory byWhere, string specificType, int iid)
    {
        // Added before sending, so anything that reads the total while the event is built already
        // includes this purchase.
        m_TempBox.TotalSpentCoin += usedCoin;
        SendAppEvent("COIN_CONSUMED_M", usedCoin, new()
        {
            Balance(userCoinBefore, userCoinAfter), TimeOfDay, Session, WHERE,
            { gid, LEVEL_NUMBER, IS_THIS_LEVEL_EVER_CLEARED },
            { nameof(LEVEL_PLAY_TYPE), GetLevelPlayTypeWithoutMapDataMain(gid) },
            { "CATEGORY", GetCoinCategroyString(byWhere) },
            { "SPECIFIC_TYPE", $"{specificType} ({iid})" },
            { "HOW_MANY_COINS", usedCoin },
        });
    }

    /// <summary>
    /// The type matters only as Move1 or not: Move1 at a price of 9 gives "1 Moves for 9 Coins",
    /// and every other type is described as 5 moves. A continueCount of 0 is reported as purchase
    /// 1.
    /// </summary>
    public void SendAppEventMovePackPurchased(
        BoosterType type, int gid, int price, int continueCount, int userCoinBefore, int userCoinAfter, int[] goalsLeft)
    {
        // Judged by the popup that is current now, so the event must be sent before the game-over
        // popup gives way to another.
        bool isOffer = PopupManager.Instance.CurrentPopup is PopupGameOver;
        string offerScreen = isOffer ? "Game Over Screen - Only 1 left" : "Game Over Screen - Normal";
        // Move packs are in the same list but are not counted as items: Move5, Move1 and one other
        // booster give 1.
        int boostersUsed = m_TempBox.listUsedBoosterOrder.Count(item => item is not (BoosterType.Move5 or BoosterType.Move1));
        SendAppEvent("MOVE_PACK_PURCHASED_M", price, new()
        {
            Balance(userCoinBefore, userCoinAfter), Progress, TimeOfDay,
            { gid, Level },
            { "SPECIFIC_TYPE", $"{(type == BoosterType.Move1 ? 1 : 5)} Moves for {price} Coins" },
            { "PRICE_IN_COINS", price },
            { "PURCHASE_COUNT_INCLUDING_THIS", continueCount + 1 },
            { "LEVEL_OBJECTIVE_LEFT", goalsLeft.Sum() },
            { "COUNT_ALREADY_SPENT_INGAME_ITEM", boostersUsed },
            { "THROUGH_WHERE", m_TempBox.isPurchaseInGameOver ? offerScreen : "Ingame Icon" },
            { "MOVE_PACK_PURCHASED_POPUP_TYPE", isOffer ? "Just One" : "More than one" },
        });
    }

    /// <summary>
    /// Nothing is paid, so only the balance before is sent, and no separate value goes with the
    /// event.
    /// </summary>
    public void SendAppEventFreeMovePackPurchased(
        int gid, int moveCount, int userCoinBefore, FreeMovePackPurchasedBy purchasedBy) =>
        SendAppEvent("FREE_MOVE_PACK_PURCHASED_M", new()
        {
            Profile, Spending, TimeOfDay, PLAYER_LIFE_REMAINS,
            { gid, Level },
            { "NUMBER_OF_MOVES_GIVEN", moveCount },
            { "PURCHASED_BY", purchasedBy },
            { CoinsBefore, userCoinBefore },
        });

    public void SendAppEventDailySpinBonusCollected(bool isAutoPopup, int spinIndex, ServerItemIndex iid)
    {
        // Must be read before the caller stores the new collection time, or the gap would be close
        // to zero. The event's value keeps fractions while the parameter holds whole days: 36
        // hours give 1.5 and 1.
        var sinceLast = Clock.Now - Player.lastRecvDailyBonusDateTime;
        SendAppEvent("DAILY_SPIN_COLLECTED", (float)sinceLast.TotalDays, new()
        {
            Profile, TimeOfDay, PLAYER_COIN_BALANCE_BEFORE_EVENT, SESSION_TIME_IN_SECONDS,
            { "DAYS_SINCE_LAST_BONUS_COLLECTED", sinceLast.Days },
            { "REWARD_INDEX", spinIndex },
            { "REWARD_TYPE", GetServerItemRewardType(iid, forStepSpin: true) },
            { "ACCESSED_BY", isAutoPopup ? "Automatic Popup" : "Icon in Lobby" },
        });
    }

    /// <summary>
    /// Index 1 gives "2*2 block +2"; an index outside the list gives an empty type instead of an
    /// exception.
    /// </summary>
    public void SendAppEventPreBoosterUsed(int gid, int boosterTypeIndex) =>
        SendAppEvent("PREBOOSTER_USED", PreBooster(gid, PreBoosters.ElementAtOrDefault(boosterTypeIndex) ?? ""));

    public void SendAppEventPreBoosterPurchased(int gid, string boosterType) =>
        SendAppEvent("PREBOOSTER_PURCHASED", PreBooster(gid, boosterType));

    public void SendAppEventPreBoosterBuyAndStock() => SendAppEvent("PREBOOSTER_BUY_AND_STOCK", 1, parameters: null);

    /// <summary>
    /// Only exactly two opened boxes count as true; any other number sends false, with the number
    /// itself as a parameter.
    /// </summary>
    public void SendAppEventRandomBoxResult(int howManyBoxesOpened) => SendAppEvent(
        "RANDOMBOX_CONVERSION_M", howManyBoxesOpened == 2,
        new() { RandomBoxProfile, { "HOW_MANY_BOXES_OPENED", howManyBoxesOpened } });

    public void SendAppEventRandomBoxClosedByX() =>
        SendAppEvent("RANDOMBOX_CLOSED_BY_X", new() { RandomBoxProfile, PLAYER_LEVEL_HIGHEST_PLAYABLE });

    private static EventParameters Balance(int before, int after) =>
        new() { Spending, PLAYER_LIFE_REMAINS, { CoinsBefore, before }, { CoinsAfter, after } };

    /// <summary>
    /// Shared by paid and free items, so a change here alters both events. The goals still open are
    /// added up, so 3, 0 and 2 are sent as 5; the array must not be null, since Sum would throw.
    /// </summary>
    private static EventParameters ItemUse(
        int gid, int stock, BoosterType item, int movesGiven, int movesLeft, int[] goalsLeft) =>
        new()
        {
            PLAYER_LIFE_REMAINS,
            { gid, Level },
            { "ITEM_TYPE", GetBoosterName(item) },
            { "NUMBER_OF_THIS_ITEM_IN_STOCK", stock },
            { "LEVEL_OBJECTIVE_LEFT", goalsLeft.Sum() },
            { "NUMBER_OF_MOVES_GIVEN", movesGiven },
            { "NUMBER_OF_MOVES_LEFT", movesLeft },
        };

    private static EventParameters PreBooster(int gid, string type) => new()
    {
        PLAYER_LIFE_REMAINS, PLAYER_DAYS_SINCE_INSTALL, DID_PLAYER_EVER_PAY, PLAYER_TOTAL_SPENT_IN_DOLLAR,
        { gid, LEVEL_NUMBER },
        { "BOOSTER_TYPE", type },
    };
}
