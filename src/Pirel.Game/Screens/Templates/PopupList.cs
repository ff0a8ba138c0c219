/*
 * Maps each kind of pop-up to the function that builds it. GetPopup only looks the function up;
 * nothing is built until the caller runs it, and each run goes through the template again.
 */
namespace Pirel.Game;

/// <summary>The template of each kind of pop-up.</summary>
public static class PopupList
{
    /// <summary>
    /// The functions take no argument, so kinds that share a template, such as PopupShopCoin and
    /// PopupCoinDoubleShop, cannot be told apart inside it. A key listed twice would not fail: the
    /// later entry would replace the earlier one.
    /// </summary>
    private static readonly Dictionary<PopupType, Func<Popup>> dicPopupList = new()
    {
        [PopupType.PopupCommonYesNo] = CommonPopupTemplates.YesNo,
        [PopupType.PopupCommonInfo] = CommonPopupTemplates.Info,
        [PopupType.PopupCommonAlarm] = CommonPopupTemplates.Alarm,
        [PopupType.PopupConnectionLost] = CommonPopupTemplates.ConnectionLost,
        [PopupType.PopupAppQuit] = CommonPopupTemplates.AppQuit,
        [PopupType.PopupProgressNotSaved] = CommonPopupTemplates.NotSaved,
        [PopupType.PopupLumewickCrossPromotion] = CommonPopupTemplates.CrossPromotion,
        [PopupType.PopupAppQuitCrossPromotion] = CommonPopupTemplates.CrossPromotion,
        [PopupType.PopupGameStart] = LevelCardTemplate.Create,
        [PopupType.PopupGameMessageStart] = MessageTemplates.Start,
        [PopupType.PopupLiteTutorial] = MessageTemplates.Tutorial,
        [PopupType.PopupGameOver] = InterruptionTemplates.OutOfMoves,
        [PopupType.PopupGameOverCollectInfo] = InterruptionTemplates.OutOfMovesWithGoals,
        [PopupType.PopupGameQuit] = InterruptionTemplates.Quit,
        [PopupType.PopupInGameItemStore] = BoosterStoreTemplate.Create,
        [PopupType.PopupShopCoin] = ShopTemplates.CoinShop,
        [PopupType.PopupCoinDoubleShop] = ShopTemplates.CoinShop,
        [PopupType.PopupRewardItems] = ShopTemplates.Reward,
        [PopupType.PopupEventDailySpinReward] = RouletteTemplate.Create,
        [PopupType.PopupSetting] = SettingsTemplate.Create,
    };

    /// <summary>
    /// Gives null for a kind without an entry, so check the result before running it.
    /// </summary>
    public static Func<Popup>? GetPopup(PopupType type) => dicPopupList.GetValueOrDefault(type);
}
