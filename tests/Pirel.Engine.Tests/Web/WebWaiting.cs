using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Pirel.Testing;

/// <summary>A headless game outruns any server, so a test that waits for one must count wall time.</summary>
public static class WebWaiting
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Steps the game, leaving the network time to work, until the condition holds.</summary>
    public static void WaitForWeb(
        this HeadlessHost host, Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(watch.Elapsed < Patience, $"Waited in vain for {what}.");
            host.Step();
        }
    }
}
