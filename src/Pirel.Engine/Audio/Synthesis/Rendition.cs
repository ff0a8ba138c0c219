namespace Pirel.Engine;

/// <summary>
/// One run through a recipe from its first frame, a stretch at a time, before its gain. A run gives the same frames however
/// it is cut into stretches, as each frame sums its notes in the same order, so a long clip can be measured in one run and
/// heard from another without ever being held whole. It keeps its working buffers, so it belongs to one thread at a time, and
/// it can begin again on them.
/// </summary>
internal sealed class Rendition
{
    private const float LongestReverb = 2.6f;
    private const float FadeOutShare = 0.25f;
    private const float LongestFadeOut = 0.5f;

    private readonly Recipe recipe;
    private readonly (Tone Tone, Note[] Notes)[] strokes;
    private readonly Reverb reverb;
    private readonly int fadeLength;
    private readonly int preRollLength;
    private readonly ToneBuffer tones;
    private readonly float decay;
    private int preRoll;

    /// <param name="tones">Shared with other renditions on the same thread, if given.</param>
    public Rendition(Recipe recipe, ToneBuffer? tones = null)
    {
        this.recipe = recipe;
        this.tones = tones ?? new();
        Length = Synthesiser.Frames(recipe.Length);
        strokes = [.. recipe.Notes.GroupBy(Tone.Of).Select(group => (group.Key, group.ToArray()))];
        decay = Math.Min(recipe.Length, LongestReverb);
        reverb = new Reverb(decay);
        fadeLength = recipe.IsLoop ? 0 : Synthesiser.Frames(Math.Min(recipe.Length * FadeOutShare, LongestFadeOut));
        preRoll = preRollLength = recipe.IsLoop ? 2 * Synthesiser.Frames(decay) : 0;
    }

    /// <summary>In frames.</summary>
    public int Length { get; }

    /// <summary>The next frame to be made.</summary>
    public int Position { get; private set; }

    /// <summary>
    /// Frames synthesised over the life of this run, through all its restarts; those the room hears of a loop's end count.
    /// </summary>
    public long FramesMade { get; private set; }

    /// <summary>Goes back to the first frame, with a silent room, to give the frames a new rendition would.</summary>
    public void Restart()
    {
        Position = 0;
        preRoll = preRollLength;
        reverb.Clear();
    }

    /// <summary>Where this run stands, to be taken up by another run of the same recipe.</summary>
    public Place Mark()
    {
        var room = new Reverb(decay);
        reverb.CopyTo(room);
        return new(Position, preRoll, room);
    }

    /// <summary>Goes on from where a run of the same recipe stood, to give the frames that run would have given next.</summary>
    public void GoOnFrom(Place place)
    {
        (Position, preRoll) = (place.Position, place.PreRoll);
        place.Room.CopyTo(reverb);
    }

    /// <summary>Makes the next frames, as many as fit in the stretch and no more than are left.</summary>
    /// <returns>How many it made.</returns>
    public int Next(Span<Vector2> stretch)
    {
        if (preRoll > 0)
            HearTheEnd(stretch);

        stretch = stretch[..Math.Min(stretch.Length, Length - Position)];
        Dry(Position, stretch);
        foreach (ref var frame in stretch)
            frame += recipe.Room * reverb.Process(frame);

        for (int i = Math.Max(0, Length - fadeLength - Position); i < stretch.Length; i++)
            stretch[i] *= 1 - (Position + i - (Length - fadeLength) + 1f) / fadeLength;

        Position += stretch.Length;
        FramesMade += stretch.Length;
        return stretch.Length;
    }

    /// <summary>A loop's room has already heard the loop's end when the loop begins.</summary>
    private void HearTheEnd(Span<Vector2> buffer)
    {
        int at = ((Length - preRoll) % Length + Length) % Length;
        while (preRoll > 0)
        {
            var stretch = buffer[..Math.Min(buffer.Length, Math.Min(preRoll, Length - at))];
            Dry(at, stretch);
            foreach (var frame in stretch)
                reverb.Process(frame);

            preRoll -= stretch.Length;
            FramesMade += stretch.Length;
            at = (at + stretch.Length) % Length;
        }
    }

    /// <summary>All that a run carries from one frame to the next. The room is a copy, which no run rings.</summary>
    public sealed record Place(int Position, int PreRoll, Reverb Room);

    /// <summary>
    /// The notes alone, from the frame <paramref name="from"/> on. What rings past the end of a loop wraps round to its start,
    /// as often as it rings.
    /// </summary>
    private void Dry(int from, Span<Vector2> stretch)
    {
        stretch.Clear();
        foreach (var (tone, notes) in strokes)
        {
            var samples = Span<float>.Empty;
            foreach (var note in notes)
            {
                var (right, left) = MathF.SinCos((note.Pan + 1) * MathF.PI / 4);
                var gain = note.Gain * new Vector2(left, right);
                for (int lap = 0, first = from - Synthesiser.Frames(note.Start); first < tone.Length; first += Length, lap++)
                {
                    if (lap > 0 && !recipe.IsLoop)
                        break;

                    int start = Math.Max(first, 0), end = Math.Min(first + stretch.Length, tone.Length);
                    if (start >= end)
                        continue;

                    if (samples.IsEmpty)
                    {
                        samples = tones.Take(tone.Length);
                        tone.Render(samples);
                    }

                    var into = stretch[(start - first)..];
                    for (int k = start; k < end; k++)
                        into[k - start] += samples[k] * gain;
                }
            }
        }
    }
}
