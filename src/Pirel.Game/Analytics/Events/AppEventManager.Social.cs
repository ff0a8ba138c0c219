/*
 * Reports Facebook logins, the posting permission popup and the opening of push notifications. The
 * login and remote push senders read m_TempBox, so the login results and remotePushAs must be
 * stored there first. Local pushes are named from their index by GetLocalNotiPushID, while remote
 * ones bring their own ID.
 */
using static Pirel.Game.AppEventCommonParameters;
using static Pirel.Game.ParamType;

namespace Pirel.Game;

public sealed partial class AppEventManager
{
    /// <summary>
    /// loggedInType is the index into this list, so the order must stay; a number outside it is
    /// reported as NotAvailable.
    /// </summary>
    private static readonly string[] LoginKinds =
        ["Played as Guest", "Never Played Before", "Synced with Other FB ID", "Existing Account"];

    /// <summary>
    /// A property, as the groups it spreads may not be set yet when this part's static fields are.
    /// </summary>
    private static ParamType[] PushContext => [.. TimeOfDay, .. Absence, PLAYER_DAYS_SINCE_INSTALL, PLATFORM];

    private static ParamType[] PushProfile => [.. Profile, .. Spending, PLAYER_DAYS_SINCE_LAST_PURCHASE];

    /// <summary>
    /// Index 1 gives RETENTION_D00, 4 gives RETENTION_D03 and 104 gives RETENTION_D04. Unlisted
    /// numbers such as 5 fall to the last arm.
    /// </summary>
    public static string GetLocalNotiPushID(int index) => index switch
    {
        >= 1 and <= 4 => $"RETENTION_D{index - 1:D2}",
        6 => "LIFE_RESTORED_1",
        7 => "LIFE_LEFT_INBOX",
        8 => "LIFE_RESTORED_FULL",
        >= 104 and <= 128 => $"RETENTION_D{index - 100:D2}",
        >= 200 and < 300 => "ENGAGEMENT_LUNCH_TIME",
        >= 300 and < 400 => "ENGAGEMENT_DINNER_TIME",
        >= 400 and < 500 => "ENGAGEMENT_BED_TIME",
        _ => "",
    };

    /// <summary>
    /// Only a stored 1 marks an account as existing; any other number reports it as new.
    /// </summary>
    public void SendAppEventLoginWithFacebook() => SendAppEvent("LOGGED_IN_WITH_FACEBOOK_ACCOUNT_M", new()
    {
        PLAYER_LEVEL_HIGHEST_PLAYABLE, DID_PLAYER_EVER_PAY,
        { "LOGGED_IN_TYPE", LoginKinds.ElementAtOrDefault(m_TempBox.loggedInType) ?? NotAvailable },
        { "IS_FACEBOOK_ACCOUNT_NEW", m_TempBox.isExistFacebookAcount != 1 },
        { "IS_PLAYER_ACCOUNT_NEW", m_TempBox.isExistPlayerAccount != 1 },
        { "FROM_WHERE", m_TempBox.fbLoginWhere },
    });

    /// <summary>
    /// An impression adds 1 and either response takes 1 away.
    /// </summary>
    public void SendAppEventGetPermissionPublish(GetPermissionActionType actionType) =>
        SendAppEvent("FB_API_POPUP_POSTING_M", actionType == GetPermissionActionType.Impression ? 1 : -1, new()
        {
            Profile, TimeOfDay, SESSION_TIME_IN_SECONDS, { "ACTION_TYPE", actionType.ToString() },
        });

    public void SendAppEventPushRemoteNoti(string pushId, string title, string message, Dictionary<string, string> dict)
    {
        EventParameters push = new()
        {
            PushContext,
            m_TempBox.remotePushAs == SessionStartedAs.Resumed ? PushProfile : [],
            { "PUSH_ID", OrNotAvailable(pushId) },
            { "PUSH_TITLE", title },
            { "PUSH_MESSAGE", message },
            { "SESSION_STARTED_AS", m_TempBox.remotePushAs },
        };
        // A key "link" becomes PUSH_JSON_PARAM_LINK. A null dict throws here, before
        // EventsManager's guard can catch it.
        foreach (var (key, value) in dict)
            push.Add($"PUSH_JSON_PARAM_{key.ToUpperInvariant()}", value);
        SendAppEvent("PUSH_NOTI_GLOBAL_OPENED_M", push);
    }

    public void SendAppEventPushNoti(int index, string message) => SendAppEvent("PUSH_NOTI_LOCAL_OPENED_M", new()
    {
        PushContext, PushProfile, { "PUSH_ID", GetLocalNotiPushID(index) }, { "PUSH_MESSAGE", message },
    });
}
