using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// Takes the system's requests to end (SIGTERM, SIGINT, SIGHUP) from the runtime, which would otherwise end the process at
/// once, so that the game can quit as it does when its window is closed. They arrive on another thread, so each is queued
/// and the window is woken to take it. The third lets the runtime end the process as it would have, for a game that no
/// longer answers.
/// </summary>
public sealed class EndSignals : IDisposable
{
    private const int SignalsHeard = 2;

    private readonly ConcurrentQueue<PosixSignal> arrived = [];
    private readonly PosixSignalRegistration[] registrations;
    private int count;

    /// <param name="wake">Called on the signal's thread once it is queued.</param>
    public EndSignals(Action wake) => registrations =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal =>
            PosixSignalRegistration.Create(signal, context =>
            {
                if (Interlocked.Increment(ref count) > SignalsHeard)
                    return;

                context.Cancel = true;
                arrived.Enqueue(context.Signal);
                wake();
            }))];

    public bool TryTake(out PosixSignal signal) => arrived.TryDequeue(out signal);

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
