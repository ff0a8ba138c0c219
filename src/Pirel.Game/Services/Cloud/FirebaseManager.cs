namespace Pirel.Game;

/// <summary>
/// The bridge to the cloud backend: analytics, sign-in, the database, crash reports and messages. Sign-in and the database are
/// out of reach until it has initialised, a frame or two after it starts.
/// </summary>
public sealed partial class FirebaseManager : SingletonComponent<FirebaseManager>
{
    private static readonly HostLocal<Action<bool, string>?> signInEnded = new();

    private ICloudAuth? auth;
    private ICloudDatabase? database;
    private CloudUser? user;

    /// <summary>A sign-in that asked for it has ended: whether it succeeded, and its error otherwise.</summary>
    public static event Action<bool, string> OnLoginFacebookCompleted
    {
        add => signInEnded.Value += value;
        remove => signInEnded.Value -= value;
    }

    public bool FirebaseInitialized { get; private set; }

    public string topic { get; init; } = "TestTopic";

    public Dictionary<string, object> RemoteConfigs { get; } = [];

    /// <summary>The signed-in user's identifier; null while nobody is signed in.</summary>
    public string? UserId => auth?.CurrentUser is not null && user is { UserId.Length: > 0 } ? user.UserId : null;

    public bool IsSignIn() => UserId is not null;

    /// <summary>Where the cloud's database is kept, for messages about what it holds.</summary>
    public string DatabaseName => (database ?? App.FindService<ICloudDatabase>())?.Name ?? "The cloud";

    /// <summary>Signs in with the social network's token. An empty token does nothing, and raises nothing.</summary>
    public void SignInWithFacebook(string accessToken, bool raise = true)
    {
        if (accessToken.Length == 0)
            return;

        if (auth is null)
            End(new CloudSignIn(Error: "the cloud is not ready"));
        else
            auth.SignIn(accessToken, End);

        void End(CloudSignIn result)
        {
            user = result.User ?? user;
            string error = result.User is not null ? "" : $"SignInWithFacebook {result.Error ?? "was canceled"}";
            if (result.User is { } signedIn)
                Log.Debug($"FirebaseManager signed in {signedIn}");
            else
                Log.Warning(error);
            if (raise)
                signInEnded.Value?.Invoke(result.User is not null, error);
        }
    }

    public void LogoutWithFacebook()
    {
        if (auth?.CurrentUser is not null)
            auth.SignOut();
        user = null;
    }

    public void SetDefaultRemoteConfig() => RemoteConfigs[nameof(ERemoteKey.ConfigScores)] = "1000, 1500, 2000";

    protected override void Start() => App.Service<ICloudPlatform>().CheckDependencies(InitializeFirebase);

    private void InitializeFirebase(bool isAvailable)
    {
        if (!isAvailable)
        {
            Log.Warning("The cloud backend cannot work on this machine.");
            return;
        }

        Action[] steps = [InitializeAnalytics, InitializeCrashlytics, InitializeMessaging, InitializeAuth];
        foreach (var step in steps)
            Log.Guard(step, static step => step());
        FirebaseInitialized = true;
    }

    private void InitializeAuth()
    {
        auth = App.Service<ICloudAuth>();
        database = App.Service<ICloudDatabase>();
    }
}
