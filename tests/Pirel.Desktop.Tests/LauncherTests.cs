using System.Diagnostics;

namespace Pirel.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    private static readonly TimeSpan MostStartTime = TimeSpan.FromMinutes(1);

    private readonly string folder = Directory.CreateTempSubdirectory("pirel-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <remarks>The copy started here has no screen, so one that is not refused fails to open its window instead.</remarks>
    [Fact]
    public async Task A_second_copy_of_the_game_is_refused_even_once_the_lock_file_is_deleted()
    {
        using var first = DataFolderLock.Acquire(folder);
        if (!OperatingSystem.IsWindows()) // which refuses to delete a file that is held open
            File.Delete(Path.Combine(folder, ".lock"));

        var (exitCode, terminal) = await Run("--data-dir", folder);

        Assert.Equal(1, exitCode);
        Assert.Equal($"The data folder {folder} is in use by another copy of the game.", terminal.Trim());
    }

    /// <returns>The exit code, and what the game wrote on the terminal.</returns>
    private static async Task<(int, string)> Run(params string[] arguments)
    {
        string program = Path.Combine(AppContext.BaseDirectory, "Pirel.Desktop" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(TestContext.Current.CancellationToken);
        patience.CancelAfter(MostStartTime);
        var terminal = Task.WhenAll(
            game.StandardOutput.ReadToEndAsync(patience.Token), game.StandardError.ReadToEndAsync(patience.Token));
        try
        {
            await game.WaitForExitAsync(patience.Token);
        }
        finally
        {
            if (!game.HasExited)
                game.Kill(entireProcessTree: true);
        }

        return (game.ExitCode, string.Concat(await terminal));
    }
}
