namespace Pirel.Engine;

/// <summary>
/// What a routine yields: when its next step is due. Every wait but <see cref="EndOfFrame"/> lasts at least a frame.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, Routine? routine = null) =>
        (Kind, Duration, Routine) = (kind, duration, routine);

    public static Wait Frame => default;

    /// <summary>Until the late updates are done, before destruction and drawing.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Routine? Routine { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until another routine has ended or been stopped: <c>yield return StartRoutine(Other());</c></summary>
    public static implicit operator Wait(Routine routine) => new(WaitKind.Routine, routine: routine);
}
