/*
 * Proves that the shipped levels can be won and keep the rules of the campaign. Levels is read
 * once and shared by the tests as plain data, in order of id, so level n is at index n - 1. One
 * test plays the levels package by package through LevelRun and GreedyPlayer, with a new seed
 * after a loss; the others compare the level files with the game's tables, load them, or count
 * what appears in them.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class CampaignTests
{
    private const int PackageSize = VEKGameConst.LevelInEachPackage;

    /// <summary>A level that is won one time in five is lost this many times running about once in half a million.</summary>
    private const int MostSeeds = 60;

    private static readonly ShippedLevel[] Levels = ShippedLevel.ReadAll();

    /// <summary>
    /// The division drops a remainder, so the number of levels has to be a multiple of the package
    /// size for the last ones to be played.
    /// </summary>
    public static TheoryData<int> Packages => [.. Enumerable.Range(1, Levels.Length / PackageSize)];

    [Theory]
    [MemberData(nameof(Packages))]
    public void Every_level_is_won_through_real_input_without_a_booster(int package)
    {
        var levels = Levels.Skip((package - 1) * PackageSize).Take(PackageSize);

        // WhyNotWon gives null for a win and OfType drops the nulls, so a failure lists the reason
        // for each level of the package that was not won. The levels are played in parallel, so a
        // run must not lean on state that another one changes.
        Assert.Empty(levels.AsParallel().Select(WhyNotWon).OfType<string>());
    }

    [Fact]
    public void The_lobby_offers_every_level_and_each_caption_opens_where_its_subject_first_appears()
    {
        using var game = new HeadlessGame();
        Predicate<ShippedLevel>[] subjects =
        [
            level => level.File.map[0].map_param!.Contains("Tutorial"),
            level => level.Has("O1"),
            level => level.Has(@"O2\.."),
            level => level.Has("B[12]"),
            level => level.Mode == GoalTarget.Jelly,
            level => level.Mode == GoalTarget.BringDown,
            level => level.Mode == GoalTarget.RescueGingerMan,
            level => level.Mode == GoalTarget.Digging,
        ];
        int[] captions = ServerDataTable.Instance.TutorialOpenLevel;

        Assert.Equal(Enumerable.Range(1, ServerDataTable.MAX_LEVEL), Levels.Select(level => level.Id));
        // Subjects and captions are paired by position, so a new subject needs its place in both.
        // Levels are in order of id, as the check above shows, so Array.Find gives the lowest one
        // that fits.
        Assert.Equal(subjects.Select(subject => Array.Find(Levels, subject)!.Id), captions);
        Assert.Equal(captions.Order(), captions);
    }

    [Theory]
    [InlineData(1, "N1")]
    [InlineData(2, "N0H")]
    [InlineData(3, "N0B")]
    public void The_swap_that_a_level_points_out_makes_what_its_goal_asks_for(int id, string goal)
    {
        using var game = new HeadlessGame();
        game.StartLevel(Levels[id - 1].File.ToLevel());
        var kind = MapDataCollectBlock.GetCollectBlockTypeFromString(goal);
        int before = game.Game.Goals.RemainingOf(kind);
        var (from, to) = game.Board.boardData.TutorialSwap;
        game.Drag(game.ScreenPoint(from), game.ScreenPoint(to));
        game.Settle();

        // The single swap need not meet the goal, but it has to leave less of it to do.
        Assert.True(game.Game.Goals.RemainingOf(kind) < before, $"{goal} stayed at {before}");
    }

    [Fact]
    public void Every_mode_and_mechanic_appears_in_three_levels()
    {
        GoalTarget[] modes =
        [
            GoalTarget.Score, GoalTarget.BringDown, GoalTarget.MossTrail, GoalTarget.RescueGingerMan,
            GoalTarget.Jelly, GoalTarget.Digging, GoalTarget.CollectCracker,
        ];
        string[] tokens =
        [
            "O1", @"O2\..", @"O3\..", "O4", "O5", "O6", "O7", @"O8\.H.*", @"O8\...\.T.", "O9", "O10", @"O11\..*", "O12",
            @"O13\..", "B[12]", "YARN.*", "RBN.*", "RAIL.*", "TN.", "W[HV]", "D[LRU]L?", "GS",
        ];
        (string Name, Func<ShippedLevel, bool> IsIn)[] features =
        [
            .. modes.Select(mode => Feature($"{mode}", level => level.Mode == mode)),
            .. tokens.Select(token => Feature(token, level => level.Has(token))),
            ("chameleons", level => level.Has("N0R")),
            ("drop lists", level => level.Drops(@"(?<!\|)\d\d=[^,]*N")),
            ("moving sections", level => level.File.map.Any(board => board.moving != "")),
            ("rotating sections", level => level.File.map.Any(board => board.rotation != "")),
            ("trails of several boards", level => level is { Mode: GoalTarget.MossTrail, File.map.Length: > 1 }),
        ];

        // Names the features found in fewer than three levels. The pattern for drop lists takes an
        // entry such as 08=N1 and passes over GS|00=N1, whose digits follow a bar.
        Assert.Empty(features.Where(feature => Levels.Count(feature.IsIn) < 3).Select(feature => feature.Name));
        Assert.All(Levels, level => Assert.Contains(level.Mode, modes));
        Assert.Distinct(Levels.Select(level => level.File.map[0].board_data));

        static (string, Func<ShippedLevel, bool>) Feature(string name, Func<ShippedLevel, bool> isIn) => (name, isIn);
    }

    [Fact]
    public void Every_level_keeps_the_rules_that_one_lucky_win_would_not_prove() => Assert.All(Levels, level =>
    {
        var (game, boards) = (level.File.game, level.File.map);

        Assert.NotEmpty(level.Goals);
        Assert.DoesNotContain(level.Goals, goal => goal.Token is "O6" or "N0R" or "N0L");
        Assert.DoesNotContain(CollectBlockType.Null, level.Goals.Select(goal => KindOf(goal.Token)));
        Assert.True(0 < game.star_point_1 && game.star_point_1 < game.star_point_2 && game.star_point_2 < game.star_point_3);
        // Weights are compared as text, one per colour: 1,1,1,1,0,0 has four that are not "0" and
        // passes, while 1,1,1,0,0,0 fails.
        Assert.All(boards, board => Assert.True(board.drop_block_prob!.Split(',').Count(weight => weight != "0") >= 4));
        Assert.False(level.Has("O7") && level.Has(@"O10|O13\.."), "A magical crow eats rafts and runes.");
        // Skip(1) leaves out the first board, the one place where an O13 may stand.
        Assert.All(boards.Skip(1), board => Assert.Equal(0, ShippedLevel.Count(board, @"O13\..")));
        if (level.Mode == GoalTarget.MossTrail)
        {
            // The goal must name as many O5 as the boards hold together. As the last board has to
            // hold at least one, the goal cannot be complete before that board is reached.
            Assert.Contains(("O5", level.Count("O5")), level.Goals);
            Assert.NotEqual(0, ShippedLevel.Count(boards[^1], "O5"));
        }
    });

    [Fact]
    public void No_board_is_built_with_a_part_skipped_or_repaired()
    {
        using var game = new HeadlessGame();
        foreach (var level in Levels)
            game.LoadLevel(level.File.ToLevel());

        // One game loads the levels in turn, so its log covers them together and is read once at
        // the end.
        Assert.DoesNotContain(game.Logged, entry => entry.Message.Contains("skipped") || entry.Message.Contains("repaired"));
    }

    private static CollectBlockType KindOf(string goal) => MapDataCollectBlock.GetCollectBlockTypeFromString(goal);

    /// <summary>Tries seeds in turn, since any change of timing deals other boards. Null once one of them wins.</summary>
    private static string? WhyNotWon(ShippedLevel level)
    {
        for (int seed = 1; seed <= MostSeeds; seed++)
        {
            var result = new LevelRun(level.File, seed, new GreedyPlayer(seed)).Play();
            // A loss alone earns another seed. An outcome that is neither a win nor a loss is
            // reported at once with its trouble, since a later winning seed would hide it.
            if (result.Outcome != Outcome.Lost)
                return result.Outcome == Outcome.Won ? null : $"{level}, seed {seed}: {result.Outcome}\n{result.Trouble}";
        }

        return $"{level} was lost {MostSeeds} times";
    }
}
