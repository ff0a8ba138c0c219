using System.Diagnostics;

namespace Pirel.Desktop.Tests;

/// <summary>Runs a copy of a program to its end, as a player's terminal would, and ends it where it takes too long.</summary>
internal static class ChildProcess
{
    private static readonly TimeSpan MostStartTime = TimeSpan.FromMinutes(1);

    /// <returns>The exit code, and what the program wrote on the terminal.</returns>
    public static async Task<(int, string)> Run(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        using var program = Process.Start(start)!;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(MostStartTime);
        var terminal = Task.WhenAll(
            program.StandardOutput.ReadToEndAsync(patience.Token), program.StandardError.ReadToEndAsync(patience.Token));
        try
        {
            await program.WaitForExitAsync(patience.Token);
        }
        finally
        {
            if (!program.HasExited)
                program.Kill(entireProcessTree: true);
        }

        return (program.ExitCode, string.Concat(await terminal));
    }
}
