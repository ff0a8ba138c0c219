namespace Pirel.Engine;

/// <summary>Room for one tone at a time, grown to the longest asked for, so that renditions on one thread can share it.</summary>
internal sealed class ToneBuffer
{
    private float[] samples = [];

    public Span<float> Take(int length) => Synthesiser.Take(ref samples, length);
}
