using System.Collections.Concurrent;
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pirel.Playtest;

/// <summary>Plays levels on every core and reports how they went.</summary>
internal sealed class PlayCommand : Command
{
    private const int MostTroublesShown = 5;

    private static readonly JsonSerializerOptions JsonLine = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
    };

    private readonly Option<DirectoryInfo> levels = new("--levels") { Description = "Play the level files of this folder.", HelpName = "DIR" };
    private readonly Option<int> generated = new("--generated") { Description = $"Play this many generated boards, numbered from {BoardGenerator.FirstId}." };
    private readonly Option<string> only = new("--only") { Description = "Only these levels.", HelpName = "1-20,35" };
    private readonly Option<int> runs = new("--runs") { Description = "Runs a level.", DefaultValueFactory = _ => 1 };
    private readonly Option<int> seed = new("--seed") { Description = "The first run's seed; each next run takes the next.", DefaultValueFactory = _ => 1 };
    private readonly Option<string> player = new Option<string>("--player") { DefaultValueFactory = _ => "greedy" }.AcceptOnlyFromAmong("greedy", "chaos");
    private readonly Option<int> threads = new("--threads") { DefaultValueFactory = _ => Environment.ProcessorCount };
    private readonly Option<bool> json = new("--json") { Description = "Print a line a run." };

    public PlayCommand() : base("play", "Play levels through real pointer input.")
    {
        foreach (var option in new Option[] { levels, generated, only, runs, seed, player, threads, json })
            Add(option);

        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var files = given.GetValue(generated) is > 0 and var count
            ? Enumerable.Range(0, count).Select(BoardGenerator.Generate)
            : LevelSource.Read(given.GetValue(levels));
        var chosen = files.Where(file => IsAmong(file.game.gid, given.GetValue(only))).ToDictionary(file => file.game.gid);
        bool isChaos = given.GetValue(player) == "chaos";
        var plays =
            from file in chosen.Values
            from runSeed in Enumerable.Range(given.GetValue(seed), given.GetValue(runs))
            select new LevelRun(file, runSeed, isChaos ? new ChaosPlayer(runSeed + 7919 * file.game.gid) : new GreedyPlayer(runSeed));
        var results = Partitioner.Create(plays.ToList(), loadBalance: true).AsParallel().WithDegreeOfParallelism(given.GetValue(threads))
            .Select(play => play.Play()).ToList().OrderBy(result => (result.Level, result.Seed)).ToList();

        if (given.GetValue(json))
            results.ForEach(result => Console.WriteLine(JsonSerializer.Serialize(result, JsonLine)));
        else
            PrintTable(results, chosen);

        var troubled = results.FindAll(result => result.Trouble is not null);
        foreach (var result in troubled.Take(MostTroublesShown))
            Console.Error.WriteLine($"\nLevel {result.Level}, seed {result.Seed}: {result.Outcome}\n{result.Trouble}");

        return troubled.Count > 0 || results.Count == 0 ? 1 : 0;
    }

    private static void PrintTable(List<RunResult> results, Dictionary<int, LevelFile> files)
    {
        Console.WriteLine("level  runs   won  moves  median used  median score  top fifth  stalled  errors");
        foreach (var level in results.GroupBy(result => result.Level))
        {
            var wins = level.Where(result => result.Outcome == Outcome.Won).ToList();
            Console.WriteLine(
                $"{level.Key,5} {level.Count(),5} {100 * wins.Count / level.Count(),4}% {files[level.Key].game.move_count,6} " +
                $"{Quantile(wins, win => win.Moves, 0.5),12} {Quantile(wins, win => win.Score, 0.5),13} {Quantile(wins, win => win.Score, 0.8),10} " +
                $"{level.Count(result => result.Outcome == Outcome.Stalled),8} {level.Count(result => result.Outcome == Outcome.Error),7}");
        }

        Console.WriteLine(string.Join(", ", Enum.GetValues<Outcome>().Select(outcome => $"{results.Count(result => result.Outcome == outcome)} {outcome}".ToLowerInvariant())));
    }

    private static int? Quantile(List<RunResult> results, Func<RunResult, int> figure, double share) =>
        results.Count == 0 ? null : results.Select(figure).Order().ElementAt((int)(results.Count * share));

    private static bool IsAmong(int id, string? ranges) =>
        ranges is null || ranges.Split(',').Select(range => Array.ConvertAll(range.Split('-'), int.Parse)).Any(ends => id >= ends[0] && id <= ends[^1]);
}
