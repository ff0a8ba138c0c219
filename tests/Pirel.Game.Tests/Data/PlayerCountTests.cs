/*
 * Checks the limits on coins, boosters, levels, stars and scores at each way in. A value out of
 * range in the local preferences is brought to the nearest bound with a warning, while a cloud
 * save that holds one is refused as a whole. Earn then adds to the count and Count reads it back,
 * both at once and after a restart, so a limit has to hold in memory as well as in storage.
 */
using Pirel.Offline;

namespace Pirel.Game.Tests;

/// <summary>Each count that the player earns, stored at, beside and beyond its bounds, and then earned once more.</summary>
public sealed class PlayerCountTests : IDisposable
{
    private const int Coins = PlayerDataManager.MostCoins, Boosters = PlayerDataManager.MostBoosters;

    /// <summary>The built-in campaign's size, which a win at its last level stays at.</summary>
    private const int Levels = 100;

    /// <summary>The last number a level can have, which bounds the stored level whatever the tables say.</summary>
    private const int Gids = MapData.LastListedGid;

    private readonly DataHost data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A stored value is corrected before the reward is added: -1 coins become 0 and then 4, and
    /// level 0 becomes 1 and then 2. From one below the bound, 4 more coins stop at the bound. A
    /// stored level above the campaign's 100 is accepted up to the last listed number, and a win
    /// there leaves it unchanged.
    /// </summary>
    [Theory]
    [InlineData("CCC", 0, 4, false)]
    [InlineData("CCC", -1, 4, true)]
    [InlineData("CCC", Coins - 1, Coins, false)]
    [InlineData("CCC", Coins, Coins, false)]
    [InlineData("CCC", Coins + 1, Coins, true)]
    [InlineData("CCC", int.MaxValue, Coins, true)]
    [InlineData("Booster_0", 0, 1, false)]
    [InlineData("Booster_0", -1, 1, true)]
    [InlineData("Booster_0", Boosters - 1, Boosters, false)]
    [InlineData("Booster_0", Boosters, Boosters, false)]
    [InlineData("Booster_0", Boosters + 1, Boosters, true)]
    [InlineData("LocalGid", 1, 2, false)]
    [InlineData("LocalGid", 0, 2, true)]
    [InlineData("LocalGid", Levels - 1, Levels, false)]
    [InlineData("LocalGid", Levels, Levels, false)]
    [InlineData("LocalGid", Gids, Gids, false)]
    [InlineData("LocalGid", Gids + 1, Gids, true)]
    [InlineData("LocalGid", int.MaxValue, Gids, true)]
    public void A_stored_count_is_brought_within_its_bounds_and_what_is_earned_stops_there(
        string key, int stored, int afterReward, bool logged)
    {
        // Has to be written before the start, which reads and corrects it.
        Prefs.Guarded.SetInt(key, stored);
        var player = data.Start();
        // The cases rest on the campaign's size, so a change to it shows here first.
        Assert.Equal(Levels, ServerDataTable.MAX_LEVEL);
        Earn(player, key);

        // A warning begins with the file, the key and the bad value, which lets the test count the
        // lines about this one key.
        string line = $"{Prefs.Guarded.FilePath}: \"{key}\" is {stored}, ";
        Assert.Equal(logged ? 1 : 0, data.Warnings.Count(warning => warning.StartsWith(line, StringComparison.Ordinal)));
        Assert.Equal((afterReward, afterReward), (Count(player, key), Count(data.Restart(), key)));
    }

    /// <summary>
    /// A null result means that the save is refused. Values at the bound are accepted, and earning
    /// more leaves them there.
    /// </summary>
    [Theory]
    [InlineData("Coin", Coins - 1, Coins)]
    [InlineData("Coin", Coins, Coins)]
    [InlineData("Coin", Coins + 1, null)]
    [InlineData("Coin", int.MaxValue, null)]
    [InlineData("Coin", -1, null)]
    [InlineData("InfoBoosters", Boosters - 1, Boosters)]
    [InlineData("InfoBoosters", Boosters, Boosters)]
    [InlineData("InfoBoosters", Boosters + 1, null)]
    [InlineData("InfoBoosters", -1, null)]
    [InlineData("CurrentLevelNo", Levels - 1, Levels)]
    [InlineData("CurrentLevelNo", Levels, Levels)]
    [InlineData("CurrentLevelNo", Gids + 1, null)]
    [InlineData("CurrentLevelNo", 0, null)]
    [InlineData("dicStarLevel", VEKPirelGlintData.MaxStars, VEKPirelGlintData.MaxStars)]
    [InlineData("dicStarLevel", VEKPirelGlintData.MaxStars + 1, null)]
    [InlineData("dicStarLevel", -1, null)]
    [InlineData("dicScoreLevel", 0, 0)]
    [InlineData("dicScoreLevel", -1, null)]
    [InlineData("BestScore", -1, null)]
    public void A_cloud_save_with_a_count_beyond_its_bounds_is_refused_with_a_line_in_the_log(
        string field, int stored, int? afterReward)
    {
        var player = data.Start();
        var controller = Controller();
        // Kept to show that a refused save changes nothing, not even the fields that were in
        // order.
        string before = controller.GetData();
        // A sound record to begin with, so that the one field replaced below is the only possible
        // cause of a refusal. The values are JSON text and go into the save without further
        // quoting.
        Dictionary<string, string> record = new()
        {
            ["CurrentLevelNo"] = "45",
            ["Coin"] = "77",
            ["InfoBoosters"] = "[4,5,6,7,8]",
            ["BestScore"] = "0",
            ["dicStarLevel"] = """{"3":2}""",
            ["dicScoreLevel"] = """{"3":900}""",
        };
        (record[field], string named) = field switch
        {
            "InfoBoosters" => ($"[{stored},5,6,7,8]", "InfoBoosters[0]"),
            "dicStarLevel" or "dicScoreLevel" => ($$"""{"3":{{stored}}}""", $"{field}/3"),
            _ => ($"{stored}", field),
        };
        controller.LoadData("{" + string.Join(',', record.Select(member => $"\"{member.Key}\":{member.Value}")) + "}");

        string line = $"{data.PathOf(LocalDatabase.FileName)}, GameData: \"{named}\" is {stored}, ";
        int lines = data.Warnings.Count(warning => warning.StartsWith(line, StringComparison.Ordinal));
        Assert.Equal(afterReward is null ? 1 : 0, lines);
        if (afterReward is null)
        {
            Assert.Equal(before, controller.GetData());
            return;
        }

        Earn(player, field, controller);
        // Read before the restart, so that the count in the running game and the one loaded
        // afterwards are checked separately.
        int earned = Count(player, field);
        Assert.Equal((afterReward, afterReward), (earned, Count(data.Restart(), field)));
    }

    /// <summary>
    /// Scores have a lower bound of 0 but may go up to int.MaxValue, while stars are also held to
    /// MaxStars.
    /// </summary>
    [Theory]
    [InlineData("STAR_LEVELS", -1, 0)]
    [InlineData("STAR_LEVELS", 0, 0)]
    [InlineData("STAR_LEVELS", VEKPirelGlintData.MaxStars, VEKPirelGlintData.MaxStars)]
    [InlineData("STAR_LEVELS", VEKPirelGlintData.MaxStars + 1, VEKPirelGlintData.MaxStars)]
    [InlineData("SCORE_LEVELS", -1, 0)]
    [InlineData("SCORE_LEVELS", 0, 0)]
    [InlineData("SCORE_LEVELS", int.MaxValue, int.MaxValue)]
    [InlineData("BEST_SCORE_GAME", -1, 0)]
    [InlineData("BEST_SCORE_GAME", int.MaxValue, int.MaxValue)]
    public void Stars_and_scores_out_of_their_range_are_brought_into_it_so_that_the_cloud_takes_them(
        string key, int stored, int held)
    {
        // The best score is a plain number; stars and scores are kept as a JSON map from level to
        // value, here with level 3 alone.
        if (key == "BEST_SCORE_GAME")
            Prefs.Encrypted.SetInt(key, stored);
        else
            Prefs.Encrypted.SetString(key, $$"""{"3":{{stored}}}""");
        data.Start();
        var controller = Controller();
        var record = controller.pirelGlintData;

        string field = key == "BEST_SCORE_GAME" ? key : $"{key}/3";
        string line = $"{Prefs.Encrypted.FilePath}: \"{field}\" is {stored}, ";
        // A value that is already in range is left as it is and logs nothing.
        Assert.Equal(stored == held ? 0 : 1, data.Warnings.Count(warning => warning.StartsWith(line, StringComparison.Ordinal)));
        Assert.Equal(held, key switch
        {
            "STAR_LEVELS" => record.GetStar(3),
            "SCORE_LEVELS" => record.GetScore(3),
            _ => record.BestScore,
        });
        // The corrected record has to pass the soundness check when read back from its own output,
        // or it could not be taken up again.
        Assert.True(DataJson.Read<VEKPirelGlintData>(controller.GetData()).IsSound("The saved game"));
    }

    [Fact]
    public void Spending_more_than_the_balance_leaves_none_rather_than_a_debt_and_a_sum_never_wraps()
    {
        var player = data.Start();
        player.SetCoin(3);
        // Taking 5 from 3 stops at 0.
        player.DecreaseCoin(5);
        Assert.Equal(0, player.Coin);

        player.UpdateBoosterData(BoosterType.VBomb, int.MaxValue);
        Assert.Equal(Boosters, player.BoosterCount[(int)BoosterType.VBomb]);
        // The boosters are already at their bound, so adding int.MaxValue would pass the largest
        // int and wrap to a negative number if it were summed as int.
        player.IncreaseBoosterData(BoosterType.VBomb, int.MaxValue, earnedBy: default);
        player.IncreaseCoin(int.MaxValue);
        // The first call starts from 0 and cannot overflow; the second starts from a full balance
        // and would.
        player.IncreaseCoin(int.MaxValue);
        Assert.Equal((Coins, Boosters), (player.Coin, player.BoosterCount[(int)BoosterType.VBomb]));
    }

    /// <summary>Earns once what the key or field counts: coins from a spin, a hammer, a win of the level, three stars.</summary>
    private static void Earn(PlayerDataManager player, string counted, PirelDataController? controller = null)
    {
        // Scores have no case here, so nothing is added and a stored 0 is expected to come back as
        // 0.
        switch (counted)
        {
            case "CCC" or "Coin":
                player.RewardServerItem(ServerItemIndex.Coin, 4, AppEventManager.ItemEarnedBy.Daily_Spin_Bonus);
                break;
            case "Booster_0" or "InfoBoosters":
                player.RewardServerItem(ServerItemIndex.BoosterHammer, 1, AppEventManager.ItemEarnedBy.Daily_Spin_Bonus);
                break;
            case "LocalGid" or "CurrentLevelNo":
                player.UpdateLevelScore(player.CurrentLevelNo, 100, 1);
                break;
            case "dicStarLevel":
                // Only the stars need a controller, so a caller that counts them has to pass one.
                controller!.pirelGlintData.AddStarLevel(3, VEKPirelGlintData.MaxStars);
                break;
        }
    }

    /// <summary>
    /// Stars and scores are read through a newly made controller, so they show what was saved and
    /// not what the earlier controller holds.
    /// </summary>
    private static int Count(PlayerDataManager player, string counted) => counted switch
    {
        "CCC" or "Coin" => player.Coin,
        "Booster_0" or "InfoBoosters" => player.BoosterCount[(int)BoosterType.Hammer],
        "LocalGid" or "CurrentLevelNo" => player.CurrentLevelNo,
        "dicStarLevel" => Controller().pirelGlintData.GetStar(3),
        _ => Controller().pirelGlintData.GetScore(3),
    };

    /// <summary>
    /// Each call makes a controller of its own, and Init has to run before its data is read.
    /// </summary>
    private static PirelDataController Controller()
    {
        var controller = new Node("Data").Add(new PirelDataController());
        controller.Init();
        return controller;
    }
}
