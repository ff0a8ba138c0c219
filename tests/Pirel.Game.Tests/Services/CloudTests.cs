/*
 * Checks saved games, sign-in, the leaderboard, the tally of videos and crash reports against a
 * cloud kept in a local file. The tests act through the managers, move the host's time on and then
 * read that file back through Stored. Starting the game again stands for a restart: the managers
 * begin afresh while the files remain. UnreliableDatabase wraps the real local database so that a
 * test can make its reads fail.
 */
using System.Text.Json.Nodes;
using Pirel.Offline;

namespace Pirel.Game.Tests;

public sealed class CloudTests : IDisposable
{
    private const string SavedGame = "GameData/local";

    private readonly ServiceHost game = new();
    private UnreliableDatabase database = null!;

    /// <summary>
    /// Every run of this lambda makes a new wrapper, so the field is null before the first start,
    /// and FailsReads has to be set after the start it is meant for.
    /// </summary>
    public CloudTests() => game.Replace = services => services.Add<ICloudDatabase>(database = new());

    private static PlayerDataManager Player => PlayerDataManager.Instance;
    private static LeaderBoardManager Leaderboard => LeaderBoardManager.Instance!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Without its preferences the game is back at level 1, but the Facebook login has survived.
    /// Its token is enough to sign in to the cloud again, and that brings back level and coins.
    /// </summary>
    [Fact]
    public void A_player_who_loses_the_preferences_gets_the_progress_back()
    {
        SaveProgressThenLoseThePreferences();
        Assert.Equal(1, Player.CurrentLevelNo);
        Assert.True(SocialManager.Instance.IsLoginFacebook());

        FirebaseManager.Instance.SignInWithFacebook(SocialManager.Instance.GetFacebookAccessTokenString());
        game.Settle();
        Assert.Equal((7, 120), (Player.CurrentLevelNo, Player.Coin));
    }

    /// <summary>
    /// At this point the game holds level 1 and the cloud level 7, so any write would destroy
    /// progress. Saving and the tally of a watched video must both hold back, and the whole file is
    /// compared to prove it. Once reads work, the next save compares first and takes over level 7.
    /// </summary>
    [Fact]
    public void After_a_failed_read_nothing_is_written_until_the_clouds_copy_has_been_compared()
    {
        SaveProgressThenLoseThePreferences();
        string before = File.ReadAllText(game.PathOf(LocalDatabase.FileName));
        database.FailsReads = true;
        game.SignIn();
        SaveLoadDataManager.Instance.SaveData("GameData");
        WatchAVideo();
        Assert.Equal(before, File.ReadAllText(game.PathOf(LocalDatabase.FileName)));

        database.FailsReads = false;
        SaveLoadDataManager.Instance.SaveData("GameData");
        game.Settle();
        Assert.Equal(7, Player.CurrentLevelNo);
    }

    /// <summary>
    /// The stored text is no saved game, so it cannot be compared with the local one. Saving must
    /// then keep away from it.
    /// </summary>
    [Fact]
    public void A_saved_game_that_cannot_be_read_is_left_alone()
    {
        game.Start();
        database.Update("", new() { [SavedGame] = "from a later version" }, _ => { });
        game.SignIn();
        SaveLoadDataManager.Instance.SaveData("GameData");
        game.Settle();
        Assert.Equal("from a later version", Stored(SavedGame));
    }

    /// <summary>
    /// Three videos are watched, but the first comes before the sign-in. The other two lie on
    /// either side of a restart and give a count of 2, with 0.02 and 0.003 added to the sums for
    /// each.
    /// </summary>
    [Fact]
    public void Only_videos_watched_while_signed_in_are_tallied_and_the_tally_survives()
    {
        game.Start();
        WatchAVideo();
        game.SignIn();
        WatchAVideo();
        game.Start();
        game.SignIn();
        WatchAVideo();
        Assert.Equal(
            """{"_countTotalGetReward":2,"TotalMoneyReward":0.04,"TotalMoneyUserReceive":0.006,"CountTotalGetReward":2}""",
            Stored("Reward/local"));
    }

    /// <summary>
    /// Three attempts give only two announcements, so one of the bad tokens is turned away without
    /// one.
    /// </summary>
    [Fact]
    public void A_wrong_token_is_refused_and_logging_out_lasts()
    {
        game.Start();
        List<bool> signIns = [];
        FirebaseManager.OnLoginFacebookCompleted += (success, _) => signIns.Add(success);
        FirebaseManager.Instance.SignInWithFacebook("");
        FirebaseManager.Instance.SignInWithFacebook("guessed");
        game.SignIn();
        Assert.Equal([false, true], signIns);
        Assert.Equal("Player", SocialManager.Instance.GetFieldFacebook(EFieldQueryType.Name));

        SocialManager.Instance.LogoutFB();
        game.Start();
        Assert.False(SocialManager.Instance.IsLoginFacebook());
    }

    [Fact]
    public void The_leaderboard_opens_at_the_first_press_and_ranks_the_player_among_the_best_fifty()
    {
        game.Start();
        // The rivals score 100 to 6000. The player's 5750 falls between 5800 and 5700, which makes
        // rank 4, just below the medals. With 61 entries, eleven must be left out.
        for (int rival = 1; rival <= 60; rival++)
            database.Update($"users/{rival}", new() { ["name"] = $"rival{rival}", ["score"] = rival * 100 }, _ => { });
        Leaderboard.SetBestScoreLocal(5750);
        // A lower score must not replace the local best of 5750.
        Leaderboard.SetBestScoreLocal(10);
        Leaderboard.Show();
        game.Host.Run(1.5f);

        var panel = Leaderboard.Panel!;
        Assert.Equal(["6000", "5900", "5800", "5750"], panel.ShownItems.Take(4).Select(item => item.ScoreText.Text));
        Assert.Equal([true, true, true, false], panel.ShownItems.Take(4).Select(item => item.Medal.IsActiveInScene));
        Assert.Equal(50, panel.ShownItems.Count());
        Assert.Equal((4, "user" + Device.UniqueId[..8]), (panel.CurrentUserItem.rank, panel.CurrentUserItem.NameText.Text));

        game.Host.PressKey(Key.Escape);
        Assert.False(panel.Node.IsActive);
    }

    /// <summary>
    /// A score of 5 must not overwrite the 900. If the read fails, the cloud's score is unknown,
    /// and then too nothing may be written. Loading has to end in both cases.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leaderboard_never_lowers_the_clouds_score(bool readsFail)
    {
        game.Start();
        database.Update($"users/{Device.UniqueId}", new() { ["name"] = "Ada", ["score"] = 900 }, _ => { });
        database.FailsReads = readsFail;
        Leaderboard.Show();
        game.Host.Run(1.5f);
        Leaderboard.SetBestScoreServer(5);

        Assert.False(Leaderboard.IsLoadingData);
        Assert.Equal("900", Stored($"users/{Device.UniqueId}/score"));
    }

    /// <summary>
    /// The platform reports that it is not available, so no answer from the database can be counted
    /// on. Show must still come to an end instead of loading forever.
    /// </summary>
    [Fact]
    public void A_read_before_the_cloud_is_ready_fails_rather_than_hangs()
    {
        game.Replace = services => services.Add<ICloudPlatform>(new MissingCloud());
        game.Start();
        Leaderboard.Show();
        game.Host.Run(1.5f);
        Assert.False(Leaderboard.IsLoadingData);
    }

    [Fact]
    public void A_crash_report_carries_its_keys_and_its_log_and_is_not_repeated()
    {
        game.Start();
        FirebaseManager.Instance.SetCustomKey("level", "7");
        FirebaseManager.Instance.WriteCustomLog("Swapping");
        Log.Exception(new InvalidOperationException("Boom"));
        // The same exception again: Assert.Single fails if it adds a second line to the file.
        Log.Exception(new InvalidOperationException("Boom"));

        string report = Assert.Single(File.ReadLines(game.PathOf("reports/crashes.jsonl")));
        Assert.EndsWith("""Boom","keys":{"level":"7"},"log":["Swapping"]}""", report);
    }

    /// <summary>
    /// Leaves the cloud at level 7 with 120 coins and the game started afresh without preferences.
    /// The folder is deleted between the two runs, when the old game can no longer write it back
    /// and the new one has not yet read it.
    /// </summary>
    private void SaveProgressThenLoseThePreferences()
    {
        game.Start();
        game.SignIn();
        Player.CurrentLevelNo = 7;
        Player.SetCoin(120);
        SaveLoadDataManager.Instance.SaveData("GameData");
        game.Start(meanwhile: () => Directory.Delete(game.PathOf(Prefs.FolderName), recursive: true));
    }

    /// <summary>
    /// Six seconds outlast the video, so closing the card counts as a full view.
    /// </summary>
    private void WatchAVideo()
    {
        Assert.True(AdNetworkManager.Instance.ShowRewardAVIAd());
        game.Host.Run(6);
        game.Card!.Close();
        game.Settle();
    }

    /// <summary>
    /// Walks down the JSON one key for each part of the path. A missing part makes the rest null
    /// instead of failing. Numbers come back as text, so a score of 900 is "900".
    /// </summary>
    private string? Stored(string path) =>
        path.Split('/').Aggregate(
            JsonNode.Parse(File.ReadAllText(game.PathOf(LocalDatabase.FileName))), (node, key) => node?[key])?.ToString();

    private sealed class MissingCloud : ICloudPlatform
    {
        /// <summary>
        /// Answers through App.Post, so the callback does not run inside the call.
        /// </summary>
        public void CheckDependencies(Action<bool> available) => App.Post(() => available(false));
    }

    private sealed class UnreliableDatabase : ICloudDatabase
    {
        private readonly LocalDatabase real = new();

        public bool FailsReads { get; set; }

        /// <summary>
        /// The real read still takes place and only its answer is exchanged, so a failure arrives
        /// when an answer would have. Watching and writing are not affected by FailsReads.
        /// </summary>
        public void Read(CloudQuery query, Action<CloudRead> done) => real.Read(
            query, read => done(FailsReads ? new(Error: "Offline.") : read));

        public void Update(string path, JsonObject children, Action<bool> done) => real.Update(path, children, done);

        public void Watch(CloudQuery query, Action<CloudRead> changed) => real.Watch(query, changed);

        public void Unwatch(string path) => real.Unwatch(path);
    }
}
