namespace Pirel.Engine;

internal enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    Routine,
}
