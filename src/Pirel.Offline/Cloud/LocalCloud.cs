/*
 * Signs in whoever holds the social network's current access token, and keeps that user until
 * SignOut. Answers go through App.Post, so callers hear them after their own call.
 */
namespace Pirel.Offline;

/// <summary>A cloud backend that is always available, lets the local profile sign in, and has no messages to send.</summary>
internal sealed class LocalCloud(ISocialNetwork social) : ICloudPlatform, ICloudAuth, ICloudMessaging
{
    public event Action<string>? MessageReceived { add { } remove { } }

    public event Action<string>? TokenReceived { add { } remove { } }

    public CloudUser? CurrentUser { get; private set; }

    public bool RegistersTokenAtStart { get; set; }

    public void CheckDependencies(Action<bool> available) => App.Post(() => available(true));

    public void SignIn(string socialAccessToken, Action<CloudSignIn> done) => App.Post(() =>
    {
        // The token is compared when the posted step runs, not at the call. Having no token fails
        // like a wrong one, and a failure leaves CurrentUser as it was.
        if (social.AccessToken is not { } token || token.TokenString != socialAccessToken)
        {
            done(new CloudSignIn(Error: "The token is not valid."));
            return;
        }

        CurrentUser = new CloudUser(token.UserId, LocalSocialNetwork.PlayerName);
        done(new CloudSignIn(CurrentUser));
    });

    public void SignOut() => CurrentUser = null;

    public void Subscribe(string topic, Action<string?> done) => App.Post(() => done(null));

    public void RequestPermission(Action<string?> done) => App.Post(() => done(null));
}
