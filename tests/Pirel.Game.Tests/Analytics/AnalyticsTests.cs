/*
 * Plays short levels in a headless game and checks the analytics events that come out. Launch
 * starts a game whose analytics backend is the EventRecorder in sent, so a test acts first and
 * then asks the recorder what arrived. The recorder and the data folder outlive a single game,
 * which lets a test quit, launch again and see what the second run makes of the first one's saved
 * data. Tests that care only about later events call sent.Reset() after the earlier launch. The
 * crash report test builds its own game and posts to a LoopbackServer instead.
 */
using System.Text.Json;
using Pirel.Playtest;
using Pirel.Testing;

namespace Pirel.Game.Tests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// One swipe of the red at x 3 to the left lines up three reds, while b and y beyond the gap
    /// serve for a wasted swap. Tests that need other goals or moves take a changed copy with
    /// "with".
    /// </summary>
    private static readonly Sketch level = new(SpareMove.Above("r r g r . b y")) { Goals = "N1:3", Moves = 2 };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so events and saved data are
    /// shared by the launches within one case but not between cases.
    /// </summary>
    private readonly EventRecorder sent = new();
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_won_level_is_reported_with_its_result_its_boosters_and_its_wasted_swaps()
    {
        using var game = Launch();
        game.StartLevel(level.ToLevel());
        // Swaps b and y, which matches nothing. It counts as one unmatched move but costs none, so
        // the winning swipe is the only move used and 1 of 2 is left.
        game.Swipe(5, 0, Side.Right);
        game.Settle();
        game.ClickBooster(BoosterType.Hammer);
        game.Run(1);
        // The hammer hits y, which is no part of the goal, so its event still reports 3 objectives
        // left.
        game.ClickCell(6, 0);
        game.Run(1);
        game.Settle();
        game.Swipe(3, 0, Side.Left);
        game.RunUntil(() => game.Game.outOfGame);

        sent.AssertHas("PLAYER_SESSION_START_M", "SESSION_STARTED_AS=First Launch", "PLAYER_HOURS_SINCE_LAST_SESSION_END=-1",
            "country=None");
        sent.AssertHas("SEGMENT_UA_SOURCE_M", "AD_NETWORK=N/A", "PLAYER_DATE_OF_INSTALL=19700101", "VERSION_MOBILE_CLIENT=1.0");
        sent.AssertHas("LEVEL_STARTED_M", "LEVEL_NUMBER=9001", "LEVEL_GAME_MODE=Score", "TIME_STAMP_DAY=TUE",
            "TIME_STAMP_TIME_IN_A_DAY=12:00");
        sent.AssertHas(
            "ITEM_INGAME_USED_M", "ITEM_TYPE=Magic Hammer", "ITEM_TYPE_USED_RIGHT_BEFORE=NONE", "LEVEL_OBJECTIVE_LEFT=3");
        sent.AssertHas("LEVEL_CLEARED_M", "LEVEL_CLEARED_M=3", "NUMBER_OF_MOVES_LEFT=1");
        sent.AssertHas("LEVEL_CLEARED_M", "ITEM_TYPE_USED_1=Magic Hammer", "ITEM_TYPE_USED_2=NONE");
        sent.AssertHas("LEVEL_CLEAR_SCORE_M", $"GAME_RESULT_SCORE={game.Game.score}", "IS_HIGH_SCORE=N/A");
        sent.AssertHas("MISC_PERFORM_UNMATCHED_MOVE_M", "HOW_MANY_TIMES=1", "FINISHED_LEVEL_AS=Cleared", "USED_HOW_MANY_MOVES=1");
        sent.AssertHas("MISC_SHUFFLE_OCCURRED_M", "HOW_MANY_TIMES=0", "DID_CLEAR=YES");
    }

    [Fact]
    public void A_lost_level_reports_its_progress_and_only_the_very_first_loss_is_marked_as_such()
    {
        // Both runs share the data folder, so the second one knows of the first loss: two failures
        // are reported, but only one as the first.
        for (int run = 0; run < 2; run++)
        {
            using var game = Launch();
            // The single move clears 3 of the 4 reds, hence a progress of 0.75 with 1 left.
            game.StartLevel((level with { Goals = "N1:4", Moves = 1 }).ToLevel());
            game.Swipe(3, 0, Side.Left);
            game.AwaitPopup<PopupGameOver>();
            game.PressKey(Key.Escape);
            game.Run(2);
            game.Quit();
        }

        sent.AssertHas("LEVEL_FAILED_M", "LEVEL_FAILED_M=0.75", "LEVEL_OBJECTIVE_LEFT=1", "DID_PLAYER_QUIT=NO");
        // No swap was wasted here, and then the unmatched move event is not sent at all, rather
        // than sent with a zero.
        Assert.Equal((2, 1, 0),
            (sent.Count("LEVEL_FAILED_M"), sent.Count("FIRST_TIME_LEVEL_FAILED_M"), sent.Count("MISC_PERFORM_UNMATCHED_MOVE_M")));
    }

    [Fact]
    public void Coins_are_followed_from_the_video_that_earns_them_to_the_moves_they_buy()
    {
        const string Funnel = "REWARD_AD_CONVERSION_RATE_M_7";
        using var game = Launch(showsAds: true);
        // A known balance to count from: the event must show 100 before the video and, with its 5
        // coins, 105 after it.
        game.Player.SetCoin(100);
        game.AwaitVideo();
        game.Click("icons/plus");
        game.Run(1);
        game.Click("Watch");
        game.WatchVideo();
        game.AwaitInput();
        game.Click("Close");

        Assert.Equal(["1. Popup Opened", "2. Clicked ADWatching Button", "3. Completed"],
            sent.Values(Funnel, "AD_COMPLETED_STEP_REACHED"));
        sent.AssertHas(Funnel, $"{Funnel}=1", "ACCESSED_BY=Coin Store Popup", "AD_REWARD_TYPE_SPECIFIC=Coin +5",
            "PLAYER_COIN_BALANCE_BEFORE_EVENT=100", "TIME_ELAPSED_SINCE_POPUP_OPENED=6");
        sent.AssertHas("COIN_EARNED_M", "EARNED_BY=Video Reward", "PLAYER_COIN_BALANCE_AFTER_EVENT=105");

        // One move cannot clear 40 reds, so the level is sure to end in the game over popup, whose
        // OK buys more moves.
        game.StartLevel((level with { Goals = "N1:40", Moves = 1 }).ToLevel());
        game.Swipe(3, 0, Side.Left);
        var offer = game.AwaitPopup<PopupGameOver>();
        offer.OnEventOK();

        // Read after the purchase, so the expected text follows whatever the moves cost. Both the
        // purchase and the coin event must carry this balance.
        string balance = $"PLAYER_COIN_BALANCE_AFTER_EVENT={game.Player.Coin}";
        sent.AssertHas("MOVE_PACK_PURCHASED_M", balance, "PURCHASE_COUNT_INCLUDING_THIS=1",
            "THROUGH_WHERE=Game Over Screen - Only 1 left");
        sent.AssertHas("COIN_CONSUMED_M", balance, "CATEGORY=Move+", "WHERE=In-game", "SESSION_COUNT_PLAY=1");
        sent.AssertHas("ITEM_INGAME_USED_M", "ITEM_TYPE=Move+5", "NUMBER_OF_MOVES_LEFT=0");
    }

    /// <summary>Reports are built on these names and keys. The keys that every event has are not listed.</summary>
    [Fact]
    public void Every_sender_keeps_to_the_catalogue()
    {
        using var game = Launch();
        // The senders take part of their data from this shared box, not from their parameters, so
        // it is filled before they are called.
        var box = AppEventManager.m_TempBox;
        box.GameUnMatchedMoveBlockCount = 1;
        box.stageClearedPopupClosedAction = AppEventManager.StageClearPopupClosedAction.Next;
        box.remotePushAs = AppEventManager.SessionStartedAs.Resumed;
        // Drops the events of the launch, so that the lines below come from the senders alone.
        sent.Reset();
        // Finds the senders by reflection, so a new public method whose name starts with
        // SendAppEvent is called too, and needs its line in the catalogue.
        foreach (var sender in typeof(AppEventManager).GetMethods().Where(method => IsSender(method.Name)))
            sender.Invoke(AppEventManager.Instance, [.. sender.GetParameters().Select(given => Sample(given.ParameterType))]);

        string[] everywhere = [.. EventsManager.InfoCountry().Keys, "VERSION_MOBILE_CLIENT"];
        // Gives one line per event sent, in ordinal order, as "NAME: KEY1 KEY2". The catalogue
        // must be sorted the same way, and an event sent twice appears twice.
        var lines = sent.Names.Order(StringComparer.Ordinal).Select(name =>
            string.Join(' ', [$"{name}:", .. sent.Last(name)!.Keys.Except(everywhere).Order(StringComparer.Ordinal)]));
        Assert.Equal(File.ReadLines(Path.Combine(Repository.Root, "tests/Pirel.Game.Tests/Analytics/catalogue.txt")), lines);

        static bool IsSender(string name) => name.StartsWith("SendAppEvent") && name != "SendAppEvent";

        // Types not named here get their default value, such as the zero member of an enum. A
        // class without a parameterless constructor would make CreateInstance throw, and needs a
        // case of its own.
        static object? Sample(Type type) =>
            type == typeof(int) ? 1
            : type == typeof(string) ? "text"
            : type == typeof(int[]) ? Array.Empty<int>()
            : Activator.CreateInstance(type);
    }

    /// <summary>
    /// The inputs fall between round values: 9.97 / 3 = 3.323 gives 3.3, an install 3.5 days ago
    /// gives 4, and 61 seconds give 70 seconds but 1 minute. A null means that the lookup finds no
    /// value.
    /// </summary>
    [Theory]
    [InlineData(ParamType.PLAYER_AVERAGE_PRICE_PER_PURCHASE, 3.3f)]
    [InlineData(ParamType.PLAYER_DAYS_SINCE_LAST_PURCHASE, 2)]
    [InlineData(ParamType.PLAYER_DAYS_SINCE_INSTALL, 4)]
    [InlineData(ParamType.SESSION_TIME_IN_SECONDS, 70)]
    [InlineData(ParamType.SESSION_TIME_IN_MINUTES, 1)]
    [InlineData(ParamType.PLAYER_UID, null)]
    public void Common_parameters_round_as_the_reports_expect(ParamType parameter, object? value)
    {
        const int Day = 24 * 60 * 60;
        using var game = Launch();
        long now = Utils.ConvertToTimestamp(Clock.UtcNow);
        (game.Player.PayCount, game.Player.PayTotalDollar, game.Player.LastPayUnixTimeStamp) = (3, 9.97f, now - 2 * Day);
        Prefs.Guarded.SetLong("WDate", now - 7 * Day / 2);
        AppEventManager.Instance.startTimeAfterLogin = now - 61;

        Assert.Equal(value, new EventParameters { parameter }.GetValueOrDefault(parameter.ToString()));
    }

    /// <summary>
    /// Hours are cut, not rounded: 150 minutes give 2 and 1470 minutes give 24. After 2 minutes no
    /// session start is sent, and a clock set back by two hours reports -101.
    /// </summary>
    [Theory]
    [InlineData(2, null, false)]
    [InlineData(150, "2", false)]
    [InlineData(24 * 60 + 30, "24", true)]
    [InlineData(-120, "-101", false)]
    public void A_relaunch_is_a_new_session_only_after_a_break(int minutesLater, string? hoursReported, bool isNewDay)
    {
        using (var first = Launch())
            first.Quit();

        sent.Reset();
        using var game = Launch(minutesLater);
        Assert.Equal(hoursReported, sent.Last("PLAYER_SESSION_START_M")?["PLAYER_HOURS_SINCE_LAST_SESSION_END"]);
        // The source event is sent at every one of these launches, new session or not, while the
        // daily one needs a new day.
        Assert.Equal((1, isNewDay ? 1 : 0), (sent.Count("SEGMENT_UA_SOURCE_M"), sent.Count("DAILY_PLAYER_STATUS_M_2")));
    }

    /// <summary>
    /// The limit itself already counts as a break, while one minute less does not. The session's
    /// length is under an hour, so the hours reported are 0.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1, null)]
    public void A_quiet_spell_of_the_sessions_length_starts_a_new_session(int minutesOver, string? hoursReported)
    {
        using (var first = Launch())
            first.Quit();

        // On a whole second, as a stored time holds no less.
        using var game = Launch();
        game.Calendar.Now = new DateTimeOffset(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);
        // Stores the end of the session at the time just set. The clock may move on only after
        // this, or the gap would be lost.
        PlayerDataManager.SetSessionEndDateTimeString();
        game.Calendar.Now += TimeSpan.FromMinutes(ServerDataTable.Instance.SessionTimeMinute + minutesOver);
        sent.Reset();
        AppEventManager.Instance.SendLaunchEvents();

        Assert.Equal(hoursReported, sent.Last("PLAYER_SESSION_START_M")?["PLAYER_HOURS_SINCE_LAST_SESSION_END"]);
    }

    /// <summary>Past 2038, which no 32-bit count of seconds reaches, a start on the same day is no new day.</summary>
    [Theory]
    [InlineData(60, 0)]
    [InlineData(24 * 60, 1)]
    public void The_daily_player_is_counted_once_a_day_past_2038(int minutesLater, int dailyEvents)
    {
        // An hour after eight in the morning is still the same day, and 24 hours later is the
        // next.
        var morning = new DateTimeOffset(2040, 6, 1, 8, 0, 0, TimeSpan.Zero);
        using (var first = Launch(start: morning))
            first.Quit();

        sent.Reset();
        using var game = Launch(minutesLater, start: morning);
        Assert.Equal(dailyEvents, sent.Count("DAILY_PLAYER_STATUS_M_2"));
        Assert.Equal(Utils.ConvertToTimestamp(Clock.Now), Prefs.Plain.GetLong("LastLoginTime"), tolerance: 60);
    }

    /// <summary>
    /// The marks stand for signs that a C# name cannot hold: __x__ becomes " : ", __y__ becomes " -
    /// " and __z_ becomes " +". Any other underscore becomes a space.
    /// </summary>
    [Theory]
    [InlineData("Timed_Replenish__x__While_Gone", "Timed Replenish : While Gone")]
    [InlineData("Free__z_5_Moves_for_First_Time_Failure", "Free +5 Moves for First Time Failure")]
    [InlineData("Friend_Help__y__Normal", "Friend Help - Normal")]
    [InlineData("NULL", "N/A")]
    public void Names_are_sent_as_readable_text(string name, string text) =>
        Assert.Equal(text, AppEventManager.GetLogTypeString(name));

    [Fact]
    public void A_failing_sink_and_an_unreadable_record_never_reach_the_game()
    {
        using var game = Launch();
        // From here the recorder throws on each event. The call below must return normally and
        // leave only a line in the log.
        sent.IsBroken = true;
        AppEventManager.Instance.SendAppEventPlayerADSource();
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("@LOG EventsManager LogEvent ex:"));

        sent.IsBroken = false;
        // A null value, and below it a key that the added country information also uses, each
        // cause the event to be dropped without an exception.
        EventsManager.Instance.LogEvent("lacking", new Dictionary<string, object> { ["key"] = null! }, isAddInfoCountry: false);
        EventsManager.Instance.LogEvent("clashing", "country", "Here", isAddInfoCountry: true);
        Assert.Equal((0, 0), (sent.Count("lacking"), sent.Count("clashing")));

        // The stored text cannot be parsed, so the data starts afresh and the win count goes from
        // 0 to 1.
        Prefs.Plain.SetString("Analytics", "{nonsense");
        AnalyticsLocalDataManager.Instance.Data.successiveWinCount++;
        AnalyticsLocalDataManager.Instance.Save();
        game.Step(2);
        Assert.Equal("""{"successiveWinCount":1}""", Prefs.Plain.GetString("Analytics"));
    }

    [Fact]
    public void Exceptions_and_nothing_else_are_posted_to_the_crash_backend_whose_keys_stay_out_of_the_log()
    {
        using var server = new LoopbackServer();
        server.Serve("/1/classes/CrashReport", "{}");
        GameSettings settings = new() { Addresses = { CrashReportHost = server.Address } };
        using var game = new HeadlessGame(new() { Settings = settings });
        // Logged before the exception, so that a post caused by it would show up as a second
        // request.
        Log.Error("Only an error");
        Log.Exception(new InvalidOperationException("Bööm"));
        // The server queues a request before it answers, so this wait ends when the report
        // arrives.
        game.WaitForWeb(() => !server.Requests.IsEmpty);

        var request = Assert.Single(server.Requests);
        // Letters outside ASCII arrive as question marks, so each ö of the message turns into one.
        Assert.StartsWith("Exception B??m\n", JsonSerializer.Deserialize<LogJson>(request.Body)!.ExceptionLog);
        Assert.Equal(settings.Keys.CrashReportApiKey, request.Headers["X-Parse-REST-API-Key"]);
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains(settings.Keys.CrashReportApiKey));
    }

    /// <summary>
    /// Starts a game on the shared folder and returns once it is in the lobby. The clock is set
    /// before the start, since the launch events depend on it. The minutes count from the given
    /// start, or from the host's own initial time, and not from the end of an earlier launch.
    /// </summary>
    private HeadlessGame Launch(int minutesLater = 0, bool showsAds = false, DateTimeOffset? start = null)
    {
        var game = new HeadlessGame(new()
        {
            DataFolder = folder.FullName,
            ShowsAds = showsAds,
            Services = services => services.Add<ICloudAnalytics>(sent),
            BeforeStart = host => host.Calendar.Now = (start ?? host.Calendar.Now) + TimeSpan.FromMinutes(minutesLater),
        });
        game.AwaitLobby();
        return game;
    }
}
