/*
 * Runs one ordeal in parallel, once for each seed in a range, giving each run a fresh folder of
 * its own. Runs send back notes, which are counted, and exceptions, which are collected rather
 * than stopping the rest. When all have ended, Run prints the notes, the failures grouped by
 * likeness and a total.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Pirel.Playtest;

/// <summary>Puts the game through an ordeal many times over, and reports what the runs met and each distinct failure.</summary>
internal sealed class OrdealCommand : Command
{
    private const int MostRuns = 1_000_000;

    private readonly Option<int> runs;
    private readonly Option<int> seed = Usage.Seed();
    private readonly Option<int> threads = Usage.Threads();
    private readonly Option<string> scratch = new("--in")
    {
        Description = "Make the runs' data folders here.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.GetTempPath(),
    };

    public OrdealCommand(string name, string description, int usualRuns, Func<IOrdeal> prepare) : base(name, description)
    {
        runs = Usage.Number("--runs", "How many times.", usualRuns, least: 1, MostRuns);
        foreach (var option in new Option[] { runs, seed, threads, scratch })
            Add(option);

        // The ordeal is prepared only when the command is run, not when it is built. All threads
        // share that one instance.
        SetAction(Usage.Guard(given => Run(prepare(), given)));
    }

    private int Run(IOrdeal ordeal, ParseResult given)
    {
        var notes = new ConcurrentDictionary<string, int>();
        var failures = new ConcurrentBag<(int Seed, Exception Error)>();
        // Seeds are consecutive: --seed 5 with --runs 3 gives 5, 6 and 7. Load balancing hands
        // them out on demand, so one slow run does not hold up a batch queued behind it.
        var seeds = Partitioner.Create(Enumerable.Range(given.GetValue(seed), given.GetValue(runs)).ToList(), loadBalance: true);
        seeds.AsParallel().WithDegreeOfParallelism(given.GetValue(threads)).ForAll(runSeed =>
        {
            var folder = Directory.CreateDirectory(Path.Combine(given.GetValue(scratch)!, $"pirel-{Guid.NewGuid():N}"));
            try
            {
                ordeal.Run(runSeed, folder.FullName, note => notes.AddOrUpdate(note, 1, (_, count) => count + 1));
            }
            catch (Exception error)
            {
                failures.Add((runSeed, error));
            }

            // Failed runs lose their folder too, so the seed in the report is what remains for
            // repeating one.
            folder.Delete(recursive: true);
        });

        foreach (var (note, count) in notes.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            Console.WriteLine($"{count,8}  {note}");
        // Sorting before grouping puts the groups in order of their lowest seed, and the error
        // shown is that seed's, whichever thread finished first.
        foreach (var alike in failures.OrderBy(failure => failure.Seed).GroupBy(failure => Likeness(failure.Error)))
            Console.Error.WriteLine($"\nSeeds {string.Join(", ", alike.Select(failure => failure.Seed))}: {alike.First().Error}");

        Console.WriteLine($"{given.GetValue(runs)} runs, {failures.Count} failed");
        return failures.IsEmpty ? 0 : 1;
    }

    /// <summary>Failures are taken for one when they come by the same way; the ordeal's own, when they say the same.</summary>
    private static string? Likeness(Exception error) =>
        error is OrdealException ? error.Message.Split('\n')[0] : error.StackTrace;
}
