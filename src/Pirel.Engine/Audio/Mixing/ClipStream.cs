namespace Pirel.Engine;

/// <summary>
/// A long clip heard as it is synthesised, so that it is never held whole: a worker keeps a few seconds of it ready in a ring
/// ahead of the one voice that reads it on the audio thread, which begins on the clip's kept head while the worker catches up.
/// A loop starts a fresh run for each round, which sounds the same.
/// </summary>
internal sealed class ClipStream
{
    /// <summary>Made at a time, and kept as the head of a clip.</summary>
    public const float StretchSeconds = 5;
    private const int StretchesAhead = 2;
    private static readonly TimeSpan TopUpInterval = TimeSpan.FromMilliseconds(100);

    private readonly Clip clip;
    private readonly bool loop;
    private readonly short[] ring;
    private readonly int ringFrames;
    private readonly short[]? head;

    /// <summary>Frames from the start, each counter moved only by its own side.</summary>
    private long written, read;

    private volatile bool hasEnded;
    private volatile bool isOver;
    private volatile int lastFrames = int.MaxValue;

    public ClipStream(Clip clip, bool loop)
    {
        (this.clip, this.loop) = (clip, loop);
        ringFrames = StretchesAhead * Synthesiser.Frames(StretchSeconds);
        ring = new short[ringFrames * Mixer.Channels];
        head = clip.Head;
        written = head is null ? 0 : head.Length / Mixer.Channels;
        Feeding = Task.Run(Feed);
    }

    /// <summary>Ends when the worker lets the stream go.</summary>
    public Task Feeding { get; }

    /// <summary>Whether a clip that does not loop has been read to its end.</summary>
    public bool HasEnded => hasEnded && read == Volatile.Read(ref written);

    public bool HasFrames => read < Volatile.Read(ref written);

    /// <summary>The next frame, unless the worker has fallen behind.</summary>
    public bool TryTake(out Vector2 frame)
    {
        if (!HasFrames)
        {
            frame = default;
            return false;
        }

        var (from, at) = head is not null && read * Mixer.Channels < head.Length
            ? (head, (int)read * Mixer.Channels)
            : (ring, (int)(read % ringFrames) * Mixer.Channels);
        frame = new(from[at], from[at + 1]);
        Volatile.Write(ref read, read + 1);
        return true;
    }

    /// <summary>No more than this many seconds will be read: once they are ready, the worker stops.</summary>
    public void Stop(float seconds) => lastFrames = Synthesiser.Frames(seconds);

    /// <summary>Nothing more will be read.</summary>
    public void Close() => isOver = true;

    private async Task Feed()
    {
        while (clip.Gain is null)
        {
            if (isOver)
                return;
            await Task.Delay(TopUpInterval);
        }

        var gain = clip.Gain.Value;
        var stretch = new Vector2[Synthesiser.Frames(StretchSeconds)];
        var rendition = new Rendition(clip.Recipe);
        if (head is not null)
            rendition.Next(stretch);

        while (!isOver && Volatile.Read(ref written) - Volatile.Read(ref read) < lastFrames)
        {
            while (ringFrames - (written - Volatile.Read(ref read)) >= stretch.Length)
            {
                if (rendition.Position == rendition.Length)
                {
                    if (!loop)
                    {
                        hasEnded = true;
                        return;
                    }

                    rendition = new(clip.Recipe);
                }

                int made = rendition.Next(stretch);
                int at = (int)(written % ringFrames), fits = Math.Min(made, ringFrames - at);
                Synthesiser.Quantise(stretch.AsSpan(0, fits), gain, ring.AsSpan(at * Mixer.Channels));
                Synthesiser.Quantise(stretch.AsSpan(fits, made - fits), gain, ring);
                Volatile.Write(ref written, written + made);
            }

            await Task.Delay(TopUpInterval);
        }
    }
}
