/*
 * Answers social requests on the player's own machine, with a list of permissions as the whole
 * login. Initialize restores that list from disk and must have run before LogIn is accepted.
 * Requests with a callback are answered through App.Post, while LogOut acts at once. Keep changes
 * the login and its file together; TakeUp sets the permissions and the token together, so that one
 * is null just when the other is.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Pirel.Offline;

/// <summary>
/// A social network of one: the player's local profile, whose login survives a restart. It has no friends to list or invite,
/// and what is shared through it goes to the <see cref="ShareFolder"/>.
/// </summary>
internal sealed class LocalSocialNetwork(ReportFile events) : ISocialNetwork
{
    public const string PlayerName = "Player";
    private const string PlayerId = "local";
    private const string NotLoggedIn = "Nobody is logged in.";

    /// <summary>What the player has granted; null while logged out. The token is never stored: each run makes its own.</summary>
    private string[]? permissions;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => AccessToken is not null;

    public SocialAccessToken? AccessToken { get; private set; }

    /// <summary>A list of granted permissions; a longer file is damaged.</summary>
    internal const long MostLoginBytes = 64 << 10;

    internal const string LoginName = "login.json";

    private static string LoginPath => Path.Combine(App.DataFolder, LoginName);

    public void Initialize(Action done, Action<bool>? gameShown = null) => App.Post(() =>
    {
        // A second call leaves the present login alone and only calls done. A null from the read
        // leaves the player logged out.
        if (!IsInitialized)
            TakeUp(SafeFile.Read(LoginPath, bytes => JsonSerializer.Deserialize<string[]>(bytes), MostLoginBytes));
        IsInitialized = true;
        done();
    });

    public void ActivateApp() => LogAppEvent("activate_app", valueToSum: null, new Dictionary<string, object>());

    public void LogIn(IReadOnlyList<string> permissions, Action<SocialResult> done, bool toPublish = false) => App.Post(() =>
    {
        if (!IsInitialized)
        {
            done(new SocialResult(Error: "The social network has not started."));
            return;
        }

        // New permissions join those held, without duplicates: "a" and "b" held and "b" and "c"
        // asked for leave three. An empty list still logs in, since only null means logged out.
        Keep([.. permissions.Union(this.permissions ?? [])]);
        done(Json(new { user_id = PlayerId }));
    });

    public void LogOut() => Keep(granted: null);

    /// <summary>
    /// The path up to its first question mark picks the reply, so "/me?fields=id" gets the whole
    /// profile. The permissions cannot be null here, because Answer builds a reply only while
    /// somebody is logged in.
    /// </summary>
    public void Get(string path, Action<SocialResult> done) => Answer(done, () => path.Split('?')[0] switch
    {
        "/me" => Json(new { id = PlayerId, name = PlayerName, first_name = PlayerName }),
        "/me/permissions" => Json(new { data = permissions!.Select(permission => new { permission, status = "granted" }) }),
        "/me/friends" or "/me/invitable_friends" or "/app/scores" => Json(new { data = Array.Empty<object>() }),
        _ => new SocialResult(Error: "There is nothing at that path."),
    });

    public void PostPhoto(string path, SocialPhoto photo, Action<SocialResult> done) =>
        Answer(done, () => Share(photo.Message, photo.Image));

    public void ShareLink(SocialPost post, Action<SocialResult> done) =>
        Answer(done, () => Share($"{post.Title}\n{post.Description}\n{post.Link}", picture: null));

    public void ShareToFeed(SocialPost post, Action<SocialResult> done) => ShareLink(post, done);

    public void SendAppRequest(string title, string message, IReadOnlyList<string> recipients, Action<SocialResult> done) =>
        Answer(done, () => new SocialResult(Error: "There is nobody to send it to."));

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        events.Append(new { time = Clock.UtcNow, sink = "social", name, valueToSum, parameters });

    private static SocialResult Json(object reply) => new(JsonSerializer.Serialize(reply));

    private static SocialResult Share(string text, byte[]? picture) =>
        ShareFolder.Keep(text, picture) ? Json(new { success = true }) : new SocialResult(Error: "It could not be saved.");

    /// <summary>
    /// The login is checked when the posted action runs, not when the request is made: a logout in
    /// between turns the answer into the error.
    /// </summary>
    private void Answer(Action<SocialResult> done, Func<SocialResult> reply) =>
        App.Post(() => done(IsLoggedIn ? reply() : new SocialResult(Error: NotLoggedIn)));

    private void Keep(string[]? granted)
    {
        TakeUp(granted);
        // Without the deletion the next start would take the login up again.
        if (granted is null)
            SafeFile.TryDelete(LoginPath);
        else
            SafeFile.TryWrite(LoginPath, JsonSerializer.SerializeToUtf8Bytes(granted), keepLastGood: false);
    }

    private void TakeUp(string[]? granted)
    {
        permissions = granted;
        // A token already held is kept when permissions are added; a new one is made only on the
        // step from logged out to logged in.
        AccessToken = granted is null ? null : AccessToken ?? new(PlayerId, RandomNumberGenerator.GetHexString(32));
    }
}
