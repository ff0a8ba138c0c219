namespace Pirel.Engine;

/// <summary>
/// The second scheduler: routines without an owner, which outlive whatever started them until all are killed at once.
/// </summary>
public static class FreeRoutines
{
    public static Routine Start(IEnumerator<Wait> steps) => Host.Current.Routines.Start(steps, owner: null);

    public static void KillAll() => Host.Current.Routines.StopUnowned();
}
