/*
 * Sends the player's shares, invitations and graph queries to the social network, and passes the
 * answers to event handlers, a given callback or the log. A handler holder's Value is read when
 * the answer arrives, not when the request is made, so whoever is subscribed by then is told. The
 * picture shares run as routines: they wait for the end of a frame, capture the screen, and hand
 * the picture to the network or to the share sheet. One flag keeps two native shares from being
 * prepared at once.
 */
namespace Pirel.Game;

// Shares, requests and graph queries.
public sealed partial class SocialManager
{
    /// <summary>
    /// LargePicture is both the size asked of the network and the size given to the sprite in
    /// LoadFriendImgFromID, so the two stay equal.
    /// </summary>
    private const int SmallPicture = 32, LargePicture = 128;

    private bool isProcessingShareNative;

    private static string Invitation => $"Let's me play this {Application.ProductName}!";
    private static string JoinMe => $"Join with me and play {Application.ProductName}";

    /// <summary>
    /// Tells of success alone: an error or a cancelled dialog raises nothing here, whereas
    /// ShareToFeed raises shareFailed for both.
    /// </summary>
    public void ShareFacebookLink() => Network.ShareLink(Post(Invitation), result =>
    {
        if (!result.HasError && !result.Cancelled)
            shared.Value?.Invoke();
    });

    public void ShareFacebook() => ShareToFeed(Invitation);

    /// <summary>
    /// For a product named Gems, a score of 1200 is posted as "Join with me and play Gems. My score
    /// is 1200! How about you?", since the text overload puts JoinMe in front.
    /// </summary>
    public void ShareFacebook(int score) => ShareFacebook($"My score is {score}! How about you?");

    public void ShareFacebook(string description) => ShareToFeed($"{JoinMe}. {description}");

    public void AppRequest(IReadOnlyList<string> recipients) =>
        Network.SendAppRequest(
            "Match 3 Game!", "Best game is here. Check it out!", recipients, result => requested.Value?.Invoke(result));

    public void GetPlayerInfo() => Query("/me?fields=id,first_name,picture.width(120).height(120)", gotPlayer);

    public void GetFriends() => Query("/me/friends?fields=id,first_name,picture.width(128).height(128)&limit=100", gotFriends);

    public void GetInvitableFriends() =>
        Query("/me/invitable_friends?fields=id,first_name,picture.width(128).height(128)&limit=25", gotInvitable);

    public void GetScores() => Query("/app/scores?fields=score,user.limit(20)", gotScores);

    public void LoadImageWithFbId(string userId) =>
        Query(GraphUtil.GetPictureQuery(userId, SmallPicture, SmallPicture), gotImage);

    /// <summary>Calls back only if a picture comes.</summary>
    public void LoadFriendImgFromID(string userId, Action<Sprite> callback) =>
        Network.Get(GraphUtil.GetPictureQuery(userId, LargePicture, LargePicture), result =>
        {
            if (result.HasError)
                Log.Error($"{result.Error}: for friend {userId}");
            else if (Sprite.FromImage(result.Picture, new(LargePicture)) is { } picture)
                callback(picture);
            else
                Log.Debug("LoadFriendImg: No Texture returned");
        });

    /// <summary>Posts a picture of this frame to the player's photos.</summary>
    public void TakeScreenshot() => StartRoutine(PostScreenshot());

    /// <summary>
    /// Offers a picture of the game to other applications. While one share is being prepared, another is ignored.
    /// </summary>
    public void ShareNative(string message = "", string title = "", string applicationId = "")
    {
        if (!isProcessingShareNative)
            StartRoutine(ShareScreenshot(message, title, applicationId));
    }

    /// <summary>
    /// Failed answers are passed on as well, so a handler has to look at HasError before it uses
    /// the result.
    /// </summary>
    private static void Query(string path, HostLocal<Action<SocialResult>?> answered) =>
        Network.Get(path, result => answered.Value?.Invoke(result));

    private static IEnumerator<Wait> PostScreenshot()
    {
        yield return Wait.EndOfFrame;
        if (App.FindService<IScreenCapture>() is not { } screen)
            yield break;

        var photo = new SocialPhoto("InteractiveConsole.png", screen.CapturePng(), "I did a thing!  Did I do this right?");
        // The arms are tried from the top, so a failed post with an empty reply is logged as an
        // error, and "Empty" is left for one that neither failed nor was cancelled.
        Network.PostPhoto("me/photos", photo, result => Log.Debug(result switch
        {
            { HasError: true } => $"Error Response:\n{result.Error}",
            { Cancelled: true } => $"Cancelled Response:\n{result.RawResult}",
            { RawResult: "" } => "Empty Response\n",
            _ => $"Success Response:\n{result.RawResult}",
        }));
    }

    /// <summary>The path of a fresh picture of the screen; null if none could be taken or saved.</summary>
    private static string? CaptureScreen()
    {
        // The name is fixed, so each capture replaces the one before it.
        string path = Path.Combine(App.DataFolder, "cache", "CaptureScreen.png");
        byte[]? picture = App.FindService<IScreenCapture>()?.CapturePng();
        return picture is not null && SafeFile.TryWrite(path, picture, keepLastGood: false) ? path : null;
    }

    private SocialPost Post(string description) =>
        new(GetLinkGame(), Application.ProductName, description, GetLinkImageShareFB());

    private void ShareToFeed(string description) => Network.ShareToFeed(
        Post(description) with { Caption = $"Share game {Application.ProductName}" },
        result => (result.HasError || result.Cancelled ? shareFailed : shared).Value?.Invoke());

    private IEnumerator<Wait> ShareScreenshot(string message, string title, string applicationId)
    {
        // Held until the capture is done and let go before the sheet opens, so a new share can
        // begin while the sheet is still up.
        isProcessingShareNative = true;
        yield return Wait.Frame;
        yield return Wait.EndOfFrame;
        string? picture = CaptureScreen();
        yield return Wait.Frame;

        Log.Debug($"IECaptureScreen filePath:{picture}");
        isProcessingShareNative = false;
        string invitation = HasStorePage ? $"{JoinMe} at here {GetLinkGame()}" : JoinMe;
        var sheet = App.Service<IShareSheet>();
        // The picture may be null here, and the share then goes on with its text. A target that is
        // not installed is dropped, which leaves the sheet without a chosen application.
        sheet.Share(
            subject: title.Length > 0 ? title : Application.ProductName,
            text: message.Length > 0 ? message : invitation,
            picture,
            targetApplicationId: applicationId.Length > 0 && sheet.IsInstalled(applicationId) ? applicationId : null);
    }
}
