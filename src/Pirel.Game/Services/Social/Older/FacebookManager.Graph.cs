namespace Pirel.Game;

// Names, friends and pictures. A query that fails calls nothing.
public sealed partial class FacebookManager
{
    private const string FriendFields = "fields=id,name,first_name,picture";
    private const float PauseBetweenPictures = 0.1f;

    /// <summary>Far beyond a friend's profile picture; a longer copy is damaged.</summary>
    private const long MostPictureBytes = 8 << 20;

    private readonly HashSet<Image> awaitingPictures = [];
    private bool isLoadingProfileImage;

    /// <summary>The address of a user's picture. It holds the access token: never log it.</summary>
    public static string GetPictureURL(string userId, int? width = null, int? height = null, string? type = null)
    {
        string query = GraphUtil.GetPictureQuery(userId, width, height, type);
        return WebAddress.Join(
            GameSettings.Current.Addresses.SocialGraphHost,
            $"{query}{(query.Contains('?') ? "" : "?g")}&access_token={Uri.EscapeDataString(fbAccessToken ?? "")}");
    }

    public void CallAPI_GetPlayerName() => ReadName("first_name", "_FirstName", name => session.Value.FirstName = name);

    public void CallAPI_GetUserFullName() => ReadName("name", "_FullName", name => session.Value.FullName = name, LogFullName);

    public void CallAPI_invitable_friends(Action<FB_Friends> callback) =>
        Network.Get($"/me/invitable_friends?{FriendFields}&width=50&height=50&offset=0&limit=1000", Reading(callback));

    public void CallAPI_friends(Action<FB_Friends> callback) =>
        Network.Get($"/me/friends?{FriendFields}&offset=0&width=50&height=50&limit=1000", Reading(callback));

    public void CallAPI_friends_ForGameInfo() =>
        Network.Get($"/me/friends?{FriendFields}&offset=0&limit=1000", Reading<FB_Friends>(null));

    public void CallAPI_AppRequest(string[] recipients, string title, string message, Action? completed = null) =>
        Network.SendAppRequest(title, message, recipients, Reading<FB_Request>(_ => completed?.Invoke()));

    /// <summary>Shows a user's picture in the widget, from the cache or the address, once earlier pictures have loaded.</summary>
    public void ReserveDownloadProfileImage(string userId, string address, Image widget)
    {
        if (userId.Length == 0)
            return;

        awaitingPictures.Add(widget);
        StartRoutine(LoadProfileImage(userId, address, widget));
    }

    public void CancelReserveDownloadProfileImage(Image widget) => awaitingPictures.Remove(widget);

    public bool CanIDownloadImage() => !isLoadingProfileImage;

    private static Action<SocialResult> Reading<T>(Action<T>? callback) where T : class => result =>
    {
        bool failed = result.HasError || HasAnyKey(result, "error_code", "cancelled", "error");
        if (!failed && ServiceJson.Read<T>(result.RawResult) is { } reply)
            callback?.Invoke(reply);
    };

    /// <summary>
    /// Takes one of the player's names from the preferences, where it is kept by user, or else from the network.
    /// </summary>
    private static void ReadName(string field, string keySuffix, Action<string> use, Action<SocialResult>? log = null)
    {
        string known = Prefs.Plain.GetString(Network.AccessToken?.UserId + keySuffix);
        use(known);
        if (known.Length > 0)
            return;

        Network.Get($"/me?fields={field}", result =>
        {
            log?.Invoke(result);
            var reply = result.ToObject();
            var (id, name) = (reply.Text("id"), reply.Text(field));
            if (id.Length == 0 || name.Length == 0)
                return;

            Prefs.Plain.SetString(id + keySuffix, name);
            if (id == Network.AccessToken?.UserId)
                use(name);
        });
    }

    private static void LogFullName(SocialResult result)
    {
        Log.Debug($"CallAPI_GetUserFullNameCallBack : {result.RawResult}");
        if (result.ToObject() is { } reply && reply.ContainsKey("name"))
            Log.Debug($"fullName = {reply.Text("name")}, id = {reply.Text("id")}");
    }

    private IEnumerator<Wait> LoadProfileImage(string userId, string address, Image widget)
    {
        // Another load that waited alongside this one may have begun in the wait's last frame.
        do
            yield return StartRoutine(Utils.WaitFor(CanIDownloadImage, PauseBetweenPictures));
        while (isLoadingProfileImage);

        if (!awaitingPictures.Contains(widget))
            yield break;

        // The identifier comes from outside; escaped, it cannot name another folder.
        string path = Path.Combine(App.DataFolder, Uri.EscapeDataString(userId) + ".jpg");
        var picture = SafeFile.Read(path, bytes => Sprite.FromImage(bytes, widget.Box.Size), MostPictureBytes);
        if (picture is null)
        {
            isLoadingProfileImage = true;
            var request = WebRequest.Get(address);
            while (!request.IsDone)
                yield return Wait.Frame;

            isLoadingProfileImage = false;
            picture = Sprite.FromImage(request.Bytes, widget.Box.Size);
            if (picture is not null)
                SafeFile.TryWrite(path, request.Bytes, keepLastGood: false);
        }

        if (awaitingPictures.Remove(widget) && picture is not null)
            widget.OrNull()?.Sprite = picture;
    }
}
