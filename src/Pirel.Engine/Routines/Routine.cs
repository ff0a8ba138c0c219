namespace Pirel.Engine;

/// <summary>
/// A running iterator of <see cref="Wait"/>s. Stopping it lets a step in progress go on to its next wait, and runs no clean-up.
/// </summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private readonly Component? owner;
    private readonly int ownerEpoch;
    private readonly FrameTime time;
    private Routine? waiter;
    private Wait wait;
    private double dueAt;
    private int steppedInFrame;
    private bool ended;

    internal Routine(IEnumerator<Wait> steps, Component? owner, FrameTime time) =>
        (this.steps, this.owner, ownerEpoch, this.time) = (steps, owner, owner?.RoutineEpoch ?? 0, time);

    public bool IsRunning => !ended && (owner is null || owner.RoutineEpoch == ownerEpoch);

    internal bool IsUnowned => owner is null;
    internal bool WaitsForEndOfFrame => wait.Kind == WaitKind.EndOfFrame;

    internal bool IsDue => time.Frame > steppedInFrame && wait.Kind switch
    {
        WaitKind.Frame => true,
        WaitKind.Seconds => time.Now >= dueAt,
        WaitKind.RealSeconds => time.RealNow >= dueAt,
        WaitKind.Routine => !wait.Routine!.IsRunning,
        _ => false,
    };

    public void Stop() => ended = true;

    internal void Step()
    {
        steppedInFrame = time.Frame;
        wait = Wait.Frame;
        Log.Guard(this, static routine => routine.RunToNextWait());

        // Whoever waits for this routine goes on in the same frame, so that nesting costs no time.
        if (!IsRunning && waiter is { IsRunning: true } && waiter.wait.Routine == this)
            waiter.Step();
    }

    private void RunToNextWait()
    {
        bool hasMore = false;
        try
        {
            hasMore = steps.MoveNext();
        }
        finally
        {
            ended |= !hasMore;
        }

        if (!hasMore)
            return;

        wait = steps.Current;
        wait.Routine?.waiter = this;
        dueAt = (wait.Kind == WaitKind.RealSeconds ? time.RealNow : time.Now) + wait.Duration - FrameTime.Tolerance;
    }
}
