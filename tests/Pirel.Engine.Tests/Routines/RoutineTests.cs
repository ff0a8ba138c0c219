/*
 * Checks when routines resume and what ends them, by comparing frame numbers. Marks notes
 * Time.Frame when it begins and after each wait, and the tests step the host and compare the list.
 * The frame rate is fixed in the constructor, so seconds turn into a known number of frames.
 */
namespace Pirel.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<int> frames = [];
    private readonly Probe owner;

    public RoutineTests()
    {
        // A frame lasts 0.02 seconds, so 0.2 seconds are 10 frames and 0.1 are 5.
        App.TargetFrameRate = 50;
        owner = new Node("Owner").Add(new Probe("owner", []));
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_wait_lasts_its_frames_and_nesting_costs_none()
    {
        owner.StartRoutine(Outer());
        host.Step(30);
        // The inner routine marks 0, 1, 2 and, ten frames on, 12. The outer one resumes in that
        // same frame, and its wait for the end of the frame stays within it.
        Assert.Equal([0, 1, 2, 12, 12, 12], frames);

        IEnumerator<Wait> Outer()
        {
            yield return owner.StartRoutine(Marks(Wait.Frame, Wait.Seconds(0), Wait.Seconds(0.2f)));
            frames.Add(Time.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Time.Frame);
        }
    }

    [Fact]
    public void Only_real_seconds_pass_while_time_stands_still()
    {
        Time.Scale = 0;
        owner.StartRoutine(Marks(Wait.RealSeconds(0.1f), Wait.Seconds(0.1f)));
        host.Step(30);
        // The wait in scaled seconds does not end in 30 frames, so no third mark follows.
        Assert.Equal([0, 5], frames);
    }

    [Fact]
    public void Deactivation_stops_a_routine_for_good_but_disabling_does_not()
    {
        owner.StartRoutine(Marks(Wait.Frame, Wait.Frame, Wait.Frame));
        owner.Enabled = false;
        host.Step();
        owner.Node.IsActive = false;
        owner.Node.IsActive = true;
        host.Step(5);
        // Mark 1 comes while the owner is disabled. Switching the node off and on again then
        // leaves the routine dead, although two waits remain.
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void Killing_the_free_routines_spares_owned_ones_and_releases_their_waiters()
    {
        owner.StartRoutine(Marks(FreeRoutines.Start(Marks(Wait.Seconds(0.2f)))));
        host.Step(3);
        FreeRoutines.KillAll();
        host.Step(20);
        // The inner routine is an argument and so starts first; both mark 0. Its own wait would
        // have ended at frame 10, but the kill after three steps frees the outer one in the next.
        Assert.Equal([0, 0, 4], frames);
    }

    [Fact]
    public void An_exception_fails_a_headless_run_but_only_ends_that_routine_in_a_players_game()
    {
        owner.After(0, () => throw new InvalidDataException());
        Assert.Throws<InvalidDataException>(() => host.Step());

        using var lenient = new HeadlessHost(configure: options => options with { StopOnException = false });
        new Node("Other").Add(new Probe("other", [])).After(0, () => throw new InvalidDataException());
        FreeRoutines.Start(Marks(Wait.Frame));
        lenient.Step(3);
        Assert.IsType<InvalidDataException>(Assert.Single(lenient.Logged).Exception);
        // The free routine, started after the failing one, still gets its second mark, counted in
        // the new host's frames.
        Assert.Equal([0, 1], frames);
    }

    private IEnumerator<Wait> Marks(params Wait[] waits)
    {
        frames.Add(Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.Frame);
        }
    }
}
