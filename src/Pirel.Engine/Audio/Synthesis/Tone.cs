/*
 * Builds one note from decaying sine overtones and, where the instrument has any, filtered noise.
 * Rendition groups a recipe's notes by their tone, takes a buffer of the tone's length and has it
 * rendered once for the whole group. Both sources work in blocks: they take pitch and envelope at
 * the block's end and slide the level there in equal steps, so it never jumps.
 */
namespace Pirel.Engine;

/// <summary>The sound of a single note, in mono. It starts from silence and ends in it.</summary>
internal readonly record struct Tone(Instrument Instrument, float Pitch, float Duration)
{
    /// <summary>Pitch and envelope are worked out once for this many samples.</summary>
    private const int Block = 32;
    private const float BlockTime = (float)Block / Mixer.SampleRate;
    private const float HighestAudible = 15_000;
    private const float SixtyDecibels = 6.908f;
    private const float ShortestFade = 0.01f;
    private const float VibratoRate = 5;
    private const float VibratoOnset = 0.5f;

    /// <summary>
    /// Rounded up to whole blocks, so that slicing off a full block never runs past the end: a
    /// duration of 33 samples gives 64.
    /// </summary>
    public int Length => (int)MathF.Ceiling(Duration / BlockTime) * Block;

    /// <summary>
    /// Gain and pan are left out, so notes that differ only in those are equal here and share one
    /// rendering.
    /// </summary>
    public static Tone Of(Note note) => new(note.Instrument, note.Pitch, note.Instrument.RingTime(note.Hold));

    /// <summary>Fills <paramref name="samples"/>, which is <see cref="Length"/> long.</summary>
    public void Render(Span<float> samples)
    {
        // The buffer may still hold another tone, and everything below adds to it.
        samples.Clear();
        foreach (var (ratio, strength) in Instrument.Overtones)
            AddOvertone(samples, ratio, strength);
        if (Instrument.Noise > 0)
            AddNoise(samples);
    }

    /// <summary>A sine is a point that turns round the unit circle by a small angle each sample.</summary>
    private void AddOvertone(Span<float> samples, float ratio, float strength)
    {
        // Higher overtones die sooner: with a damping of 1, ratio 2 rings half as long.
        var decay = Instrument.Decay / MathF.Pow(ratio, Instrument.Damping);
        var point = Complex.One;
        var level = 0f;
        for (var at = 0; at < samples.Length; at += Block)
        {
            var time = (float)(at + Block) / Mixer.SampleRate;
            var frequency = Frequency(time) * ratio;
            var turn = Complex.FromPolarCoordinates(1, Math.Tau * frequency / Mixer.SampleRate);
            // An overtone that bends above the limit slides to silence within a block, and comes
            // back if it falls again.
            var target = frequency < HighestAudible ? strength * Envelope(time, decay) : 0;
            var slope = (target - level) / Block;
            foreach (ref var sample in samples.Slice(at, Block))
            {
                sample += (float)point.Imaginary * (level += slope);
                point *= turn;
            }

            // Two decays after the attack the envelope is down 120 dB, a millionth.
            var diedAway = time > Instrument.Attack + 2 * decay;
            if (diedAway)
                return;
        }
    }

    /// <summary>White noise through two band-passes in a row, scaled to be equally loud at any pitch and focus.</summary>
    private void AddNoise(Span<float> samples)
    {
        // Seeded by pitch, so a tone renders the same every time.
        var noise = new Random((int)Pitch);
        var width = 1 / Instrument.Focus;
        BandPass first = default, second = default;
        var level = 0f;
        for (var at = 0; at < samples.Length; at += Block)
        {
            var time = (float)(at + Block) / Mixer.SampleRate;
            var tuning = MathF.Tan(MathF.PI * Math.Min(Frequency(time), HighestAudible) / Mixer.SampleRate);
            // Noise power grows with the band's width, tuning / Focus, so the root evens it out.
            var target = Instrument.Noise * Envelope(time, Instrument.Decay) * MathF.Sqrt(Instrument.Focus / tuning);
            var slope = (target - level) / Block;
            foreach (ref var sample in samples.Slice(at, Block))
            {
                var white = 2 * noise.NextSingle() - 1;
                sample += second.Filter(first.Filter(white, tuning, width), tuning, width) * (level += slope);
            }
        }
    }

    private float Frequency(float time)
    {
        // Halfway through the glide a quarter of the bend is left.
        var remaining = Math.Max(0, 1 - time / Instrument.Glide);
        var vibrato = Instrument.Vibrato * Ramp(time / VibratoOnset) * MathF.Sin(MathF.Tau * VibratoRate * time);
        return 440 * MathF.Pow(2, (Pitch - 69 + Instrument.Bend * remaining * remaining + vibrato) / 12);
    }

    /// <summary>
    /// The last block ends at or after Duration, where the release factor is 0.
    /// </summary>
    private float Envelope(float time, float decay) =>
        Ramp(time / Instrument.Attack)
        * MathF.Exp(-SixtyDecibels * Math.Max(0, time - Instrument.Attack) / decay)
        * Ramp((Duration - time) / Math.Max(Instrument.Release, ShortestFade));

    private static float Ramp(float progress) => progress switch
    {
        <= 0 => 0,
        >= 1 => 1,
        _ => progress * progress * (3 - 2 * progress),
    };

    /// <summary>A state-variable filter, which stays stable while its tuning sweeps.</summary>
    private struct BandPass
    {
        private float bandState, lowState;

        public float Filter(float input, float tuning, float width)
        {
            var band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + width));
            bandState = 2 * band - bandState;
            lowState += 2 * tuning * band;
            // Brings the gain at the tuned frequency from 1 / width to 1.
            return band * width;
        }
    }
}
