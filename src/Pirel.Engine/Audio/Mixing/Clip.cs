using System.Runtime.CompilerServices;

namespace Pirel.Engine;

/// <summary>
/// A recipe's samples, which a worker hands over to the audio thread once they are made. A clip longer than a stretch of the
/// synthesiser is only measured, and each playing of it is synthesised as it is heard (<see cref="ClipStream"/>), at its own
/// pitch.
/// </summary>
internal sealed class Clip(Recipe recipe)
{
    private volatile short[]? samples;
    private volatile Held? head;
    private volatile StrongBox<float>? gain;
    private Rendition? spare;
    private int feeders;

    public Recipe Recipe => recipe;

    public bool IsStreamed => recipe.Length > Synthesiser.LongestStretch;

    public short[]? Samples => samples;

    /// <summary>The first stretch of a streamed clip, kept so that a playing of it begins at once.</summary>
    public short[]? Head => head?.Samples;

    /// <summary>The workers of this clip's playings that have not yet let go.</summary>
    public int Feeders => Volatile.Read(ref feeders);

    /// <summary>Known once a streamed clip has been measured, and then its head is known too.</summary>
    public float? Gain => gain?.Value;

    /// <summary>
    /// A run for a playing, on the working buffers an earlier playing left if there was one. It begins from the start, or,
    /// for a playing that begins on the head, where the head ends, so that the head is not made again.
    /// </summary>
    public Rendition StartRendition(bool afterHead)
    {
        var rendition = Interlocked.Exchange(ref spare, null) ?? new(recipe);
        if (afterHead)
            rendition.GoOnFrom(head!.End);
        else
            rendition.Restart();
        return rendition;
    }

    public void FeederStarted() => Interlocked.Increment(ref feeders);

    public void FeederEnded() => Interlocked.Decrement(ref feeders);

    /// <summary>Keeps one run that a playing has done with, for the next.</summary>
    public void Keep(Rendition rendition) => Interlocked.CompareExchange(ref spare, rendition, null);

    public void Render(Synthesiser synthesiser)
    {
        if (!IsStreamed)
        {
            samples = synthesiser.Render(recipe);
            return;
        }

        var measured = synthesiser.Measure(recipe);
        var (start, end) = synthesiser.RenderStart(recipe, measured, ClipStream.StretchSeconds);
        head = new(start, end);
        gain = new(measured);
    }

    /// <summary>A head and where the run that made it stood at its end.</summary>
    private sealed record Held(short[] Samples, Rendition.Place End);
}
