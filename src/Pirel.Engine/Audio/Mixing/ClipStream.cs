namespace Pirel.Engine;

/// <summary>
/// A long clip heard as it is synthesised, so that it is never held whole: a worker keeps a few seconds of it ready in a ring
/// ahead of the one voice that reads it on the audio thread, which begins on the clip's kept head while the worker catches up.
/// A loop begins its run again for each round, which sounds the same. The ring and the stretch it is made in are large, so
/// once both the worker and the voice have let go of them they are kept for the next playing rather than left to the
/// collector.
/// </summary>
internal sealed class ClipStream
{
    /// <summary>Made at a time, and kept as the head of a clip.</summary>
    public const float StretchSeconds = 5;
    private const int StretchesAhead = 2;

    /// <summary>Enough for one piece of music to fade into the next.</summary>
    public const int BuffersKept = 2;

    private static readonly TimeSpan TopUpInterval = TimeSpan.FromMilliseconds(100);
    private static readonly int RingFrames = StretchesAhead * Synthesiser.Frames(StretchSeconds);
    private static readonly Buffers?[] kept = new Buffers?[BuffersKept];

    private readonly Clip clip;
    private readonly bool loop;
    private readonly Buffers buffers = Buffers.Take();
    private readonly short[]? head;

    /// <summary>Frames from the start, each counter moved only by its own side.</summary>
    private long written, read;

    /// <summary>The worker and the reader, until each lets go.</summary>
    private int holders = 2;

    private volatile bool hasEnded;
    private volatile bool isOver;
    private volatile int lastFrames = int.MaxValue;

    public ClipStream(Clip clip, bool loop)
    {
        (this.clip, this.loop) = (clip, loop);
        head = clip.Head;
        written = head is null ? 0 : head.Length / Mixer.Channels;
        clip.FeederStarted();
        Feeding = Task.Run(Feed);
    }

    /// <summary>Sets of buffers that wait for a playing.</summary>
    public static int Kept => kept.Count(buffers => buffers is not null);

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
            : (buffers.Ring, (int)(read % RingFrames) * Mixer.Channels);
        frame = new(from[at], from[at + 1]);
        Volatile.Write(ref read, read + 1);
        return true;
    }

    /// <summary>No more than this many seconds will be read: once they are ready, the worker stops.</summary>
    public void Stop(float seconds) => lastFrames = Synthesiser.Frames(seconds);

    /// <summary>Nothing more will be read: the reader lets go.</summary>
    public void Close()
    {
        if (isOver)
            return;

        isOver = true;
        LetGo();
    }

    private async Task Feed()
    {
        Rendition? rendition = null;
        try
        {
            while (clip.Gain is null)
            {
                if (isOver)
                    return;
                await Task.Delay(TopUpInterval);
            }

            var (gain, ring, stretch) = (clip.Gain.Value, buffers.Ring, buffers.Stretch);
            rendition = clip.StartRendition(afterHead: head is not null);

            while (!isOver && Volatile.Read(ref written) - Volatile.Read(ref read) < lastFrames)
            {
                while (RingFrames - (written - Volatile.Read(ref read)) >= stretch.Length)
                {
                    if (rendition.Position == rendition.Length)
                    {
                        if (!loop)
                        {
                            hasEnded = true;
                            return;
                        }

                        rendition.Restart();
                    }

                    int made = rendition.Next(stretch);
                    int at = (int)(written % RingFrames), fits = Math.Min(made, RingFrames - at);
                    Synthesiser.Quantise(stretch.AsSpan(0, fits), gain, ring.AsSpan(at * Mixer.Channels));
                    Synthesiser.Quantise(stretch.AsSpan(fits, made - fits), gain, ring);
                    Volatile.Write(ref written, written + made);
                }

                await Task.Delay(TopUpInterval);
            }
        }
        finally
        {
            if (rendition is not null)
                clip.Keep(rendition);
            LetGo();
            clip.FeederEnded();
        }
    }

    /// <summary>The last of the worker and the reader to let go keeps the buffers for another playing.</summary>
    private void LetGo()
    {
        if (Interlocked.Decrement(ref holders) == 0)
            buffers.Keep();
    }

    /// <summary>A ring and a stretch, which only one stream holds at a time.</summary>
    private sealed class Buffers
    {
        public short[] Ring { get; } = new short[RingFrames * Mixer.Channels];
        public Vector2[] Stretch { get; } = new Vector2[Synthesiser.Frames(StretchSeconds)];

        /// <summary>A kept set if there is one, else a new one.</summary>
        public static Buffers Take()
        {
            for (var i = 0; i < kept.Length; i++)
            {
                if (Interlocked.Exchange(ref kept[i], null) is { } buffers)
                    return buffers;
            }

            return new();
        }

        /// <summary>Neither waits nor allocates, for the audio thread. A set that finds no room is dropped.</summary>
        public void Keep()
        {
            for (var i = 0; i < kept.Length; i++)
            {
                if (Interlocked.CompareExchange(ref kept[i], this, null) is null)
                    return;
            }
        }
    }
}
