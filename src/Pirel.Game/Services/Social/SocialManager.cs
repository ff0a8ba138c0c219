using System.Text.Json.Nodes;

namespace Pirel.Game;

/// <summary>
/// The way to the social network: login, the player's profile, sharing, and the game's links. It starts the network once the core
/// configuration has come, and tells results through its static events.
/// </summary>
public sealed partial class SocialManager : SingletonComponent<SocialManager>
{
    private const string DefaultQueryFields = "id,email, name,first_name,last_name,picture.width(120).height(120)";

    private static readonly (string Text, string Version) CacheKeys = ("SocialInfo.txt", "VersionSocialConfig");

    /// <summary>The profile's keys, in the order of <see cref="EFieldQueryType"/>.</summary>
    private static readonly string[] FieldKeys = ["name", "first_name", "last_name", "email", "id", "link", "gender", "picture"];

    private JsonObject? profile;
    private Sprite? avatar;

    public string urlConfigSocial { get; set; } = "";
    public string? textConfigDefault { get; init; }
    public K2VSocialSettingInfo socialSettingInfo { get; set; } = new();

    /// <summary>The user of the last successful login.</summary>
    public string facebookUserId { get; private set; } = "";

    private static ISocialNetwork Network => App.Service<ISocialNetwork>();

    private string strQueryFields =>
        string.Join(',', socialSettingInfo.facebookQueryFields ?? []) is { Length: > 0 } fields ? fields : DefaultQueryFields;

    public bool IsInitFacebook() => Network.IsInitialized;

    public bool IsLoginFacebook() => Network.IsLoggedIn;

    public SocialAccessToken? GetFacebookAccessToken() => Network.AccessToken;

    public bool HasFacebookAccessTokenString() => GetFacebookAccessTokenString().Length > 0;

    public string GetFacebookAccessTokenString() =>
        Network is { IsInitialized: true, IsLoggedIn: true, AccessToken: { } token } ? token.TokenString : "";

    public void InitFacebook()
    {
        Log.Debug($"strQueryFields: {strQueryFields}");
        if (Network.IsInitialized)
            Network.ActivateApp();
        else
            Network.Initialize(NetworkStarted, gameShown: isShown => Time.Scale = isShown ? 1 : 0);
    }

    /// <summary>Logs in with the given read permissions, or with the configured ones.</summary>
    public void LoginFacebook(IReadOnlyList<string>? permissions = null) =>
        Network.LogIn(permissions ?? socialSettingInfo.facebookPermisions ?? [], result =>
        {
            if (result.HasError || result.Cancelled || result.RawResult.Length == 0)
            {
                loginFailed.Value?.Invoke();
                return;
            }

            if (Network is { IsLoggedIn: true, AccessToken: { } token })
                facebookUserId = token.UserId;
            loggedIn.Value?.Invoke();
            GetInfoFacebookUser();
        });

    public void LogoutFB() => Network.LogOut();

    /// <summary>Asks for the player's profile, and then for the avatar.</summary>
    public void GetInfoFacebookUser() => Network.Get($"/me?fields={strQueryFields}", result =>
    {
        profile = result.ToObject();
        gotProfile.Value?.Invoke();
        GetPlayerPicture();
    });

    public void GetPlayerPicture()
    {
        var (width, height) = (socialSettingInfo.widthAvatarFacebook, socialSettingInfo.heightAvatarFacebook);
        Network.Get(GraphUtil.GetPictureQuery("me", width, height), result =>
        {
            if (result.HasError || Sprite.FromImage(result.Picture, new(width, height)) is not { } picture)
                return;

            avatar = picture;
            gotAvatar.Value?.Invoke();
        });
    }

    /// <summary>A value of the profile as text, JSON for the picture; empty when the profile lacks it.</summary>
    public string GetFieldFacebook(EFieldQueryType field) => Enum.IsDefined(field) ? profile.Text(FieldKeys[(int)field]) : "";

    public void LoadInfoUserFacebook(Label? name) => name?.Text = GetFieldFacebook(EFieldQueryType.Name);

    /// <summary>Shows the avatar, if one has come; otherwise the image keeps what it shows.</summary>
    public void LoadAvatarFacebook(Image? image) => image?.Sprite = avatar ?? image.Sprite;

    /// <summary>Remembers, for good, that an achievement's goal has been reached.</summary>
    public void CheckUnlockAchievement(string id, int current, int unlockValue)
    {
        if (current >= unlockValue)
            Prefs.Encrypted.SetBool(id, true);
    }

    protected override void Start() => K2VCoreManager.OnDownloadK2VConfigCompleted += K2VCoreManager_OnDownloadK2VConfigCompleted;

    protected override void OnDestroy() =>
        K2VCoreManager.OnDownloadK2VConfigCompleted -= K2VCoreManager_OnDownloadK2VConfigCompleted;

    private static void NetworkStarted()
    {
        if (!Network.IsInitialized)
        {
            Log.Warning("Failed to Initialize the Facebook SDK");
            return;
        }

        Network.ActivateApp();
        started.Value?.Invoke();
    }

    private void K2VCoreManager_OnDownloadK2VConfigCompleted(K2VConfigData core, bool success)
    {
        if (K2VCoreManager.Instance is not { IsGetConfigOnline: true })
        {
            InitFacebook();
            return;
        }

        if (core.urlSocial.Length > 0)
            urlConfigSocial = core.urlSocial;

        StartRoutine(RemoteConfig.FetchCached<K2VSocialSettingInfo>(
            urlConfigSocial, textConfigDefault, core.versionSocial, CacheKeys, info =>
            {
                socialSettingInfo = info ?? socialSettingInfo;
                InitFacebook();
            }));
    }
}
