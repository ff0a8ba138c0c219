/*
 * Declares the static events by which other code follows SocialManager, so that it can subscribe
 * without holding an instance. Each event keeps its handlers in a private HostLocal field, and its
 * accessors add to or take from the delegate there. Since the fields are private, only
 * SocialManager can raise the events, by invoking the field's value.
 */
namespace Pirel.Game;

public sealed partial class SocialManager
{
    /// <summary>
    /// The delegate is null once the last handler is removed, so raising any of these events needs
    /// a null check. These first seven carry no data; a handler reads what it needs elsewhere.
    /// </summary>
    private static readonly HostLocal<Action?> started = new();
    private static readonly HostLocal<Action?> loggedIn = new();
    private static readonly HostLocal<Action?> loginFailed = new();
    private static readonly HostLocal<Action?> gotProfile = new();
    private static readonly HostLocal<Action?> gotAvatar = new();
    private static readonly HostLocal<Action?> shared = new();
    private static readonly HostLocal<Action?> shareFailed = new();
    /// <summary>
    /// From here on the handlers receive the SocialResult itself, which can hold JSON text, picture
    /// bytes or an error.
    /// </summary>
    private static readonly HostLocal<Action<SocialResult>?> requested = new();
    private static readonly HostLocal<Action<SocialResult>?> gotPlayer = new();
    private static readonly HostLocal<Action<SocialResult>?> gotFriends = new();
    private static readonly HostLocal<Action<SocialResult>?> gotInvitable = new();
    private static readonly HostLocal<Action<SocialResult>?> gotImage = new();
    private static readonly HostLocal<Action<SocialResult>?> gotScores = new();

    public static event Action OnInitFacebookCompleted { add => started.Value += value; remove => started.Value -= value; }

    /// <summary>The access token can already be read; the profile follows.</summary>
    public static event Action OnLoginFacebookSuccessed { add => loggedIn.Value += value; remove => loggedIn.Value -= value; }

    /// <summary>
    /// Success and failure are separate events, here as for sharing, so code that waits for either
    /// outcome must subscribe to both.
    /// </summary>
    public static event Action OnLoginFacebookFailed { add => loginFailed.Value += value; remove => loginFailed.Value -= value; }

    public static event Action OnGetInfoFacebookUserCompleted
    {
        add => gotProfile.Value += value;
        remove => gotProfile.Value -= value;
    }

    public static event Action OnGetPictureFacebook { add => gotAvatar.Value += value; remove => gotAvatar.Value -= value; }

    public static event Action OnShareFacebookComplete { add => shared.Value += value; remove => shared.Value -= value; }

    public static event Action OnShareFacebookError { add => shareFailed.Value += value; remove => shareFailed.Value -= value; }

    /// <summary>
    /// A handler added twice runs twice, and one removal takes off one of the two. A lambda can be
    /// removed only through the same stored delegate.
    /// </summary>
    public static event Action<SocialResult> OnAppRequest { add => requested.Value += value; remove => requested.Value -= value; }

    public static event Action<SocialResult> OnGetPlayerInfo
    {
        add => gotPlayer.Value += value;
        remove => gotPlayer.Value -= value;
    }

    public static event Action<SocialResult> OnGetFriends
    {
        add => gotFriends.Value += value;
        remove => gotFriends.Value -= value;
    }

    public static event Action<SocialResult> OnGetInvitableFriends
    {
        add => gotInvitable.Value += value;
        remove => gotInvitable.Value -= value;
    }

    public static event Action<SocialResult> OnLoadImageWithFbId
    {
        add => gotImage.Value += value;
        remove => gotImage.Value -= value;
    }

    /// <summary>
    /// The event refers to its subscriber until the handler is removed, so a short-lived object
    /// should unsubscribe when it ends.
    /// </summary>
    public static event Action<SocialResult> OnGetScoresCallback
    {
        add => gotScores.Value += value;
        remove => gotScores.Value -= value;
    }
}
