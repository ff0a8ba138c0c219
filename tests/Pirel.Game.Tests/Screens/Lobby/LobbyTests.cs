/*
 * Drives the lobby through clicks, keys, drags and pauses, and checks which scene, level or popup
 * follows. `ReloadLobby` sets the current level and the highest level, from which the rows of
 * twenty levels are built, so records or settings that a test depends on are written before it or
 * before the lobby is created. Clicks go by the label or name on the screen, and `AwaitScene` or
 * `AwaitPopup` lets the switch finish before anything is checked.
 */
namespace Pirel.Game.Tests;

public sealed class LobbyTests
{
    [Fact]
    public void A_ball_starts_its_level_and_the_back_key_leads_home_again()
    {
        using var game = new Lobby();
        game.ReloadLobby(currentLevel: 3, maxLevel: 20);
        // Level 4 lies beyond the current level 3, so its ball must not start anything.
        game.Click("4");
        Assert.False(game.Scenes.IsLoadingScene);

        game.Click("2");
        game.AwaitScene(SceneType.Game);
        game.Settle();
        Assert.Equal(2, MapData.main.gid);
        Assert.Null(Scene.Find<SceneLobby>());
        Assert.False(game.CoinBar.IsActive);

        game.PressKey(Key.Escape);
        game.AwaitPopup<PopupGameQuit>();
        game.Click("Quit");
        game.AwaitLobby();
        Assert.Null(GameMain.main);

        // "Play" starts the current level, 3, and not level 2 that was just left.
        game.Click("Play");
        game.AwaitScene(SceneType.Game);
        Assert.Equal(3, MapData.main.gid);
        // Entering a level for the second time must not leave a second pool root behind.
        Assert.Single(Scene.Roots, root => root.Name == "GamePool");
    }

    [Fact]
    public void A_level_that_the_tables_lack_does_not_start()
    {
        using var game = new Lobby();
        game.ReloadLobby(currentLevel: 9000, maxLevel: 20);
        game.Click("Play");

        Assert.False(game.Scenes.IsLoadingScene);
    }

    [Theory]
    [InlineData("k4Vd9XbT2nRw7LcZ5hQm0JyF8sGp3Aeu", "cannot be deciphered")]
    [InlineData("k4Vd9XbT", "no table key of 32 characters")]
    public void Under_a_wrong_table_key_the_player_is_told_why_no_level_opens(string key, string logged)
    {
        GameSettings settings = new();
        // The key has to be set before the lobby is created, because the warning is expected in
        // the log right after that. The first key has the required 32 characters but does not fit
        // the tables, while the second already fails on its length.
        settings.Keys.TableM3 = key;
        using var game = new Lobby(setup: new() { Settings = settings });
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(logged));

        game.Click("Play");
        var notice = game.AwaitPopup<PopupCommon>();

        Assert.Contains("levels cannot be read", notice.TextMessage.Text);
        Assert.False(game.Scenes.IsLoadingScene);
    }

    [Fact]
    public void Nothing_disturbs_a_switch()
    {
        using var game = new Lobby();
        game.Click("1");

        // The switch to the level is under way. Removing the scene, asking for another one and
        // pressing the back key must all be ignored, and no widget may be found under the pointer.
        game.Scenes.RemoveCurrentScene();
        game.Scenes.LoadScene(SceneType.MapTool);
        game.PressKey(Key.Escape);
        Assert.Null(EventSystem.Current.WidgetAt(Vector2.Zero));

        game.AwaitScene(SceneType.Game);
        // Had the map tool slipped in between, it would be the old scene here instead of the
        // lobby.
        Assert.Equal(SceneType.Lobby, game.Scenes.OldSceneType);
        Assert.False(game.IsQuitting);
    }

    /// <summary>
    /// Only full groups of twenty levels get a row, so 250 levels make 12 rows and 19 make none.
    /// Level 1234 belongs to row 62, as 1233 / 20 = 61 rows come before it, and each of them
    /// scrolls the list by 142. Level 245 would belong to row 13 and is held at the last row, 12.
    /// </summary>
    [Theory]
    [InlineData(1, 200, 10, 1, 0)]
    [InlineData(21, 200, 10, 2, 142)]
    [InlineData(1234, 2000, 100, 62, 61 * 142)]
    [InlineData(245, 250, 12, 12, 11 * 142)]
    [InlineData(5, 19, 0, null, 0)]
    public void The_row_of_the_current_level_is_open_at_the_top(int level, int maxLevel, int rows, int? openRow, float scrolled)
    {
        using var game = new Lobby();
        game.ReloadLobby(level, maxLevel);

        Assert.Equal(rows, game.Episodes.Rows.Count);
        Assert.Equal(openRow, game.Episodes.Rows.SingleOrDefault(row => row.tweenState == EpisodeItemTweenState.Open)?.EpisodeNo);
        Assert.Equal(scrolled, game.Episodes.LevelBallScrollRect.Offset.Y);
    }

    [Fact]
    public void Rows_slide_open_and_shut_unless_locked_and_credit_unrecorded_levels_with_three_stars()
    {
        using var game = new Lobby();
        // Level 7 gets its record before the reload, while level 8 is left without one to receive
        // the three stars.
        PirelDataController.Record.AddStarLevel(7, 1);
        game.ReloadLobby(currentLevel: 21, maxLevel: 60);

        // Row 2 is open at first, since it holds level 21. The second click arrives while the row
        // is still sliding shut and must not open it again. Row 3 begins at level 41 and is
        // locked, so after all three clicks no ball is left.
        game.Click("Package.2");
        game.Click("Package.2");
        game.Run(1);
        game.Click("Package.3");
        Assert.Empty(Scene.FindAll<UILevelBallButtonEvent>());

        game.Click("Package.1");
        game.Run(1);
        Assert.Equal(Enumerable.Range(1, 20), Scene.FindAll<UILevelBallButtonEvent>().Select(ball => ball.Level));
        Assert.Equal([750, 132, 132], game.Episodes.Rows.Select(row => row.RectPanel.Size.Y));
        Assert.Equal([1, 3], [StarsOf(7), StarsOf(8)]);
        // The credited stars are written to the record as well as drawn.
        Assert.Equal(3, PirelDataController.Record.GetStar(8));

        int StarsOf(int level) =>
            game.Episodes.Node.FindNode($"{level}")!.FindAll<Image>().Count(image => image.Sprite?.Name == "ui/star");
    }

    [Fact]
    public void One_drag_of_the_scroll_bar_crosses_two_thousand_levels()
    {
        using var game = new Lobby();
        game.ReloadLobby(currentLevel: 2000, maxLevel: 2000);
        var track = Scene.Find<ScrollBar>()!.Box.ScreenArea;

        // The list starts at the bottom, at row 100, so this one drag has to bring row 1 into
        // reach of the next click.
        game.Drag(track.Centre, track.At(Anchors.Top));
        game.Click("Package.1");

        Assert.Equal(EpisodeItemTweenState.Opening, game.Episodes.Rows[0].tweenState);
        // Rows out of view are kept transparent, so at most seven of the hundred are visible.
        Assert.InRange(game.Episodes.Rows.Count(row => row.Node.Alpha > 0), 1, 7);
    }

    [Fact]
    public void An_idle_lobby_allocates_nothing()
    {
        using var game = new Lobby();
        game.ReloadLobby(currentLevel: 1234, maxLevel: 2000);
        // Time passes first, so that one-off work after the reload is over before the count
        // begins.
        game.Run(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_back_key_quits_from_the_bare_lobby()
    {
        using var game = new Lobby();
        game.PressKey(Key.Escape);
        game.Step(); // the guards are asked in the next frame
        Assert.True(game.IsQuitting);
    }

    /// <summary>
    /// The limit itself already ends the session: one minute less keeps it, exactly the session
    /// length does not. The clock moves while the game is paused, and a new lobby is in its first
    /// session, so `IsFirstSession` turning false shows that another has begun.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void Only_a_pause_of_a_whole_session_length_ends_the_session(int minutesOver, bool sameSession)
    {
        using var game = new Lobby();
        game.SetPaused(true);
        game.Calendar.Now += TimeSpan.FromMinutes(ServerDataTable.Instance.SessionTimeMinute + minutesOver);
        game.SetPaused(false);

        Assert.Equal(sameSession, game.Player.IsFirstSession);
    }
}
