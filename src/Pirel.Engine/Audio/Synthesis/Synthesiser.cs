namespace Pirel.Engine;

/// <summary>Renders recipes to samples, the same every time. It keeps its working buffers, so it belongs to one thread.</summary>
public sealed class Synthesiser
{
    private const float Ceiling = 0.7f;
    private const float LongestReverb = 2.6f;
    private const float FadeOutShare = 0.25f;
    private const float LongestFadeOut = 0.5f;
    private const float LoudnessWindow = 0.1f;

    private Vector2[] mixBuffer = [];
    private float[] toneBuffer = [];

    /// <summary>Makes room for a clip of this length, so that rendering ever longer clips leaves no trail of garbage.</summary>
    public void Reserve(float seconds) => Take(ref mixBuffer, Frames(seconds));

    /// <returns>Interleaved stereo at <see cref="Mixer.SampleRate"/>.</returns>
    public short[] Render(Recipe recipe)
    {
        var mix = Take(ref mixBuffer, Frames(recipe.Length));
        mix.Clear();
        foreach (var strokes in recipe.Notes.GroupBy(Tone.Of))
        {
            var tone = Take(ref toneBuffer, strokes.Key.Length);
            strokes.Key.Render(tone);
            foreach (var note in strokes)
                Place(tone, note, mix, recipe.IsLoop);
        }

        AddRoom(mix, recipe);
        if (!recipe.IsLoop)
            FadeOut(mix[^Frames(Math.Min(recipe.Length * FadeOutShare, LongestFadeOut))..]);
        return Quantise(mix, GainFor(mix, recipe.Level));
    }

    private static void Place(ReadOnlySpan<float> tone, Note note, Span<Vector2> mix, bool wrap)
    {
        var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
        var gain = note.Gain * new Vector2(left, right);
        var at = Frames(note.Start);
        foreach (var sample in tone)
        {
            if (at == mix.Length)
            {
                if (!wrap)
                    return;
                at = 0;
            }

            mix[at++] += sample * gain;
        }
    }

    /// <summary>A loop's room has already heard the loop's end when the loop begins.</summary>
    private static void AddRoom(Span<Vector2> mix, Recipe recipe)
    {
        var decay = Math.Min(recipe.Length, LongestReverb);
        var reverb = new Reverb(decay);
        if (recipe.IsLoop)
        {
            for (var back = 2 * Frames(decay); back > 0; back--)
                reverb.Process(mix[^(1 + (back - 1) % mix.Length)]);
        }

        foreach (ref var frame in mix)
            frame += recipe.Room * reverb.Process(frame);
    }

    private static void FadeOut(Span<Vector2> tail)
    {
        for (var i = 0; i < tail.Length; i++)
            tail[i] *= 1 - (i + 1f) / tail.Length;
    }

    /// <summary>The gain that brings the loudest moment to <paramref name="level"/>, or as near as the ceiling allows.</summary>
    private static float GainFor(ReadOnlySpan<Vector2> mix, float level)
    {
        float power = 0, loudest = 0, peak = 0;
        foreach (var frame in mix)
        {
            power += (frame.LengthSquared() / Mixer.Channels - power) / (LoudnessWindow * Mixer.SampleRate);
            loudest = Math.Max(loudest, power);
            peak = Math.Max(peak, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
        }

        return loudest > 0 ? Math.Min(Decibels.ToGain(level) / MathF.Sqrt(loudest), Ceiling / peak) : 0;
    }

    private static short[] Quantise(ReadOnlySpan<Vector2> mix, float gain)
    {
        var samples = new short[mix.Length * Mixer.Channels];
        for (var i = 0; i < mix.Length; i++)
        {
            var frame = Vector2.Round(mix[i] * (gain * short.MaxValue));
            (samples[2 * i], samples[2 * i + 1]) = ((short)frame.X, (short)frame.Y);
        }

        return samples;
    }

    private static int Frames(float seconds) => (int)Math.Round((double)seconds * Mixer.SampleRate);

    private static Span<T> Take<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[length];
        return buffer.AsSpan(0, length);
    }
}
