namespace Pirel.Game.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly ServiceHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both contacts must give the same link: the scheme is not doubled, and the contact's own
    /// "?subject=Hello" gives way to the default subject.
    /// </summary>
    [Theory]
    [InlineData("help@example.org")]
    [InlineData("mailto:help@example.org?subject=Hello")]
    public void The_support_mail_has_one_scheme_and_an_escaped_default_subject(string contact)
    {
        game.Settings.Application.Version = "1.2.3";
        game.Start();
        SocialManager.Instance.socialSettingInfo.StoreGameInfos = [new(EStorePublishType.GooglePlayStore, MailTo: contact)];
        // The body is handed over already escaped. Escaping it again would turn "%26" into
        // "%2526".
        SocialManager.Instance.SendMail(body: SocialManager.EscapeURL("a&bcc=b"), cc: "me");

        Assert.Equal(["mailto:help@example.org?subject=Pirel%20%5B1.2.3%5D%20Support&body=a%26bcc%3Db&cc=me"], game.OpenedLinks);
    }

    [Fact]
    public void Only_links_with_a_host_open()
    {
        game.Start();
        var social = SocialManager.Instance;
        social.socialSettingInfo.linkWebsite = "file:///bin/sh";
        social.OpenWebsite();
        social.OpenRateGame();
        social.ShareTwitter("Puzzle");
        // The three calls above open nothing. The host is read at the time of the call, so setting
        // it now is enough for the same rating call to open its page.
        game.Addresses.StoreHost = "store.test";
        social.OpenRateGame();

        Assert.Equal([$"https://store.test/store/apps/details?id={game.Settings.Application.Identifier}"], game.OpenedLinks);
    }

    [Fact]
    public void Two_shares_in_one_frame_save_one_picture_and_tell_the_player_where()
    {
        var camera = new CountingCamera();
        game.Replace = services => services.Add<IScreenCapture>(camera);
        game.Start();
        // No frame is stepped between the two calls, so the second arrives while the first is
        // still pending.
        SocialManager.Instance.ShareNative();
        SocialManager.Instance.ShareNative();
        game.Settle();

        // Counting captures as well as files catches a second picture saved over the first.
        Assert.Equal(1, camera.Pictures);
        Assert.Single(Directory.GetFiles(game.PathOf("shared"), "*.png"));
        Assert.Contains(game.PathOf("shared"), K2VCoreManager.Instance!.toastText!.Text);
    }

    [Fact]
    public void The_older_login_keeps_its_token_out_of_logs_and_files()
    {
        game.Start();
        // The lowest threshold in use here lets debug entries into the log, so they are searched
        // for the token as well.
        Log.Threshold = LogLevel.Debug;
        var older = FacebookManager.Instance;
        older.CallFBLogin(AppEventManager.FacebookLoginFromWhere.Option_Popup);
        game.Settle();
        game.SignIn();
        game.Host.Quit();

        Assert.True(older is { IsLogin: true, Permission_User_Friends: true, Permission_Publish_Actions: false });
        Assert.Equal("Player", FacebookManager.FBName);
        string token = FacebookManager.fbAccessToken!;
        // The query is lazy: the files are read during the assert below, after the run has quit.
        var files = Directory.GetFiles(App.DataFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.DoesNotContain(files.Concat(game.Host.Logged.Select(entry => entry.Message)), text => text.Contains(token));

        older.CallFBLogout();
        Assert.Null(FacebookManager.fbAccessToken);
    }

    [Fact]
    public void A_share_is_reported_as_it_ended_and_only_a_feed_share_reports_its_failure()
    {
        game.Start();
        List<string> heard = [];
        SocialManager.OnShareFacebookComplete += () => heard.Add("shared");
        SocialManager.OnShareFacebookError += () => heard.Add("failed");
        SocialManager.OnGetFriends += friends => heard.Add(friends.RawResult);
        // Both shares go out before the sign-in, yet only one "failed" is expected, since the
        // other kind of share fails silently.
        SocialManager.Instance.ShareFacebookLink();
        SocialManager.Instance.ShareFacebook();
        game.SignIn();
        SocialManager.Instance.ShareFacebook(score: 1200);
        SocialManager.Instance.GetFriends();
        game.Settle();

        Assert.Equal(["failed", "shared", """{"data":[]}"""], heard);
        // The single file shows that the failed shares left no post behind; its score marks it as
        // the one made after signing in.
        string post = File.ReadAllText(Assert.Single(Directory.GetFiles(game.PathOf("shared"))));
        Assert.Contains("Join with me and play Pirel. My score is 1200! How about you?", post);
    }

    [Fact]
    public void The_older_manager_reports_a_permissions_answer_once_and_takes_the_login_up_after_a_restart()
    {
        game.Start();
        for (int ask = 0; ask < 2; ask++)
        {
            FacebookManager.Instance.GetPermission_PublishActions();
            game.Settle();
        }

        // The second ask shows the pop-up again but adds no second response. Each line reads "name
        // value", so index 1 is the action type.
        Assert.Equal(["Impression", "Response_Confirm", "Impression"],
            game.Events("FB_API_POPUP_POSTING_M", "ACTION_TYPE").Select(line => line.Split(' ')[1]));

        // Start ends the earlier run and boots on the same data folder, so the login and
        // permission must come from what was saved.
        game.Start();
        FacebookManager.Instance.CallFBInit();
        game.Settle();
        Assert.True(FacebookManager.Instance is { IsLogin: true, Permission_Publish_Actions: true });
        Assert.Equal((true, false), (FacebookManager.fbAccessToken is not null, FacebookManager.IsSyncFacebookGameServer));
    }

    private sealed class CountingCamera : IScreenCapture
    {
        public int Pictures { get; private set; }

        /// <summary>
        /// The count rises before the cast, so the first picture is the byte 1 and a second would
        /// be 2.
        /// </summary>
        public byte[] CapturePng() => [(byte)++Pictures];
    }
}
