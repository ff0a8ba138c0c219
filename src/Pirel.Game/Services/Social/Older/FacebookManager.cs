/*
 * Keeps the login state of the social network and the player's permissions, with the token and
 * names in a static session that can be read without an instance. CallFBInit takes up an existing
 * login and CallFBLogin asks for a new one; both go through TakeUpLogin, which queries permissions
 * and names. After a player's login, the permission reply leads on to CompleteLogin, which stores
 * the token and restarts the table check. CallFBLogout clears the token and the flags, and so lets
 * CallFBInit run again.
 */
using static Pirel.Game.AppEventManager;

namespace Pirel.Game;

/// <summary>
/// The game's older link to the social network, beside <see cref="SocialManager"/>. It logs in with the friend-list permission
/// and keeps the access token that every request to the game server carries.
/// </summary>
public sealed partial class FacebookManager : ManagerSingleton<FacebookManager>
{
    private const string FriendsPermission = "user_friends";
    private const string PublishPermission = "publish_actions";
    private const float PushReportDelay = 1;

    private static readonly HostLocal<Session> session = new(() => new());

    public static string? fbAccessToken => session.Value.AccessToken;
    public static string FBName => session.Value.FirstName;
    public static string FBFullName => session.Value.FullName;

    /// <summary>Whether the login in force was started by the player.</summary>
    public static bool IsFacebookLoginUserControl => session.Value.IsPlayersLogin;

    /// <summary>Whether the login in force has restarted the game server's table check.</summary>
    public static bool IsSyncFacebookGameServer => session.Value.IsSynced;

    public bool IsLogin { get; private set; }
    public bool IsInitTrying { get; private set; }
    public bool Permission_Publish_Actions { get; private set; }
    public bool Permission_User_Friends { get; private set; }

    private static ISocialNetwork Network => App.Service<ISocialNetwork>();
    private static AppEventManager Analytics => AppEventManager.Instance;

    /// <summary>Starts the network and takes up a login left from an earlier run.</summary>
    public void CallFBInit()
    {
        // The flag stays set until CallFBLogout, even when no login was found, so repeated calls
        // before then do nothing.
        if (IsInitTrying)
            return;

        IsInitTrying = true;
        session.Value.IsPlayersLogin = false;
        Network.Initialize(() =>
        {
            // No permission callback is passed, so a login taken up here stores its token at once
            // and starts no table check.
            if (!TakeUpLogin(permissionsRead: null))
                return;

            session.Value.IsSynced = false;
            session.Value.AccessToken = Network.AccessToken?.TokenString;
        });
    }

    public void CallFBLogin(FacebookLoginFromWhere origin)
    {
        session.Value.IsPlayersLogin = true;
        m_TempBox.fbLoginWhere = origin;
        Network.LogIn([FriendsPermission], result =>
        {
            // An error of the call itself ends quietly. An error key inside the reply opens the
            // pop-up, and a cancelled login does nothing.
            if (result.HasError)
                return;

            if (HasAnyKey(result, "error_code", "error"))
                PopupManager.Instance.OpenCommonPopup(PopupType.PopupCommonAlarm, "Error", "Facebook login failed");
            else if (!HasAnyKey(result, "cancelled"))
                TakeUpLogin(permissionsRead: CompleteLogin);
        });
    }

    public void CallFBLogout()
    {
        Network.LogOut();
        session.Value.IsPlayersLogin = false;
        session.Value.AccessToken = null;
        // ReadPermissions can only raise the permission flags, so this is where they fall back to
        // false.
        IsLogin = IsInitTrying = Permission_Publish_Actions = Permission_User_Friends = false;
    }

    /// <summary>Reports the prompt and, unless the permission was granted already, the player's answer.</summary>
    public void GetPermission_PublishActions()
    {
        bool wasGranted = Permission_Publish_Actions;
        Analytics.SendAppEventGetPermissionPublish(GetPermissionActionType.Impression);
        // With the permission already granted the player is still asked, but only the impression
        // is reported, not an answer.
        AskPermission(PublishPermission, answered: wasGranted ? null : ReportPublishAnswer);
    }

    public void GetPermission_UserFriends() => AskPermission(FriendsPermission, answered: null);

    /// <summary>
    /// As an iterator it does nothing when merely called; it must be run as a routine for the
    /// report to go out after the delay.
    /// </summary>
    public IEnumerator<Wait> waitSendAppEventPushRemoteNoti(
        string pushId, string title, string message, Dictionary<string, string> data)
    {
        yield return Wait.Seconds(PushReportDelay);
        Analytics.SendAppEventPushRemoteNoti(pushId, title, message, data);
    }

    protected override void Wake()
    {
        base.Wake();
        // No token counts until a login has been taken up or completed in this run.
        session.Value.AccessToken = null;
        Activate();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Activate();
    }

    private static void Activate()
    {
        // Activation has to follow initialization, so it is passed as the callback when the
        // network has not started yet.
        if (Network.IsInitialized)
            Network.ActivateApp();
        else
            Network.Initialize(Network.ActivateApp);
    }

    /// <summary>
    /// False also when the reply is not a JSON object.
    /// </summary>
    private static bool HasAnyKey(SocialResult result, params string[] keys) =>
        result.ToObject() is { } reply && keys.Any(reply.ContainsKey);

    private static bool IsGranted(SocialResult permissions, string permission, string flag)
    {
        // Compares text, not parsed JSON: for user_friends the reply must contain
        // {"permission":"user_friends","status":"granted"} with the keys in this order and no
        // spaces.
        bool isGranted = permissions.RawResult.Contains($$"""{"permission":"{{permission}}","status":"granted"}""");
        if (isGranted)
            Log.Debug($"{flag} OK");
        return isGranted;
    }

    private static void CompleteLogin()
    {
        // The token must be stored before the table check starts, because requests to the game
        // server carry it.
        session.Value.AccessToken = Network.AccessToken?.TokenString;
        session.Value.IsSynced = true;
        GameDataLoadManager.Instance.NetworkCheckTableVersion();
    }

    /// <summary>
    /// Returns false and starts no query when nobody is logged in. Otherwise it returns before the
    /// replies arrive, so permissions and names may still be old when the caller goes on.
    /// </summary>
    private bool TakeUpLogin(Action? permissionsRead)
    {
        IsLogin = Network.IsLoggedIn;
        if (!IsLogin)
            return false;

        Analytics.startTimeAfterLogin = Utils.ConvertToTimestamp(Clock.UtcNow);
        ReadPermissions(ended: permissionsRead);
        CallAPI_GetPlayerName();
        CallAPI_GetUserFullName();
        return true;
    }

    /// <summary>
    /// Runs after ReadPermissions has updated the flag, so the flag already reflects the player's
    /// answer.
    /// </summary>
    private void ReportPublishAnswer() => Analytics.SendAppEventGetPermissionPublish(
        Permission_Publish_Actions ? GetPermissionActionType.Response_Confirm : GetPermissionActionType.Response_Later);

    /// <summary>
    /// The login's answer is not taken as a grant; the permissions are read again to find out. A
    /// login cancelled without an error therefore counts as an answer too, reported as
    /// Response_Later if the permission is still missing.
    /// </summary>
    private void AskPermission(string permission, Action? answered) =>
        Network.LogIn([permission], toPublish: permission == PublishPermission, done: login =>
        {
            if (!login.HasError)
                ReadPermissions(known: answered);
        });

    /// <summary>Calls <paramref name="known"/> if an answer came, and then <paramref name="ended"/> in any case.</summary>
    private void ReadPermissions(Action? known = null, Action? ended = null) => Network.Get("/me/permissions", result =>
    {
        if (!result.HasError)
        {
            Log.Debug($"response.Text = {result.RawResult}");
            Permission_Publish_Actions |= IsGranted(result, PublishPermission, nameof(Permission_Publish_Actions));
            Permission_User_Friends |= IsGranted(result, FriendsPermission, nameof(Permission_User_Friends));
            known?.Invoke();
        }

        // Runs after a failed query too; otherwise a player's login would never reach
        // CompleteLogin.
        ended?.Invoke();
    });

    /// <summary>What the rest of the game reads without waking the manager.</summary>
    private sealed class Session
    {
        public string? AccessToken;
        public string FirstName = "";
        public string FullName = "";
        public bool IsPlayersLogin;
        public bool IsSynced;
    }
}
