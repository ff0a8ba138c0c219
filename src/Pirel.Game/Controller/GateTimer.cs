namespace Pirel.Game;

/// <summary>
/// Times how long a gate has been open without a break, for loops that run all level long and must not allocate.
/// </summary>
internal struct GateTimer
{
    private float held;

    /// <summary>To be asked once a frame.</summary>
    public bool HasHeld(bool isOpen, float seconds = GameMain.SettleTime)
    {
        held = isOpen ? held + Time.RealDelta : 0;
        return held > seconds;
    }
}
