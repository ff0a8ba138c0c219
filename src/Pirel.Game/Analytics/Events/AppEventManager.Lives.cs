/*
 * Reports how players run out of, earn, use up, buy, ask for and send lives. Each sender lists its
 * parameters and passes them to SendAppEvent, with a number to sum where there is one. Some
 * answers come from m_TempBox, so callers must set fields such as askLifeAccessedBy,
 * sendLifeAccessedBy and countFailStreak before the call.
 */
using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;
using static Pirel.Game.ParamTypeIncGID;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    public void SendAppEventFirstTimeNoMoreLives(int gid)
    {
        // Stays set after the event is sent; nothing here clears it.
        m_TempBox.IsFirstLifeZero = true;
        SendAppEvent("FIRST_TIME_NO_MORE_LIVES_M", Player.CurrentLevelNo,
            new() { OutOfLives(gid), DID_PLAYER_EVER_PAY, IS_FIRST_SESSION });
    }

    public void SendAppEventLifeNoMoreLives(int lastPlayedLevel) =>
        SendAppEvent("LIFE_NO_MORE_LIVES_M", new() { OutOfLives(lastPlayedLevel), Spending, PLAYER_DAYS_SINCE_LAST_PURCHASE });

    /// <summary>
    /// The number goes out twice: 3 lives give both LIFE_EARNED_M and HOW_MANY_LIVES the value 3.
    /// </summary>
    public void SendAppEventLifeEarned(int getLife, ItemEarnedBy earnedBy) => SendAppEvent("LIFE_EARNED_M", getLife, new()
    {
        TimeOfDay, PLAYER_DAYS_SINCE_INSTALL, SESSION_COUNT_PLAY, { "EARNED_BY", earnedBy }, { "HOW_MANY_LIVES", getLife },
    });

    /// <summary>
    /// The fixed -1 makes each call count as one life gone.
    /// </summary>
    public void SendAppEventLifeConsumed(PlayerAction playerAction, int gid) => SendAppEvent("LIFE_CONSUMED_M", -1, new()
    {
        TimeOfDay, PLAYER_TOTAL_PURCHASE_COUNT, { gid, LEVEL_NUMBER }, { "PLAYER_ACTION", playerAction },
    });

    /// <summary>
    /// The caller must pass the coin balance from before the payment; it travels under the name of
    /// PLAYER_COIN_BALANCE_BEFORE_EVENT.
    /// </summary>
    public void SendAppEventLifePurchased(int getLife, int userCoinBefore, int price, int lastPlayedLevel) =>
        SendAppEvent("LIFE_PURCHASED_M", getLife, new()
        {
            Progress, Spending, TimeOfDay, PLAYER_LIFE_REMAINS,
            { lastPlayedLevel, LEVEL_NUMBER_LAST_PLAYED },
            { "HOW_MANY_LIVES", getLife },
            { "PRICE_IN_COIN", price },
            { "DID_CLEAR_LAST_PLAYED_LEVEL", YesNoOrUnknown(m_TempBox.didClearLastPlayedLevel) },
            { CoinsBefore, userCoinBefore },
        });

    /// <summary>
    /// With isAll at -1 both selection answers become NotAvailable, and isManualSelect is ignored.
    /// </summary>
    public void SendAppEventLifeRequestToFriends(int requestCount, int requestAvailableCount, int isAll, bool isManualSelect) =>
        SendAppEvent("LIFE_REQUEST_SENT_M", requestCount, new()
        {
            ToFriends(m_TempBox.askLifeAccessedBy, requestCount, requestAvailableCount, isAll), WHERE, SESSION_COUNT_PLAY,
            { "DID_SELECTED_FRIENDS_MANUALY", isAll == -1 ? NotAvailable : GetYesOrNo(isManualSelect) },
        });

    /// <summary>
    /// Manual choice is the reverse of isCheckAll: 1 gives 0 (no), 0 gives 1 (yes), and -1 gives 2,
    /// which YesNoOrUnknown turns into NotAvailable.
    /// </summary>
    public void SendAppEventLifeSendSent(int sentCount, int sentAvailableCount, int isCheckAll) =>
        SendAppEvent("LIFE_SEND_SENT_M", sentCount, new()
        {
            ToFriends(m_TempBox.sendLifeAccessedBy, sentCount, sentAvailableCount, isCheckAll),
            { "DID_SELECTED_FRIENDS_MANUALY", YesNoOrUnknown(1 - isCheckAll) },
        });

    private static EventParameters OutOfLives(int gid) => new()
    {
        Progress, Session, PLAYER_DAYS_SINCE_LAST_LOGIN,
        { gid, LEVEL_NUMBER_LAST_PLAYED },
        { "COUNT_FAIL_STREAK", m_TempBox.countFailStreak },
    };

    private static EventParameters ToFriends(LifeAccessedBy accessedBy, int chosen, int available, int isAll) => new()
    {
        TimeOfDay, PLAYER_DAYS_SINCE_INSTALL, DID_PLAYER_EVER_PAY,
        { "ACCESSED_BY", accessedBy },
        { "IS_ALL_OPTION_SELECTED", YesNoOrUnknown(isAll) },
        { "NUMBER_OF_FRIENDS_TO_SEND", chosen },
        { "NUMBER_OF_FRIENDS_AVAILABLE_TO_SEND", available },
    };
}
