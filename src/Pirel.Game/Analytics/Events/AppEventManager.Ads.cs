/*
 * Reports interstitial views, rewarded videos and cross-promotion popups as app events. Each
 * public method builds one parameter set and hands it to SendAppEvent. Interstitials send AdView
 * alone, while rewarded videos go through AdOffer, which starts from AdView and adds the coins,
 * the reward and a stored flag. The flag is only read here, so what an event says depends on when
 * it is sent.
 */
using static Pirel.Game.ParamType;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// Both the preference key and the parameter's name, so renaming it for the reports would also
    /// lose the stored flag.
    /// </summary>
    private const string EverWatchedKey = "DID_PLAYER_EVER_WATCH_AD";

    private static ParamType[] Viewer => [.. Profile, .. Absence, SESSION_COUNT_PLAY, PLATFORM];

    public void SendAppEventShowIntetstitialAD(AdAccessedBy adAccessedBy) =>
        SendAppEvent("INTERSTITIAL_AD_WATCHING_M", AdView(adAccessedBy));

    public void SendAppEventAdCompleted(int beforeCoin, AdRewardType adRewardType, int rewardCount, AdAccessedBy adAccessedBy) =>
        SendAppEvent("REWARD_AD_WATCHING_COMPLETED_M_7", AdOffer(beforeCoin, adRewardType, rewardCount, adAccessedBy));

    /// <summary>Sent at each step of a rewarded video's offer.</summary>
    public void SendAppEventAdWatchingFunnel(
        AdCompletedStepReached step, int popupOpenDurationTimeSec, int beforeCoin, AdRewardType adRewardType, int rewardCount,
        AdAccessedBy adAccessedBy) =>
        SendAppEvent("REWARD_AD_CONVERSION_RATE_M_7", step == AdCompletedStepReached.Completed, new()
        {
            AdOffer(beforeCoin, adRewardType, rewardCount, adAccessedBy),
            { "TIME_ELAPSED_SINCE_POPUP_OPENED", popupOpenDurationTimeSec },
            { "AD_COMPLETED_STEP_REACHED", $"{(int)step}. {GetLogTypeString(step.ToString())}" },
        });

    /// <summary>
    /// Closing the popup sends false with step 1; otherwise the download click sends true with step
    /// 2.
    /// </summary>
    public void SendAppEventCrossPromotionConversionRate(bool isClose, string accessBy) =>
        SendAppEvent("CROSS_PROMOTION_CONVERSION_RATE_M", !isClose, new()
        {
            Viewer, PLAYER_COIN_BALANCE_BEFORE_EVENT,
            { "GAME_NAME", CM_main.instance.TargetProjectCode },
            { "ACCESSED_BY", accessBy },
            { "CROSSPROMOTION_STEP_REACHED", isClose ? "1. Popup Opened" : "2.Clicked Download Button" },
        });

    private static EventParameters AdView(AdAccessedBy accessedBy) =>
        new() { Viewer, TimeOfDay, WHERE, { "ACCESSED_BY", accessedBy } };

    private static EventParameters AdOffer(int coins, AdRewardType reward, int count, AdAccessedBy accessedBy)
    {
        // A Life reward with a count of 3 gives "Life" and "Life +3". The time, star, one-coin and
        // help texts are fixed and ignore the count. A reward without a case, such as Spin,
        // becomes "Etc" with an empty detail.
        var (type, specific) = reward switch
        {
            AdRewardType.Life or AdRewardType.MessageLife => ("Life", $"Life +{count}"),
            AdRewardType.BonusLevelKey => ("BounsKey", $"BounsKey +{count}"),
            AdRewardType.Coin => ("Coin", $"Coin +{count}"),
            AdRewardType.ViralTime => ("Time", "Time -10:00 "),
            AdRewardType.OneCoin => ("OneCoinRetry", "OneCoinRetry"),
            AdRewardType.Help => ("None", "None"),
            AdRewardType.Star => ("Star, Cookie", "Star +1, Cookie +10"),
            AdRewardType.SpecificTime => ("Time", "Time +5:00:00"),
            _ => ("Etc", ""),
        };
        EventParameters offer = new()
        {
            AdView(accessedBy),
            { CoinsBefore, coins },
            { EverWatchedKey, Prefs.Guarded.GetBool(EverWatchedKey) },
            { "AD_REWARD_TYPE", type },
            { "AD_REWARD_TYPE_SPECIFIC", specific },
        };
        // Other rewards leave this key out altogether instead of sending it empty.
        if (reward is AdRewardType.Package or AdRewardType.OneCoin or AdRewardType.Help)
            offer.Add("SHOWN_TO_WHOM", "ETC");
        return offer;
    }
}
