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
        bool hadWon = KillDuring(fatal, progress: dice.NextDouble(), folder);
        if (Directory.EnumerateFiles(folder, "*.new", SearchOption.AllDirectories).Any())
            note("kills left a file half written");

        var (found, before, after) = (SavedState.FoundIn(folder), milestones[fatal], milestones[fatal + 1]);
        if (hadWon && found == before)
            throw new OrdealException($"A restart lost a win whose goals were met:\n{before}\n{found}");

        bool isWonInBonus = Career.IsWin(fatal) && found.IsWinShortOfItsBonus(before, after);
        if (found != before && found != after && !isWonInBonus)
            throw new OrdealException($"A restart found a state between two deeds:\n{before}\n{found}\n{after}");

        note(found == before ? "restarts found the state before"
            : found == after ? "restarts found the state after"
            : "restarts found a win without its bonus");
    }

    /// <summary>How long the fatal deed will take is judged by the last one of its kind.</summary>
    /// <returns>Whether the fatal deed was a win that had met its goals.</returns>
    private static bool KillDuring(int fatal, double progress, string folder)
    {
        using var victim = VictimCommand.StartIn(folder);
        var durations = new TimeSpan[fatal];
        for (int deed = 0; deed < fatal; deed++)
        {
            long asked = Stopwatch.GetTimestamp();
            victim.StandardInput.WriteLine();
            string answer;
            do
                answer = victim.StandardOutput.ReadLine() ?? throw new OrdealException("The victim died by itself.");
            while (answer == VictimCommand.WonLine);

            durations[deed] = Stopwatch.GetElapsedTime(asked);
        }

        var clock = Stopwatch.StartNew();
        victim.StandardInput.WriteLine();
        while (clock.Elapsed < durations[^Career.KindsOfDeed] * progress)
            Thread.Yield();

        victim.Kill();
        victim.WaitForExit();
        return victim.StandardOutput.ReadToEnd().Split('\n').Contains(VictimCommand.WonLine);
    }
}
