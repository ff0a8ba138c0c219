namespace Pirel.Engine;

/// <summary>Renders recipes to samples, the same every time. It keeps its working buffers, so it belongs to one thread.</summary>
public sealed class Synthesiser
{
    /// <summary>The longest stretch made at once, in seconds: a longer clip is measured in one run and made in another.</summary>
    internal const float LongestStretch = 20;

    private const float Ceiling = 0.7f;
    private const float LoudnessWindow = 0.1f;

    private readonly ToneBuffer tones = new();
    private Vector2[] mixBuffer = [];

    /// <summary>Makes room for a clip of this length, so that rendering ever longer clips leaves no trail of garbage.</summary>
    public void Reserve(float seconds) => Take(ref mixBuffer, Frames(Math.Min(seconds, LongestStretch)));

    /// <returns>Interleaved stereo at <see cref="Mixer.SampleRate"/>.</returns>
    public short[] Render(Recipe recipe)
    {
        var rendition = new Rendition(recipe, tones);
        var samples = new short[rendition.Length * Mixer.Channels];
        var stretch = Take(ref mixBuffer, Math.Min(rendition.Length, Frames(LongestStretch)));
        if (stretch.Length == rendition.Length)
        {
            rendition.Next(stretch);
            Quantise(stretch, GainFor(stretch, recipe.Level), samples);
            return samples;
        }

        var gain = Measure(recipe);
        while (rendition.Position < rendition.Length)
        {
            int from = rendition.Position;
            Quantise(stretch[..rendition.Next(stretch)], gain, samples.AsSpan(from * Mixer.Channels));
        }

        return samples;
    }

    /// <summary>The gain that brings the loudest moment to the recipe's level, or as near as the ceiling allows.</summary>
    public float Measure(Recipe recipe)
    {
        var rendition = new Rendition(recipe, tones);
        var stretch = Take(ref mixBuffer, Math.Min(rendition.Length, Frames(LongestStretch)));
        var loudness = new Loudness();
        while (rendition.Position < rendition.Length)
            loudness.Add(stretch[..rendition.Next(stretch)]);

        return loudness.GainFor(recipe.Level);
    }

    /// <summary>The first seconds of a clip, at a gain it was measured for, and where its run stands after them.</summary>
    internal (short[] Samples, Rendition.Place End) RenderStart(Recipe recipe, float gain, float seconds)
    {
        var rendition = new Rendition(recipe, tones);
        var stretch = Take(ref mixBuffer, Math.Min(rendition.Length, Frames(seconds)));
        var samples = new short[stretch.Length * Mixer.Channels];
        Quantise(stretch[..rendition.Next(stretch)], gain, samples);
        return (samples, rendition.Mark());
    }

    internal static void Quantise(ReadOnlySpan<Vector2> mix, float gain, Span<short> samples)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            var frame = Vector2.Round(mix[i] * (gain * short.MaxValue));
            (samples[2 * i], samples[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }
    }

    internal static int Frames(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate);

    internal static Span<T> Take<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[length];
        return buffer.AsSpan(0, length);
    }

    private static float GainFor(ReadOnlySpan<Vector2> mix, float level)
    {
        var loudness = new Loudness();
        loudness.Add(mix);
        return loudness.GainFor(level);
    }

    /// <summary>The loudest moment and the highest peak of a clip, heard a stretch at a time.</summary>
    private struct Loudness
    {
        private float power, loudest, peak;

        public void Add(ReadOnlySpan<Vector2> mix)
        {
            foreach (var frame in mix)
            {
                power += (frame.LengthSquared() / Mixer.Channels - power) / (LoudnessWindow * Mixer.SampleRate);
                loudest = Math.Max(loudest, power);
                peak = Math.Max(peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            }
        }

        public readonly float GainFor(float level) =>
            loudest > 0 ? Math.Min(Decibels.ToGain(level) / MathF.Sqrt(loudest), Ceiling / peak) : 0;
    }
}
