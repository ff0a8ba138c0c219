using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>Kills a process in the middle of a deed. A restart must find the state from just before it, or just after.</summary>
public sealed class KillOrdeal : IOrdeal
{
    private readonly SavedState[] milestones = Career.Milestones();

    public void Run(int seed, string folder, Action<string> note)
    {
        var dice = new Random(seed);
        int fatal = dice.Next(2 * Career.KindsOfDeed, Career.Length);
        KillDuring(fatal, progress: dice.NextDouble(), folder);
        if (Directory.EnumerateFiles(folder, "*.new", SearchOption.AllDirectories).Any())
            note("kills left a file half written");

        var (found, before, after) = (SavedState.FoundIn(folder), milestones[fatal], milestones[fatal + 1]);
        if (found != before && found != after)
            throw new OrdealException($"A restart found a state between two deeds:\n{before}\n{found}\n{after}");

        note(found == before ? "restarts found the state before" : "restarts found the state after");
    }

    /// <summary>How long the fatal deed will take is judged by the last one of its kind.</summary>
    private static void KillDuring(int fatal, double progress, string folder)
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "Pirel.Playtest");
        using var victim = Process.Start(new ProcessStartInfo(tool, [VictimCommand.Verb, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var durations = new TimeSpan[fatal];
        for (int deed = 0; deed < fatal; deed++)
        {
            long asked = Stopwatch.GetTimestamp();
            victim.StandardInput.WriteLine();
            _ = victim.StandardOutput.ReadLine() ?? throw new OrdealException("The victim died by itself.");
            durations[deed] = Stopwatch.GetElapsedTime(asked);
        }

        var clock = Stopwatch.StartNew();
        victim.StandardInput.WriteLine();
        while (clock.Elapsed < durations[^Career.KindsOfDeed] * progress)
            Thread.Yield();

        victim.Kill();
        victim.WaitForExit();
    }
}
