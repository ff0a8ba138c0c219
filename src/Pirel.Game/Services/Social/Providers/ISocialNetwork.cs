namespace Pirel.Game;

/// <summary>The social network. It answers in a later frame, on the main thread.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    SocialAccessToken? AccessToken { get; }

    /// <summary>Starts the network. <paramref name="gameShown"/> hears when its dialogs cover and uncover the game.</summary>
    void Initialize(Action done, Action<bool>? gameShown = null);

    void ActivateApp();

    void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> done, bool toPublish = false);

    void LogOut();

    /// <summary>Queries the graph, for example "/me?fields=name".</summary>
    void Get(string path, Action<SocialResult> done);

    void PostPhoto(string path, SocialPhoto photo, Action<SocialResult> done);

    void ShareLink(SocialPost post, Action<SocialResult> done);

    void ShareToFeed(SocialPost post, Action<SocialResult> done);

    void SendAppRequest(string title, string message, IReadOnlyList<string> recipients, Action<SocialResult> done);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
