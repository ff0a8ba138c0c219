/*
 * Drives the ad managers in a headless game and checks which card or banner appears, who is paid
 * and when the game stands still. Most tests start a ServiceHost, ask for an ad, let time run,
 * then close the card; two play the whole game to check that the breaks are reached from real
 * screens. Configuration and counts live in the managers' static instances, so a test changes them
 * only after the game has started. A replacement network, ScriptedAds, must be set before the
 * start.
 */
using Pirel.Offline;
using Pirel.Playtest;
using static Pirel.Game.Tests.Samples;

namespace Pirel.Game.Tests;

public sealed class AdvertisingTests : IDisposable
{
    private readonly ServiceHost game = new();
    private readonly List<bool> outcomes = [];

    /// <summary>
    /// Looked up at each use, since a test may start the game several times and should not hold on
    /// to a manager from an earlier start.
    /// </summary>
    private static AdNetworkManager Ads => AdNetworkManager.Instance;
    private static bool IsBannerUp => Scene.Roots.Any(root => root.Name == "TipBanner");

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The video lasts 5 seconds, so 4.5 is a skip and 5.1 a full view. Vungle stands first in the
    /// order but shows nothing, and the events must name the network after it. The second request
    /// is refused while the first is up, and its handler must never run.
    /// </summary>
    [Theory]
    [InlineData(ERewardedAdNetwork.AdMob, 4.5f, "skipped")]
    [InlineData(ERewardedAdNetwork.AdMob, 5.1f, "completed")]
    [InlineData(ERewardedAdNetwork.EngineAds, 4.5f, "skipped")]
    [InlineData(ERewardedAdNetwork.EngineAds, 5.1f, "completed")]
    public void A_video_stops_the_game_and_pays_once_only_if_watched_out(ERewardedAdNetwork network, float watched, string status)
    {
        game.Start();
        AdsManager.Instance.SetOrderRewardAds([ERewardedAdNetwork.Vungle, network]);
        Assert.True(Ads.ShowRewardAVIAd(outcomes.Add));
        Assert.False(Ads.ShowRewardAVIAd(_ => Assert.Fail("The second caller was paid.")));
        game.Host.Run(watched);
        // The game's time stands at 0 while the card is up, yet the card's own countdown has to go
        // on, or no video could ever be completed.
        Assert.Equal(0, Time.Scale);

        game.Host.Click((RectNode)game.Card!.Node.FindNode("Close")!);
        game.Settle();
        Assert.Equal([status == "completed"], outcomes);
        Assert.Equal(1, Time.Scale);
        Assert.True(Ads.IsEnableFullAVIBanner());
        Assert.Equal(
            [$"ads_reward_show {network}", $"ads_reward_end {network} {status}"], game.Events("ads_", "ads_network", "status"));
    }

    /// <summary>
    /// The second video is requested from inside the first one's handler. The manager must
    /// therefore be ready for a new request before it calls the handler, and must not clear the new
    /// handler afterwards. Only the inner handler records, hence a single true. Six seconds outlast
    /// the 5 of a video.
    /// </summary>
    [Fact]
    public void A_handler_that_asks_for_another_video_hears_of_that_one_too()
    {
        game.Start();
        Ads.ShowRewardAVIAd(_ => Ads.ShowRewardAVIAd(outcomes.Add));
        for (int video = 0; video < 2; video++)
        {
            game.Host.Run(6);
            game.Host.PressKey(Key.Escape);
        }

        Assert.Equal([true], outcomes);
    }

    /// <summary>
    /// Number the breaks 1 to 9; the list is evaluated from left to right, so their times add up.
    /// Break 3 brings the video. Break 4 follows one second later and does not count towards the
    /// next ad, while 5, 6 and 7 do, so 7 brings the interstitial. Break 6 is a third break but one
    /// short of that count, and so is 9.
    /// </summary>
    [Fact]
    public void Every_third_break_may_bring_a_video_and_every_ad_that_comes_unasked_keeps_its_distance()
    {
        game.Start();
        int gap = AdsManager.Instance.adConfigData.timeIntervalInterstitial;

        // An ad that comes unasked waits three breaks and a while after the last one, whichever kind either is: the break that
        // comes too soon is not counted, and the video of a third break waits its turn as an interstitial does.
        Assert.Equal(
            ["none", "none", "video", "none", "none", "none", "interstitial", "none", "none"],
            [Break(0), Break(1), Break(1), Break(1), Break(gap), Break(1), Break(1), Break(gap), Break(1)]);
        // The choice has to survive the restart that follows. Three breaks are tried because the
        // third would otherwise bring the video.
        Ads.SetNoAds();
        game.Start();
        Assert.Equal(["none", "none", "none"], [Break(0), Break(0), Break(0)]);

        // Even where every break that is not too soon would bring an ad, the third after the gap brings no video.
        ShowEveryInterstitial();
        Assert.Equal(["none", "none", "none"], [Break(gap), Break(1), Break(1)]);
        Assert.True(Ads.IsEnableFullAVIBanner());
        Ads.ShowBanner();
        game.Settle();
        Assert.False(IsBannerUp);
    }

    /// <summary>
    /// Breaks that come too soon still count when it comes to finding every third one. Break 3 is
    /// two seconds after an interstitial and shows nothing; 4 and 5 each bring an interstitial, and
    /// 6, again a multiple of three, brings the video.
    /// </summary>
    [Fact]
    public void Where_every_break_may_bring_an_ad_the_video_of_a_third_still_waits_for_the_gap()
    {
        game.Start();
        ShowEveryInterstitial();
        int gap = AdsManager.Instance.adConfigData.timeIntervalInterstitial;

        Assert.Equal(
            ["interstitial", "none", "none", "interstitial", "interstitial", "video"],
            [Break(0), Break(1), Break(1), Break(gap), Break(gap), Break(gap)]);
    }

    /// <summary>
    /// With the event system off, ordinary buttons get no clicks, so the card has to take its click
    /// by another way, or the game would stay stopped behind it. While it is up, a second
    /// interstitial is refused.
    /// </summary>
    [Fact]
    public void An_interstitial_closes_at_a_click_while_a_scene_switch_has_input_off()
    {
        game.Start();
        ShowEveryInterstitial();
        EventSystem.Current.Enabled = false;
        Ads.ShowInterstitalAd();
        game.Settle();
        Assert.Equal(0, Time.Scale);
        Assert.False(AdsManager.Instance.ShowInterstitialAd(EInterstitialAdNetwork.AdMob));

        game.Host.Click(Vector2.Zero);
        Assert.Null(game.Card);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_first_lobby_gets_its_banner_and_leaving_a_level_goes_through_its_break()
    {
        using var whole = new HeadlessGame(new GameSetup { ShowsAds = true });
        whole.AwaitLobby();
        whole.RunUntil(() => IsBannerUp, seconds: 3);
        whole.Click("Play");
        whole.AwaitScene(SceneType.Game);
        whole.Run(5);
        // Clears whatever the start of the level has opened, as the board must accept moves before
        // the exit button is pressed.
        whole.Popups.CloseAllPopup(useCloseEvent: true);
        whole.RunUntil(() => GameMain.main!.AcceptsMove);
        Assert.False(IsBannerUp);

        // Set before leaving, so that this first break already brings a card. The lobby is awaited
        // only after the click has closed it.
        ShowEveryInterstitial();
        GameMain.main!.OnPressButtonExit();
        whole.Popups.CurrentPopup!.OnEventOK();
        whole.RunUntil(() => App.Service<TipScreen>().Card is not null);
        whole.Run(3);
        whole.Click(Vector2.Zero);
        whole.AwaitScene(SceneType.Lobby);
        whole.RunUntil(() => IsBannerUp, seconds: 3);
    }

    [Fact]
    public void Of_any_three_ways_out_of_a_level_one_at_most_brings_a_card_and_none_follows_a_watched_video()
    {
        using var whole = new HeadlessGame(new GameSetup { ShowsAds = true });
        whole.AwaitLobby();
        whole.AwaitVideo();

        // However soon the breaks come, the count alone must space the cards out.
        AdsManager.Instance.adConfigData.timeIntervalInterstitial = 0;
        var tips = App.Service<TipScreen>();
        TipCard? watched = null;
        string shown = "none";
        // Watches every step, because Leave has closed the card by the time it returns its kind. A
        // hidden card does not count, nor does the one the player chose to watch.
        whole.Stepped += () =>
        {
            if (tips.Card is { Node.IsActive: true } card && card != watched)
                shown = card.Seconds > 0 ? "video" : "interstitial";
        };

        // Takes one way out and tells which card came up on it. Two seconds give a card time to
        // appear; each turn of the loop then waits longer than a video lasts and closes the card
        // with the back key. The variable is cleared before the action, since the watcher writes
        // to it during the action too.
        string Leave(Action way, SceneType destination)
        {
            shown = "none";
            way();
            whole.Run(2);
            while (tips.IsBusy)
            {
                whole.Run(6);
                whole.PressKey(Key.Escape);
            }

            whole.AwaitScene(destination);
            if (destination == SceneType.Game)
                whole.Settle();
            return shown;
        }

        // One swipe wins this small level. It returns once the popup with the "Next" and "Close"
        // buttons is up.
        void Win()
        {
            whole.StartLevel(new Sketch(TwoMoves) { Id = 1, Goals = "N1:3", Moves = 3 }.ToLevel());
            whole.Swipe(3, 0, Side.Left);
            whole.AwaitPopup<PopupGameStart>();
        }

        // The back key brings up the question. Single makes the test fail if no button, or more
        // than one, bears the name.
        void Answer(string button)
        {
            whole.PressKey(Key.Escape);
            var question = whole.AwaitPopup<PopupGameQuit>();
            whole.Click(question.Node.FindAll<Button>().Single(each => each.Node.Name == button).Box);
        }

        // The card is remembered while it is still up, for after the key press it may be gone. By
        // then the watcher has noted "video", so that is set back to "none"; the later steps skip
        // the card because it is the watched one.
        void WatchForMoreMoves()
        {
            whole.Click("Next +3 moves");
            whole.RunUntil(() => tips.Card is { IsWatchedOut: true });
            (watched, shown) = (tips.Card, "none");
            whole.PressKey(Key.Escape);
        }

        // The fifth way out includes a video the player asked for, which starts the count towards
        // the next card afresh. Ways 5, 6 and 7 are then the three that count: 6 brings nothing
        // although it is a third break, and 7 brings the interstitial.
        Assert.Equal(
            ["none", "none", "video", "none", "none", "none", "interstitial", "none", "none"],
            [
                Leave(() => { Win(); whole.Click("Next"); }, SceneType.Game),
                Leave(() => Answer("Retry"), SceneType.Game),
                Leave(() => Answer("Quit"), SceneType.Lobby),
                Leave(() => { Win(); whole.Click("Close"); }, SceneType.Lobby),
                Leave(() => { Win(); WatchForMoreMoves(); }, SceneType.Game),
                Leave(() => Answer("Quit"), SceneType.Lobby),
                Leave(() => { Win(); whole.Click("Next"); }, SceneType.Game),
                Leave(() => Answer("Retry"), SceneType.Game),
                Leave(() => Answer("Quit"), SceneType.Lobby),
            ]);
        // Every way out goes through the break exactly once, whether or not it brings a card.
        Assert.Equal(9, AdNetworkManager.Instance.interstitialCount);
    }

    /// <summary>
    /// A missing card gives null, which does not pass for the 0 seconds of an interstitial.
    /// </summary>
    [Theory]
    [InlineData("ad-interstitial", 0)]
    [InlineData("ad-rewarded", 5)]
    public void The_pictures_of_the_cards_show_them(string shot, float seconds)
    {
        using var picture = Shots.All.Single(each => each.Name == shot).Stage();
        Assert.Equal(seconds, App.Service<TipScreen>().Card?.Seconds);
    }

    [Fact]
    public void A_card_keeps_the_back_key_from_the_game()
    {
        game.Start();
        ShowEveryInterstitial();
        Ads.ShowInterstitalAd();
        // Checked at every step, and for the release as well as the press, since the release may
        // come when the card is already closed.
        game.Host.Stepped += () => Assert.False(Input.WasKeyPressed(Key.Escape) || Input.WasKeyReleased(Key.Escape));
        game.Host.PressKey(Key.Escape);
        Assert.Null(game.Card);
    }

    /// <summary>
    /// Boot returns before the configuration has arrived, so the request has to be kept until then,
    /// and HideBanner has to cancel it. Destroying a shown banner must not prevent a later one,
    /// whereas removing ads must.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_asked_for_before_the_configuration_comes_unless_it_was_taken_back(bool takenBack)
    {
        game.Boot();
        Ads.ShowBanner();
        if (takenBack)
            Ads.HideBanner();
        game.Host.Run(2);
        Assert.Equal(!takenBack, IsBannerUp);

        Ads.DestoryBanner();
        Assert.False(IsBannerUp);
        Ads.ShowBanner();
        game.Settle();
        Assert.True(IsBannerUp);

        AdsManager.Instance.SetRemoveAds(true);
        Ads.ShowBanner();
        game.Settle();
        Assert.False(IsBannerUp);
    }

    [Fact]
    public void With_ads_switched_off_nothing_is_offered_or_shown()
    {
        game.Boot(showsAds: false);
        Ads.ShowBanner();
        game.Host.Run(2);
        Assert.False(Ads.ShowRewardAVIAd(outcomes.Add) || Ads.IsEnableInterstitalAd() || IsBannerUp);
    }

    /// <summary>
    /// The unknown placement never becomes ready, so a card can only come from the video placement.
    /// </summary>
    [Fact]
    public void An_interstitial_that_is_not_ready_gives_way_to_the_video_placement()
    {
        game.Start();
        ShowEveryInterstitial();
        var config = AdsManager.Instance.adConfigData;
        config.engineAdConfig!.GetAppInfo()!.InterstitialPlacementId = "unknown";
        Assert.True(AdsManager.Instance.ShowInterstitialAds(adNetworks: [EInterstitialAdNetwork.EngineAds]));
        game.Settle();
        Assert.NotNull(game.Card);
    }

    /// <summary>
    /// This network raises all its events inside Show, so the handler must be in place before Show
    /// is called.
    /// </summary>
    [Fact]
    public void An_outcome_inside_the_call_reaches_its_handler_and_a_failed_load_is_retried_in_real_time()
    {
        var network = new ScriptedAds();
        game.Replace = services => services.Add<IMobileAds>(network);
        game.Start();
        Ads.ShowRewardAVIAd(outcomes.Add);
        Assert.Equal([true], outcomes);

        int loads = network.Rewarded.Count;
        // The newest ad fails to load. Nothing happens for 9.5 seconds and one new ad exists after
        // 10.5, so the retry waits about ten. The time scale of 0 proves that the wait does not
        // follow the game's time.
        network.Rewarded[^1].FailToLoad();
        Time.Scale = 0;
        game.Host.Run(9.5f);
        Assert.Equal(loads, network.Rewarded.Count);
        game.Host.Run(1);
        Assert.Equal(loads + 1, network.Rewarded.Count);
    }

    /// <summary>
    /// Without test devices the mark stays null even though ForChild is true. With devices it takes
    /// the value of ForChild, whether true or false.
    /// </summary>
    [Theory]
    [InlineData("[]", true, null)]
    [InlineData("[\"id01\"]", true, true)]
    [InlineData("[\"id01\",\"id02\"]", false, false)]
    public void A_request_names_its_audience_only_along_with_test_devices(string devices, bool forChild, bool? childDirected)
    {
        var network = new ScriptedAds();
        game.Replace = services => services.Add<IMobileAds>(network);
        // Written out by hand, because C# would format the value as "True", which is not valid
        // JSON.
        string admob = $$"""{"ForChild":{{(forChild ? "true" : "false")}}}""";
        game.Addresses.AdsConfig = game.Server.Serve("/ads", $$"""{"IdDeviceTests":{{devices}},"admobConfig":{{admob}}}""");
        game.Start();
        Assert.Equal(childDirected, network.Rewarded[^1].Request!.IsChildDirected);
    }

    /// <summary>
    /// The exception from Hide must not escape: both calls still return true, and the failures
    /// appear as events.
    /// </summary>
    [Fact]
    public void A_medium_banner_that_fails_is_reported_and_the_walk_goes_on()
    {
        var network = new ScriptedAds { BreaksMediumBanners = true };
        game.Replace = services => services.Add<IMobileAds>(network);
        game.Start();
        Assert.True(AdsManager.Instance.ShowBannerMediumAds());
        Assert.True(AdsManager.Instance.HideBannerMediumAds());
        Assert.Equal(["HideBannerMediumAd ex:The banner is gone.", "HideBannerMediumAd ex:The banner is gone."],
            game.Events("HideBannerMedium"));
    }

    /// <summary>
    /// The medium banner is hidden by hand first, so the check for a "Tip" label is about the
    /// ordinary banner, which RemoveAds itself has to take down.
    /// </summary>
    [Fact]
    public void Removing_ads_refuses_all_but_the_rewarded_ones()
    {
        game.Start();
        var ads = AdsManager.Instance;
        Assert.True(ads.ShowBannerAds() && ads.ShowBannerMediumAds());
        ads.HideBannerMediumAds();
        ads.RemoveAds(true);

        Assert.DoesNotContain(Scene.FindAll<Label>(), label => label.Text == "Tip");
        Assert.False(ads.ShowBannerAds() || ads.ShowBannerMediumAds() || ads.ShowInterstitialAds() || ads.ShowVideoAds());
        Assert.True(ads.ShowRewardAds());
    }

    /// <summary>Takes a level break that much later, and tells what it showed.</summary>
    private string Break(float secondsLater)
    {
        // Time runs before the break, so the argument is the distance from the previous one. The
        // card is closed straight away, so that it neither blocks the next break nor keeps the
        // game stopped.
        game.Host.Run(secondsLater);
        Ads.ShowInterstitialAdOrRewardAd();
        game.Settle();
        string shown = game.Card is null ? "none" : game.Card.Seconds > 0 ? "video" : "interstitial";
        game.Card?.Close();
        return shown;
    }

    /// <summary>The built-in configuration shows one interstitial in three requests, where these tests want the first.</summary>
    private static void ShowEveryInterstitial() => AdsManager.Instance.adConfigData.counterIntervalShowInterstitial = 1;

    /// <summary>A network whose ads are always loaded and are watched out inside the call that shows them.</summary>
    private sealed class ScriptedAds : IMobileAds
    {
        /// <summary>
        /// In order of creation, so the last is the newest ad, the one waiting to be shown.
        /// </summary>
        public List<ScriptedAd> Rewarded { get; } = [];

        /// <summary>Whether a medium banner fails when it is hidden.</summary>
        public bool BreaksMediumBanners { get; init; }

        public void Initialize()
        {
        }

        public IBannerAd CreateBanner(string unitId, EAdBannerSize size, EAdPosition position) =>
            new ScriptedAd { IsBroken = BreaksMediumBanners && size == EAdBannerSize.MediumRectangle };

        public IFullScreenAd CreateInterstitial(string unitId) => new ScriptedAd();

        public IFullScreenAd CreateRewarded(string unitId)
        {
            Rewarded.Add(new());
            return Rewarded[^1];
        }
    }

    private sealed class ScriptedAd : IFullScreenAd, IBannerAd
    {
        public event Action? Opening, RewardEarned, Closed;

        public event Action<string>? FailedToLoad;

        /// <summary>
        /// The interface demands these two events, but nothing here raises them, so subscribers are
        /// simply dropped.
        /// </summary>
        public event Action? Loaded { add { } remove { } }

        public event Action<string>? FailedToShow { add { } remove { } }

        public bool IsLoaded { get; private set; }

        public AdRequest? Request { get; private set; }

        /// <summary>
        /// Counts as loaded at once and keeps the request for the tests to inspect.
        /// </summary>
        public void Load(AdRequest request) => (Request, IsLoaded) = (request, true);

        public void FailToLoad() => FailedToLoad?.Invoke("No fill.");

        /// <summary>
        /// Adding delegates joins their handlers in this order, so the reward is heard before the
        /// closing. Events without handlers are null and drop out, and with none at all nothing is
        /// called.
        /// </summary>
        public void Show() => (Opening + RewardEarned + Closed)?.Invoke();

        public bool IsBroken { get; init; }

        /// <summary>
        /// A broken banner throws before the assignment, so IsLoaded keeps its value.
        /// </summary>
        public void Hide() => IsLoaded = IsBroken ? throw new InvalidOperationException("The banner is gone.") : false;

        public void Destroy() => IsLoaded = false;
    }
}
