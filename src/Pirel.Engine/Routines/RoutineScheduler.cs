/*
 * Keeps routines in a list that shrinks only at the start of Resume; stopping merely marks them,
 * so a step can start or stop others while a pass walks by index.
 */
namespace Pirel.Engine;

/// <summary>Resumes the routines of one host, in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];

    public Routine Start(IEnumerator<Wait> steps, Component? owner)
    {
        var routine = new Routine(steps, owner, Host.Current.Time);
        if (owner is not null && (owner.IsDestroyed || !owner.Node.IsActiveInScene))
        {
            Log.Warning($"{steps.GetType().Name} was not started: {owner.Node} is inactive.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so routines started within that step come after it.
        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void Resume()
    {
        routines.RemoveAll(static routine => !routine.IsRunning);
        // With the count fixed first, routines added during the pass, already stepped by Start,
        // are left out.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i] is { IsDue: true, IsRunning: true } routine)
                routine.Step();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            // IsDue is not asked, so a routine already stepped this frame still resumes.
            if (routines[i] is { WaitsForEndOfFrame: true, IsRunning: true } routine)
                routine.Step();
        }
    }

    public void StopUnowned()
    {
        foreach (var routine in routines.Where(routine => routine.IsUnowned))
            routine.Stop();
    }
}
