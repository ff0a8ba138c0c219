/*
 * Reports occasions outside normal play: world map clicks, the iOS shortcut menu, update prompts,
 * unexpected rewards and offline play. The senders are independent of each other and go straight
 * to SendAppEvent; only the update popup reads m_TempBox, whose forceUpdate must be set first.
 */
using static Pirel.Game.ParamType;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// The order matters: a shortcut's place, counted from 1, picks the name that is reported.
    /// </summary>
    private static readonly string[] Shortcuts = ["Play Now", "Message Center", "Star Ranking"];
    private static readonly ParamType[] Browsing =
        [SESSION_TIME_IN_SECONDS, SESSION_COUNT_PLAY, SESSION_COUNT_FAIL, PLAYER_LIFE_REMAINS];

    public void SendAppEventMISCWorldMapObjectClicked(int episodeNo, string clickedObjectName) => SendAppEvent(
        "MISC_WORLD_MAP_OBJECT_CLICKED_M",
        new() { Browsing, { "EPISODE_NUMBER", episodeNo }, { "OBJECT_NUMBER", clickedObjectName } });

    /// <param name="shortCutIndex">Counted from 1.</param>
    public void SendAppEventMISCUseIOSShortcutItemMenu(int shortCutIndex)
    {
        // Index 1 gives "Play Now". For 0 or 4 ElementAtOrDefault returns null instead of
        // throwing, and no event is sent.
        if (Shortcuts.ElementAtOrDefault(shortCutIndex - 1) is { } name)
            SendAppEvent("MISC_IOS_SHORTCUT_MENU_START_M", new() { Browsing, { "SHORT_CUT_MENU_NAME", name } });
    }

    public void SendAppEventMISCExceptionGretelsTreeTutorial() => SendAppEvent("MISC_TREE_TUTORIAL_PROBLEM_M", new()
    {
        Progress, PLAYER_COIN_BALANCE_BEFORE_EVENT, SESSION_COUNT_PLAY, PLAYER_RESOURCE_REMAINS_WATER,
        PLAYER_RESOURCE_REMAINS_STARCANDY,
    });

    /// <summary>
    /// The bool is also the value to sum, 1 for a push and 0 otherwise, so the sum counts the
    /// pushes.
    /// </summary>
    public void SendAppEventMISCUpdatePopup(bool didPushUpdateButton) =>
        SendAppEvent("MISC_UPDATE_POPUP_M", didPushUpdateButton, new()
        {
            TimeOfDay, PLATFORM, { "IS_FORCED_UPDATE", m_TempBox.forceUpdate }, { "DID_PUSH_UPDATE_BUTTON", didPushUpdateButton },
        });

    /// <summary>
    /// The same flag sets the value, 1 or 0, and the step text, so the two agree.
    /// </summary>
    public void SendAppEventMISCUpdateSlideConversionRate(bool didUpdate, string storeVersion) =>
        SendAppEvent("MISC_UPDATE_SLIDE_CONVERSION_RATE_M", didUpdate, new()
        {
            Profile, PLATFORM,
            { "UPDATED_COMPLETED_STEP_REACHED", didUpdate ? "2. Push Update Button" : "1. Update Slide Shown" },
            { "VERSION_MOBILE_LATEST", storeVersion },
        });

    /// <summary>
    /// Carries AppVersion, whereas the VERSION_MOBILE_CLIENT that SendAppEvent adds holds
    /// AppContentVersion.
    /// </summary>
    public void SendAppEventMISCUnexpectedRewardItem(int rewardItemIndex, ItemEarnedBy earnedBy) =>
        SendAppEvent("MISC_UNEXPECTED_REWARD_M", new()
        {
            Profile, PLATFORM,
            { "WHAT_FEATURE", earnedBy.ToString() },
            { "INDEX", rewardItemIndex },
            { "SPECIFIC_APP_VERSION", GlobalSetting.ConfigData.AppVersion },
        });

    public void SendAppEventMISCOfflinePlayOccured(int playOfflineCount) =>
        SendAppEvent("MISC_OFFLINE_PLAY_OCCURED_M", playOfflineCount, new()
        {
            PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY, PLATFORM, { "HOW_MANY_PLAYS_OFFINE", playOfflineCount },
        });
}
