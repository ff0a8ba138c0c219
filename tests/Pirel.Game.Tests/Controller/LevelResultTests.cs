using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class LevelResultTests
{
    private const string RedsAndYellows = "r r g r . y y b y";

    [Fact]
    public void A_last_move_wins_while_its_gems_are_still_in_flight_and_the_win_opens_the_next_level()
    {
        using var table = FirstLevel(goals: "N1:3", moves: 1);

        table.Play(3, 0, Side.Left);
        table.AwaitPopup<PopupGameStart>();

        Assert.Equal(GameFailResultReason.Clear, table.Game.Outcome);
        Assert.Equal((2, 12060), (table.Player.CurrentLevelNo, ScoreManager.Instance.GetBestScoreLevel(1)));

        var won = table.Game;
        table.Popups.CurrentPopup!.OnEventOK();
        table.RunUntil(() => table.Game is { } next && next != won && table.Board.slotGroup is not null);
        Assert.Equal(2, MapData.main.gid);
    }

    [Theory]
    [InlineData(30, 0, false)]
    [InlineData(31, 0, true)]
    [InlineData(31, 1, false)]
    public void The_player_is_asked_for_a_rating_once_on_going_on_from_a_late_level(int level, int askedBefore, bool isAsked)
    {
        using var table = WonLevel(level);
        Prefs.Plain.SetInt("Rating", askedBefore);
        var won = table.Game;
        table.Popups.CurrentPopup!.OnEventOK();
        table.Run(1);
        Assert.Equal(isAsked, table.Popups.CurrentPopupType == PopupType.PopupCommonYesNo);
        if (isAsked)
            table.Popups.CurrentPopup!.OnEventNegative();
        table.RunUntil(() => !won.IsAlive(), seconds: 5);

        // The question comes between the press of Next and leaving, which are still one break.
        Assert.Equal(1, AdNetworkManager.Instance.interstitialCount);
    }

    [Theory]
    [InlineData(59, 0)]
    [InlineData(40, 1)]
    [InlineData(60, 2)]
    public void The_last_level_of_a_package_unlocks_the_achievements_reached(int level, int unlocked)
    {
        using var table = WonLevel(level);
        string[] ids = GameSettings.Current.Keys.Achievements.Split(',');
        Assert.Equal(ids[..unlocked], ids.Where(Prefs.Encrypted.HasKey));
    }

    [Fact]
    public void A_watched_video_adds_three_moves_to_the_next_level_only()
    {
        using var game = new HeadlessGame();
        GameMain.rewardMove3ByADStart = true;
        foreach (int moves in (int[])[23, 20])
        {
            game.StartLevel(new Sketch(RedsAndYellows) { Moves = 20 }.ToLevel());
            Assert.Equal(moves, game.Game.moveCount);
        }
    }

    [Fact]
    public void The_cloud_record_is_taken_after_the_win_has_unlocked_the_next_level()
    {
        using var table = FirstLevel(goals: "N1:3", moves: 1);

        table.Play(3, 0, Side.Left);
        table.AwaitPopup<PopupGameStart>();

        Assert.Equal(2, PirelDataController.Record.CurrentLevelNo);
    }

    [Fact]
    public void A_win_that_was_cut_off_after_its_stars_is_finished_at_the_next_start()
    {
        using var folder = new TempFolder();
        using (var dying = new HeadlessGame(new() { DataFolder = folder.FullName }))
            Assert.Throws<TimeoutException>(() => LevelProgress.StoreWin(1, 700, 2, report: () => throw new TimeoutException()));

        using var game = new HeadlessGame(new() { DataFolder = folder.FullName });
        var record = PirelDataController.Record;
        Assert.Equal((2, 2, 700), (game.Player.CurrentLevelNo, record.GetStar(1), record.BestScore));
    }

    [Fact]
    public void A_game_that_ends_at_any_frame_of_the_bonus_finds_the_level_won()
    {
        using var folder = new TempFolder();
        Sketch sketch = new(SpareMove.Above(RedsAndYellows)) { Id = 1, Goals = "N1:3", Moves = 4 };
        Dictionary<string, TempFolder> endings = [];
        using (var game = new HeadlessGame(new() { DataFolder = folder.FullName }))
        {
            game.StartLevel(sketch.ToLevel());
            game.Swipe(3, 0, Side.Left);
            game.RunUntil(() => game.Game.isGameResult);
            for (; game.Popups.CurrentPopup is not PopupGameStart; game.Step())
            {
                // Killed, the game leaves what is on the disk; closed, it also writes what waits for the next frame.
                KeepEnding();
                Prefs.SaveAll();
                KeepEnding();
            }
        }

        foreach (var ending in endings.Values)
        {
            using (ending)
            using (var restart = new HeadlessGame(new() { DataFolder = ending.FullName }))
            {
                restart.AwaitLobby();
                Assert.Equal((2, true), (restart.Player.CurrentLevelNo, PirelDataController.Record.GetStar(1) >= 1));
            }
        }

        void KeepEnding()
        {
            var files = Directory.GetFiles(folder.FullName, "*", SearchOption.AllDirectories)
                .Where(path => !path.EndsWith(".lock")).Order(StringComparer.Ordinal).ToArray();
            string content = string.Join('\n', files.Select(path => path + Convert.ToHexString(File.ReadAllBytes(path))));
            if (endings.ContainsKey(content))
                return;

            TempFolder copy = new();
            foreach (string file in files)
            {
                string target = copy.PathOf(Path.GetRelativePath(folder.FullName, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }

            endings.Add(content, copy);
        }
    }

    [Fact]
    public void Spare_moves_become_bombs_in_a_fixed_order_and_all_go_off()
    {
        using var table = SpareMove.Table("r r g r . y b y b", goals: "N1:3", moves: 6);
        IEnumerable<ChipType> Bombs() => table.Board.Slots.Select(cell => cell.GetChip()).OfType<Chip>()
            .Select(piece => piece.chipType).Where(kind => kind != ChipType.SimpleChip).Order();

        table.Play(3, 0, Side.Left);
        table.RunUntil(() => table.Game.moveCount == 0);

        Assert.Equal([ChipType.SimpleBomb, ChipType.HBomb, ChipType.HBomb, ChipType.VBomb, ChipType.VBomb], Bombs());
        Assert.Equal(12060 + 5 * 3000, table.Game.score);

        table.AwaitPopup<PopupGameStart>();
        Assert.Empty(Bombs());
        Assert.Equal(5, table.Game.remainMoveCount);
    }

    [Fact]
    public void The_bonus_ends_when_no_gem_is_left_for_the_spare_moves_and_bought_moves_do_not_reopen_the_level()
    {
        using var table = SpareMove.Table("r r g r", goals: "N1:3", moves: 30);

        table.Play(3, 0, Side.Left);
        table.Game.DoGameContinue();
        Assert.True(table.Game.isGameResult);

        table.AwaitPopup<PopupGameStart>();
        Assert.Equal(24, table.Game.moveCount);
    }

    [Fact]
    public void The_bonus_reaches_a_bomb_under_slime()
    {
        using var table = SpareMove.Table("O9 yV . r r g r", goals: "N1:3", moves: 1);
        Assert.IsType<GreenSlimeChild>(table[1, 0].block);

        table.Play(6, 0, Side.Left);
        table.AwaitPopup<PopupGameStart>();

        Assert.Null(table[1, 0].GetChip());
    }

    [Fact]
    public void Out_of_moves_the_player_can_buy_five_more_and_win()
    {
        using var table = FirstLevel(goals: "N3:3", moves: 1);
        table.Player.IncreaseCoin(1000);

        table.Play(3, 0, Side.Left);
        var offer = table.AwaitPopup<PopupGameOver>();
        Assert.Equal((GameFailResultReason.ScoreNoStar, 1), (table.Game.Outcome, table.Player.lastLevelStreakFailCount));

        table.Click(offer.BuyButton.Box);
        table.RunUntil(() => table.IsReady);
        Assert.Equal(5, table.Game.moveCount);

        table.Play(8, 0, Side.Left);
        Assert.Equal((GameFailResultReason.Clear, 0), (table.Game.Outcome, table.Player.lastLevelStreakFailCount));
    }

    [Theory]
    [InlineData("N3:1", PopupType.PopupGameOver)]
    [InlineData("N3:1,N5:1", PopupType.PopupGameOverCollectInfo)]
    [InlineData("", PopupType.PopupGameOver)]
    public void Turning_down_the_offer_leads_to_the_lobby(string goals, PopupType offer)
    {
        using var table = SpareMove.Table(RedsAndYellows, goals, moves: 1);

        table.Play(3, 0, Side.Left);
        var popup = table.AwaitPopup<PopupGameOver>();
        Assert.Equal(offer, table.Popups.CurrentPopupType);

        popup.OnEventClose();
        table.AwaitScene(SceneType.Lobby);
    }

    [Theory]
    [InlineData("N1:3", 5, GameFailResultReason.Clear, PopupType.PopupGameStart)]
    [InlineData("N1:4", 1, GameFailResultReason.MissionFailed, PopupType.PopupGameOver)]
    [InlineData("N1:4", 5, GameFailResultReason.ShuffleLimit, PopupType.PopupCommonInfo)]
    public void A_dead_board_loses_without_an_offer_unless_the_level_is_decided_anyway(
        string goals, int moves, GameFailResultReason outcome, PopupType shown)
    {
        using var table = new Table("r r g r", goals, moves);

        table.Swipe(3, 0, Side.Left);
        table.AwaitPopup<Popup>();

        Assert.Equal((outcome, shown), (table.Game.Outcome, table.Popups.CurrentPopupType));
    }

    [Fact]
    public void A_retry_in_mid_turn_starts_the_level_afresh()
    {
        using var table = FirstLevel(goals: "N1:9", moves: 7);
        string before = table.Rows;

        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => table.Game.score > 0);
        table.Game.OnEventGameRetry();
        table.AwaitScene(SceneType.Game);
        table.Settle();

        Assert.Equal((before, 7, 0), (table.Rows, table.Game.moveCount, table.Game.score));
        Assert.Equal(9, table.Left(CollectBlockType.NormalRed));
    }

    [Fact]
    public void Giving_up_in_mid_swap_leads_to_the_lobby()
    {
        using var table = SpareMove.Table(RedsAndYellows);

        table.Swipe(3, 0, Side.Left);
        table.Game.OnEventExitYes();

        table.AwaitScene(SceneType.Lobby);
    }

    [Theory]
    [InlineData(10, "r:O1 g:O1 b", "r g W")]
    [InlineData(10, "r:O1 g:O1 . rH bV", "r g . rH bV")]
    [InlineData(11, "r:O1 g:O1 b . rH bV", "r g b . rH bV")]
    public void Exactly_ten_losses_in_a_row_earn_a_rainbow_on_a_free_gem(int losses, string row, string expected)
    {
        using var game = new HeadlessGame();
        game.Player.lastLevelStreakFailCount = losses;

        game.StartLevel(new Sketch("rH bV\n.\n" + row).ToLevel());

        Assert.Equal(expected, BoardReport.Rows(game.Board).Split('\n')[^1]);
    }

    [Fact]
    public void Best_scores_only_grow_and_the_total_follows_them()
    {
        using var game = new HeadlessGame();
        var scores = ScoreManager.Instance;

        foreach (var (level, score) in ((int, int)[])[(1, 5000), (2, 700), (1, 4000), (1, 6000)])
            scores.SetBestScoreLevel(level, score);

        Assert.Equal((6000, 6700), (scores.GetBestScoreLevel(1), Prefs.Encrypted.GetInt("BEST_SCORE_GAME")));
    }

    [Fact]
    public void A_level_replayed_worse_keeps_its_stars()
    {
        using var folder = new TempFolder();
        using (var game = new HeadlessGame(new() { DataFolder = folder.FullName }))
        {
            foreach (int stars in (int[])[2, 3, 1])
                LevelProgress.StoreWin(1, 700, stars, report: () => { });
        }

        using var again = new HeadlessGame(new() { DataFolder = folder.FullName });
        Assert.Equal(3, PirelDataController.Record.GetStar(1));
    }

    private static Table WonLevel(int level)
    {
        Table table = new(new Sketch(SpareMove.Above(RedsAndYellows)) { Id = level, Goals = "N1:3", Moves = 1 });
        table.Play(3, 0, Side.Left);
        table.AwaitPopup<PopupGameStart>();
        return table;
    }

    /// <summary>The player's current level, entered in the tables so that it can be retried.</summary>
    private static Table FirstLevel(string goals, int moves)
    {
        Sketch sketch = new(SpareMove.Above(RedsAndYellows)) { Id = 1, Goals = goals, Moves = moves };
        Table table = new(sketch);
        LevelFile.Install([sketch.ToFile(), (sketch with { Id = 2 }).ToFile()]);
        return table;
    }
}
