namespace Pirel.Game;

public abstract partial class Chip
{
    private const float PushDamping = 6;

    /// <summary>A push that has slowed to this speed ends as the piece passes its place.</summary>
    private const float PushRestSpeed = 2;

    /// <summary>The speed of a push, which the piece works off as on a spring, and does not fall meanwhile.</summary>
    public Vector3 impulse;

    /// <summary>The place that the spring pulls it back to.</summary>
    private Vector3? impulsParent;

    private bool IsPushed => impulse != Vector3.Zero;

    /// <returns>Whether a push has moved it in this frame.</returns>
    private bool WorkOffPush()
    {
        if (!IsPushed || (impulsParent ??= Cell?.Position) is not { } anchor)
            return false;

        move = true;
        StopBounceEffect();
        float seconds = Time.Delta;
        Position += impulse * seconds;
        Position += (anchor - Position) * seconds;
        var offset = Position - anchor;
        impulse = (impulse * (1 - seconds) - offset) * (1 - PushDamping * seconds);
        if (offset.Length() < PushRestSpeed * seconds && impulse.Length() < PushRestSpeed)
            EndPush(anchor);
        return true;
    }

    private void EndPush(Vector3 anchor)
    {
        (impulse, impulsParent) = (Vector3.Zero, null);
        Position = anchor;
        move = false;
        Node.Scale = baseScale;
    }
}
