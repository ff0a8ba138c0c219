/*
 * Starts the program several times as a process of its own and takes the median wait for its
 * lobby. Each start gets a new data folder, so nothing saved by an earlier one shortens it. The
 * wait ends when the ready message turns up in the log in that folder.
 */
using System.Diagnostics;

namespace Pirel.Playtest;

/// <summary>How long a new player waits, from starting the program to seeing the lobby.</summary>
internal static class StartBench
{
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <param name="program">Null starts the build that lies beside this tool.</param>
    /// <returns>The median, in milliseconds.</returns>
    public static double Measure(string? program)
    {
        program ??= Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Pirel.Desktop.exe" : "Pirel.Desktop");
        // Of three sorted times, index (3 - 1) * 50 / 100 = 1 is the middle one.
        return Figures.Percentile(Enumerable.Range(0, Starts).Select(_ => StartOnce(program)), 50);
    }

    private static double StartOnce(string program)
    {
        var folder = Directory.CreateTempSubdirectory("pirel-");
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(program, ["--data-dir", folder.FullName]);
        try
        {
            while (!HasLogged(Path.Combine(folder.FullName, LogFile.Name), Launcher.ReadyMessage))
            {
                if (game.HasExited || clock.Elapsed > Patience)
                    throw new InvalidOperationException($"{program} did not reach its lobby.");

                Thread.Sleep(5);
            }

            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            game.Kill();
            // Windows does not delete a file that a running process holds open, so the folder goes
            // only after the exit.
            game.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static bool HasLogged(string path, string message)
    {
        if (!File.Exists(path))
            return false;

        // The game may still be writing this log, so the reader has to share it for writing.
        using var log = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return log.ReadToEnd().Contains(message, StringComparison.Ordinal);
    }
}
