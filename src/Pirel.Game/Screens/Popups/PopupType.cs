/*
 * Identifies pop-ups for PopupManager, which looks up the template by kind and compares kinds to
 * avoid opening the top one twice.
 */
namespace Pirel.Game;

/// <summary>The kinds of pop-up. The numbers in between are reserved.</summary>
public enum PopupType
{
    /// <summary>
    /// Reported as the current kind when the stack is empty; zero is a real kind.
    /// </summary>
    PopupNone = -1,
    PopupCommonYesNo = 0,
    PopupCommonInfo = 1,
    PopupCommonAlarm = 2,
    PopupGameStart = 3,
    PopupGameMessageStart = 5,
    PopupGameOver = 7,
    PopupGameQuit = 8,
    PopupShopCoin = 11,
    PopupInGameItemStore = 12,
    PopupConnectionLost = 16,
    PopupAppQuit = 18,
    PopupProgressNotSaved = 19,
    PopupSetting = 21,
    PopupEventDailySpinReward = 40,
    PopupRewardItems = 41,
    PopupGameOverCollectInfo = 42,
    PopupLumewickCrossPromotion = 45,
    PopupCoinDoubleShop = 73,
    PopupAppQuitCrossPromotion = 75,
    PopupLiteTutorial = 87,
    Max = 95,
}
