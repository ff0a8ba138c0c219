/*
 * Plays each chosen level once per seed with a scripted player and prints the results as JSON
 * lines or a table. Run picks the levels, pairs them with seeds, plays the pairs in parallel, then
 * sorts, so the output order does not depend on which thread ends first. Runs that stalled or
 * threw are also described on the error stream and turn the exit code to 1; a lost level does
 * neither.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pirel.Playtest;

/// <summary>Plays levels on every core and reports how they went.</summary>
internal sealed class PlayCommand : Command
{
    private const int MostTroublesShown = 5;
    private const int MostPlays = 1_000_000;

    /// <summary>Keeps the chaos player from meddling at the same moments in every level of a seed.</summary>
    private const int SeedsApart = 7919;

    /// <summary>
    /// The web defaults add no line breaks, so a result stays on one line, and the converter writes
    /// enums as words instead of numbers.
    /// </summary>
    private static readonly JsonSerializerOptions JsonLine = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    private readonly Option<DirectoryInfo> levels = Usage.LevelsFolder();
    private readonly Option<string> only = new("--only") { Description = "Only these levels.", HelpName = "1-20,35" };
    private readonly Option<int> runs = Usage.Number("--runs", "Runs a level.", usual: 1, least: 1, MostPlays);
    private readonly Option<bool> json = new("--json") { Description = "Print a line a run." };

    private readonly Option<int> generated = Usage.Number(
        "--generated", $"Play this many generated boards, from {BoardGenerator.FirstId}.", usual: 0, least: 0, MostPlays);

    private readonly Option<int> seed = Usage.Seed();
    private readonly Option<int> threads = Usage.Threads();

    private readonly Option<string> player =
        new Option<string>("--player") { DefaultValueFactory = _ => "greedy" }.AcceptOnlyFromAmong("greedy", "chaos");

    public PlayCommand() : base("play", "Play levels through real pointer input.")
    {
        foreach (var option in new Option[] { levels, generated, only, runs, seed, player, threads, json })
            Add(option);

        SetAction(Usage.Guard(Run));
    }

    private int Run(ParseResult given)
    {
        var chosen = ChooseLevels(given);
        // With --seed 5 --runs 3 each level is played with seeds 5, 6 and 7. Each run gets a
        // player of its own, so parallel runs share none.
        var plays =
            from file in chosen.Values
            from runSeed in Enumerable.Range(given.GetValue(seed), given.GetValue(runs))
            select new LevelRun(file, runSeed, MakePlayer(given.GetValue(player), runSeed, file.game.gid));
        // Load balancing hands out plays as threads come free, so one long level does not hold up
        // a fixed share of the others.
        var results = Partitioner.Create(plays.ToList(), loadBalance: true)
            .AsParallel()
            .WithDegreeOfParallelism(given.GetValue(threads))
            .Select(play => play.Play())
            .ToList();
        // Level and seed together are unique here, so the unstable sort still gives one fixed
        // order.
        results.Sort((a, b) => (a.Level, a.Seed).CompareTo((b.Level, b.Seed)));

        if (given.GetValue(json))
            results.ForEach(result => Console.WriteLine(JsonSerializer.Serialize(result, JsonLine)));
        else
            PrintTable(results, chosen);

        var troubled = results.FindAll(result => result.Trouble is not null);
        foreach (var result in troubled.Take(MostTroublesShown))
            Console.Error.WriteLine($"\nLevel {result.Level}, seed {result.Seed}: {result.Outcome}\n{result.Trouble}");

        // Counts all troubled runs, including those beyond the few printed.
        return troubled.Count > 0 ? 1 : 0;
    }

    private Dictionary<int, LevelFile> ChooseLevels(ParseResult given)
    {
        // ToArray parses the ranges at once, so a malformed one is refused before any level is
        // read. "1-20,35" becomes (1, 20) and (35, 35).
        var ranges = given.GetValue(only)?.Split(',').Select(Usage.Range).ToArray();
        // A count above zero replaces the level folder altogether; the --only filter applies to
        // either source.
        var files = given.GetValue(generated) is > 0 and var count
            ? Enumerable.Range(0, count).Select(BoardGenerator.Generate)
            : LevelSource.Read(given.GetValue(levels));

        Dictionary<int, LevelFile> chosen = [];
        foreach (var file in files)
        {
            int id = file.game.gid;
            bool isWanted = ranges is null || ranges.Any(range => id >= range.First && id <= range.Last);
            // Only wanted levels are added, so two files with the same id matter only if that id
            // was asked for.
            if (isWanted && !chosen.TryAdd(id, file))
                throw new UsageException($"Two files hold level {id}.");
        }

        return chosen.Count > 0 ? chosen : throw new UsageException("There is no such level to play.");
    }

    /// <summary>
    /// For seed 1, chaos gets 15839 on level 2 and 23758 on level 3, while greedy gets 1 on both.
    /// </summary>
    private static IPlayer MakePlayer(string? kind, int seed, int level) =>
        kind == "chaos" ? new ChaosPlayer(seed + SeedsApart * level) : new GreedyPlayer(seed);

    private static void PrintTable(List<RunResult> results, Dictionary<int, LevelFile> files)
    {
        Console.WriteLine("level  runs   won  moves  median used  median score  top fifth  stalled  errors");
        foreach (var level in results.GroupBy(result => result.Level))
        {
            // A lookup gives an empty sequence for an outcome that did not occur, so the counts
            // below need no check.
            var byOutcome = level.ToLookup(result => result.Outcome);
            var wins = byOutcome[Outcome.Won].ToList();
            int[] used = [.. wins.Select(win => win.Moves).Order()], scores = [.. wins.Select(win => win.Score).Order()];
            // Integer division rounds the win rate down: 2 wins in 3 runs show as 66%.
            Console.WriteLine(
                $"{level.Key,5} {level.Count(),5} {100 * wins.Count / level.Count(),4}% {files[level.Key].game.move_count,6} "
                + $"{Quantile(used, 0.5),12} {Quantile(scores, 0.5),13} {Quantile(scores, 0.8),10} "
                + $"{byOutcome[Outcome.Stalled].Count(),8} {byOutcome[Outcome.Error].Count(),7}");
        }

        var totals = Enum.GetValues<Outcome>().Select(outcome => $"{results.Count(run => run.Outcome == outcome)} {outcome}");
        Console.WriteLine(string.Join(", ", totals).ToLowerInvariant());
    }

    /// <summary>
    /// Truncates to an index without interpolating: of 4 values the median is the third, of 5 the
    /// 0.8 quantile is the last. The share must stay below 1, or the index passes the end. Without
    /// wins the null prints as blanks.
    /// </summary>
    private static int? Quantile(int[] sorted, double share) => sorted.Length == 0 ? null : sorted[(int)(sorted.Length * share)];
}
