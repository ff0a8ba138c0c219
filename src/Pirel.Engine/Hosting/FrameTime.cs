namespace Pirel.Engine;

/// <summary>The state behind <see cref="Time"/>.</summary>
internal sealed class FrameTime
{
    /// <summary>Keeps a wait of a whole number of frames from lasting one more through rounding.</summary>
    public const float Tolerance = 1e-5f;

    public float Scale = 1;
    public float Delta;
    public float RealDelta;
    public double Now;
    public double RealNow;
    public int Frame;

    public void Advance(float seconds)
    {
        Frame++;
        RealNow += RealDelta = seconds;
        Now += Delta = seconds * Scale;
    }
}
