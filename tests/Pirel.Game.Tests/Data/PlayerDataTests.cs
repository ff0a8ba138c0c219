/*
 * Plays a saved game through several runs and checks what the player keeps: coins, levels,
 * boosters, options, scores and stars. A test starts the game on a DataHost, changes state through
 * PlayerDataManager or a PirelDataController, then calls Restart and compares what the new run
 * loaded. A callback given to Restart alters files between the runs, or state before the first
 * frame, which is how damaged and missing saves are staged. Player, preferences and tables are
 * reached through statics, so a player variable must be taken anew from Restart.
 */
using System.Text;
using CsCheck;

namespace Pirel.Game.Tests;

public sealed class PlayerDataTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory begins
    /// with a host of its own and ends in Dispose.
    /// </summary>
    private readonly DataHost data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_state_of_a_first_run_comes_back_in_the_second()
    {
        var player = data.Start();
        Assert.Equal((0, 1, true, true), (player.Coin, player.CurrentLevelNo, player.IsFirstPlayer, player.IsFirstAppInstall));
        Assert.Equal([1, 1, 1, 1, 1], player.BoosterCount);

        string device = PlayerDataManager.GetDeviceID();
        player.IncreaseCoin(50);
        player.DecreaseCoin(20);
        player.UpdateBoosterData(BoosterType.HBomb, -3);
        player.UpdateLevelScore(1, 5000, 3);
        player.lastLevelStreakFailCount++;
        player.SetDailyBonusReceived();
        // Just the day is compared after the restart, so the check does not depend on how finely
        // the time of day is stored.
        var bonusDay = player.lastRecvDailyBonusDateTime.Date;
        player.IsOnSoundBGM = false;
        player.SaveOptionSound();

        player = data.Restart();
        // The bonus date has its own load call, made here before the date is compared.
        player.LoadLastDailyBonusDate();
        // 50 coins gained less 20 spent leaves 30, and the win on level 1 opens level 2.
        Assert.Equal((30, 2, 1), (player.Coin, player.CurrentLevelNo, player.lastLevelStreakFailCount));
        Assert.Equal((false, false, false), (player.IsFirstPlayer, player.IsFirstAppInstall, player.IsFirstSession));
        // Taking 3 from a stock of 1 stops at 0 instead of going to -2, and the other boosters
        // keep their 1.
        Assert.Equal([1, 1, 1, 0, 1], player.BoosterCount);
        Assert.Equal((0f, false), (Sound.MusicVolume, Sound.EffectsMuted));
        Assert.Equal((device, bonusDay), (PlayerDataManager.GetDeviceID(), player.lastRecvDailyBonusDateTime.Date));
    }

    /// <summary>
    /// With 40 as the last level, winning level 5 while on 5 opens 6. Winning 3 or 9 while on 7
    /// moves nothing, since neither is the current level. At 40, or at 75 beyond the end, the
    /// number stays and the all-cleared flag is set.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6, false)]
    [InlineData(7, 3, 7, false)]
    [InlineData(7, 9, 7, false)]
    [InlineData(40, 40, 40, true)]
    [InlineData(75, 75, 75, true)]
    public void A_win_opens_the_next_level_and_never_takes_one_away(int current, int won, int next, bool allCleared)
    {
        var player = data.Start();
        (ServerDataTable.MAX_LEVEL, player.CurrentLevelNo) = (40, current);
        player.UpdateLevelScore(won, 100, 1);

        player = data.Restart();
        // After the restart there is one score entry for each level below the current one, won
        // here or not: 6 gives 5 entries, although a single win was reported.
        Assert.Equal((next, allCleared, next - 1),
            (player.CurrentLevelNo, player.AllLevelCleared, player.dicPlayedLevelScore.Count));
    }

    /// <summary>
    /// The saved 500 must be loaded before the 5 is added. Adding to a player not yet loaded would
    /// give 5 and lose the rest.
    /// </summary>
    [Fact]
    public void A_change_before_the_first_frame_builds_on_what_was_saved()
    {
        data.Start().SetCoin(500);
        Assert.Equal(505, data.Restart(beforeFirstFrame: () => PlayerDataManager.Instance.IncreaseCoin(5)).Coin);
    }

    /// <summary>
    /// The player had cleared all of 40 levels and the limit is now 60, so winning 40 again must
    /// open 41 and drop the flag. Otherwise the new levels would stay out of reach.
    /// </summary>
    [Fact]
    public void A_win_into_levels_that_a_new_build_brought_ends_the_all_cleared_state()
    {
        var player = data.Start();
        (ServerDataTable.MAX_LEVEL, player.CurrentLevelNo, player.AllLevelCleared) = (60, 40, true);
        player.UpdateLevelScore(40, 100, 1);
        Assert.Equal((41, false), (player.CurrentLevelNo, player.AllLevelCleared));
    }

    /// <summary>
    /// A reward of 3 turns 0 coins into 3, or a booster stock of 1 into 4. The shuffle row expects
    /// no change at all, being the item that the shop does not know.
    /// </summary>
    [Theory]
    [InlineData(ServerItemIndex.Coin, 3, "1 1 1 1 1")]
    [InlineData(ServerItemIndex.BoosterCandyPack, 0, "1 4 1 1 1")]
    [InlineData(ServerItemIndex.BoosterVBomb, 0, "1 1 1 1 4")]
    [InlineData(ServerItemIndex.BoosterShuffle, 0, "1 1 1 1 1")]
    public void A_reward_is_saved_unless_the_shop_does_not_know_its_item(ServerItemIndex item, int coins, string boosters)
    {
        data.Start().RewardServerItem(item, 3, earnedBy: default);
        var player = data.Restart();
        Assert.Equal((coins, boosters), (player.Coin, string.Join(' ', player.BoosterCount)));
    }

    [Fact]
    public void A_value_that_does_not_parse_counts_as_absent()
    {
        // Each of the four values is stored properly but has content that cannot be read as its
        // type: hour 25, a word for a date, text among scores, a word for a level number.
        Prefs.Plain.SetString("LastLoginDateTime", "31.12.2029 25:61");
        Prefs.Guarded.SetString("LastDailyBonus", "soon");
        Prefs.Guarded.SetString("LvS", "[1,\"x\"]");
        Prefs.Encrypted.SetString("STAR_LEVELS", "{\"one\":3}");

        var player = data.Start();
        player.LoadLastDailyBonusDate();
        Assert.True(player.IsFirstAppInstall);
        // A lost bonus date reads as yesterday. The exact comparison needs Clock.Now to stand
        // still between the load and this line.
        Assert.Equal(Clock.Now.AddDays(-1), player.lastRecvDailyBonusDateTime);
        Assert.Equal([0], player.dicPlayedLevelScore.Values);
        // The controller is built after the bad value was stored, so it has to load it; -1 means
        // that no star is recorded.
        Assert.Equal(-1, Controller().pirelGlintData.GetStar(1));
    }

    [Fact]
    public void No_damaged_preference_file_stops_the_start()
    {
        data.Start().UpdateLevelScore(1, 100, 1);
        Controller().pirelGlintData.AddStarLevel(1, 2);
        data.Restart();

        // Latin-1 maps each byte to one character and back, so binary files pass through a string
        // unchanged except for the mutation.
        var latin = Encoding.Latin1;
        // Backups are left undamaged, so each sample harms one main file while its copy can still
        // help.
        foreach (string path in Directory.GetFiles(data.PathOf(Prefs.FolderName)).Where(path => !path.EndsWith(".bak")))
        {
            // The text is read once, so each sample mutates the same sound content. One thread is
            // needed because the samples share the file and the game's static state.
            Mutations.Of(File.ReadAllText(path, latin), "", "\"", "9", "-", "null", "{", "\0").Sample(damaged =>
            {
                // Level 2 means that the progress was recovered, level 1 that it began afresh;
                // both are accepted, an exception or any other level is not.
                Assert.InRange(data.Restart(() => File.WriteAllText(path, damaged, latin)).CurrentLevelNo, 1, 2);
                Controller();
            }, iter: 40, threads: 1);
        }
    }

    /// <summary>
    /// Stars are recorded for levels 1, 2 and the last one won. After 3 the next level is 4; 100 is
    /// the last level, so the player stays there with everything cleared.
    /// </summary>
    [Theory]
    [InlineData(3, 4, false)]
    [InlineData(100, 100, true)]
    public void With_both_copies_of_the_progress_damaged_the_records_give_back_the_levels_won(int lastWon, int next, bool allCleared)
    {
        data.Start();
        var record = Controller().pirelGlintData;
        int[] stars = [3, 1, 2];
        foreach (var (level, star) in stars.Index())
            record.AddStarLevel(level == stars.Length - 1 ? lastWon : level + 1, star);
        string guarded = Path.Combine(data.PathOf(Prefs.FolderName), "guarded.dat");

        // The backup is broken along with the main file, which leaves the star records as the
        // source for the level.
        var player = data.Restart(() => Array.ForEach([guarded, guarded + ".bak"], copy => File.WriteAllText(copy, "{")));
        Assert.Equal((next, allCleared), (player.CurrentLevelNo, player.AllLevelCleared));
        Assert.Equal(stars, new[] { 1, 2, lastWon }.Select(level => player.dicPlayedLevelStarPoint.GetValueOrDefault(level)));
        Assert.Contains(data.Warnings, line => line.Contains($"took level {next} and the stars of 3 levels won"));

        // A further start, with nothing damaged in between, must arrive at the same level.
        Assert.Equal(next, data.Restart().CurrentLevelNo);
    }

    [Fact]
    public void Progress_waits_out_other_preference_keys_and_a_file_that_cannot_be_opened()
    {
        data.Start().UpdateLevelScore(1, 100, 1);
        Controller().pirelGlintData.AddStarLevel(1, 2);
        var keys = data.Settings.Keys;
        string[] ours = [keys.PreferenceSigning, keys.PreferenceEncryption];

        (keys.PreferenceSigning, keys.PreferenceEncryption) = ("other", "other");
        // Under other keys the game looks like a first run, yet the files must survive it: the
        // same progress is expected once the keys are put back.
        Assert.Equal(1, data.Restart().CurrentLevelNo);
        Assert.Equal(-1, Controller().pirelGlintData.GetStar(1));

        (keys.PreferenceSigning, keys.PreferenceEncryption) = (ours[0], ours[1]);
        var player = data.Restart();
        Assert.Equal(2, player.CurrentLevelNo);
        Assert.Equal(2, Controller().pirelGlintData.GetStar(1));
        player.SetCoin(5);

        // A link to the kernel's switch that only takes writes stands for a file that the system will not open, to root too.
        const string UnreadableByAnyone = "/proc/sys/vm/drop_caches";
        string guarded = Path.Combine(data.PathOf(Prefs.FolderName), "guarded.dat"), kept = guarded + ".kept";
        // A file that exists but cannot be opened has to stop the start. Going on with empty
        // progress could end in a save over the real one.
        Assert.Throws<DataFolderException>(() => data.Restart(() =>
        {
            File.Move(guarded, kept);
            File.CreateSymbolicLink(guarded, UnreadableByAnyone);
        }));
        // The failed start must leave the link where it was, neither replaced nor moved aside.
        Assert.Equal(UnreadableByAnyone, new FileInfo(guarded).LinkTarget);

        Assert.Equal(2, data.Restart(() =>
        {
            File.Delete(guarded);
            File.Move(kept, guarded);
        }).CurrentLevelNo);
    }

    [Fact]
    public void A_cloud_record_that_is_ahead_is_adopted_whole()
    {
        data.Start();
        Prefs.Encrypted.SetInt("BEST_SCORE_1", 700);
        // The record is compared as text further down, so its key order and spacing must match
        // what GetData writes, and the line breaks are taken out.
        string cloud = """
            {"dicStarLevel":{"3":2},"dicScoreLevel":{"1":900},"BestScore":900,"BoxChestIndex":0,
            "CurrentLevelNo":45,"InfoBoosters":[4,5,6,7,8],"Coin":77}
            """.ReplaceLineEndings("");
        Controller().LoadData(cloud);

        data.Restart();
        Assert.Equal(cloud, Controller().GetData());
        Assert.Equal(900, Prefs.Encrypted.GetInt("BEST_SCORE_1"));
    }

    /// <summary>
    /// The first record is not ahead of level 1. The others claim a higher level but hold a null
    /// collection, a negative booster count, an absurd level or cut-off JSON, and none may be
    /// adopted even in part.
    /// </summary>
    [Theory]
    [InlineData("""{"CurrentLevelNo":1,"Coin":77}""")]
    [InlineData("""{"CurrentLevelNo":45,"Coin":77,"InfoBoosters":null}""")]
    [InlineData("""{"CurrentLevelNo":45,"Coin":77,"dicStarLevel":null}""")]
    [InlineData("""{"CurrentLevelNo":45,"Coin":77,"InfoBoosters":[-1]}""")]
    [InlineData("""{"CurrentLevelNo":2000000000,"Coin":77}""")]
    [InlineData("""{"CurrentLevelNo":45,"Coin":""")]
    public void A_cloud_record_that_is_behind_or_unsound_changes_nothing(string cloud)
    {
        data.Start();
        var controller = Controller();
        string before = controller.GetData();
        controller.LoadData(cloud);
        Assert.Equal(before, controller.GetData());
    }

    /// <summary>
    /// Only the improvement on a level's best counts: 5000, then 0 for the lower 4000, 1000 for
    /// level 2, and 200 for 5200 over 5000, which makes 6200. The record and ScoreManager keep
    /// separate totals that must agree.
    /// </summary>
    [Fact]
    public void A_win_adds_its_gain_to_the_total_once()
    {
        var record = Controller().pirelGlintData;
        foreach (var (level, score) in new[] { (1, 5000), (1, 4000), (2, 1000), (1, 5200) })
        {
            record.AddScoreLevel(level, score);
            ScoreManager.Instance.SetBestScoreLevel(level, score);
        }

        Assert.Equal((6200, 6200), (record.BestScore, Prefs.Encrypted.GetInt("BEST_SCORE_GAME")));
    }

    /// <summary>
    /// Each call builds a new controller and runs Init by hand, so what it returns comes from the
    /// stored preferences and not from an earlier controller's memory.
    /// </summary>
    private static PirelDataController Controller()
    {
        var controller = new Node("Data").Add(new PirelDataController());
        controller.Init();
        return controller;
    }
}
