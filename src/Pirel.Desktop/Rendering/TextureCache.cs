using System.Collections.Concurrent;
using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>
/// The textures of everything drawn. Whatever keeps its size for a few frames gets a texture of exactly that size, made on a
/// worker, so that it is sharp and can be copied pixel for pixel; until then, and while it grows or shrinks, its nearest
/// texture is stretched.
/// </summary>
internal sealed class TextureCache(IRenderDevice device) : IDisposable
{
    /// <summary>What every graphics device can hold. Anything larger is drawn from a stretched texture.</summary>
    public const int LargestSide = 4096;

    /// <summary>
    /// Past this many evictable pixels, what was not just drawn goes at once. A window that is dragged wider, or a panel that
    /// grows, would otherwise leave seconds' worth of full-size textures behind.
    /// </summary>
    public const long PixelBudget = 32 << 20;

    private const int SteadyFrames = 3;
    private const int SweepInterval = 60;
    private const int IdleFramesBeforeEviction = 240;
    /// <summary>How long the output keeps a new size before what was made for the old sizes goes.</summary>
    private const int SettleFrames = 30;
    private const int UploadsPerFrame = 12;
    /// <summary>The most pixels of a texture made ahead, or made at once for a frame that waits: more would take milliseconds.</summary>
    public const int LargestWarmArea = 256 * 256;
    private const int MostJobsForOneThread = 6;
    private const float Overhang = 1.25f;

    /// <summary>Enough to have the art ready about when the first scene has loaded, leaving most cores to the game.</summary>
    private static readonly int WarmingThreads = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private readonly Dictionary<Subject, Entry> entries = [];
    private readonly Dictionary<(Subject Subject, PixelSize Size), Wish> wishes = [];
    private readonly ConcurrentQueue<(Subject Subject, Made Made, bool Warm)> finished = [];

    /// <summary>
    /// What <see cref="MakeNow"/> made, on its way to the entries: empty between calls, and one for all of them, as every frame
    /// that meets new text calls it.
    /// </summary>
    private readonly ConcurrentQueue<(Subject Subject, Made Made)> madeNow = [];

    /// <summary>What workers have finished, in order: a few are taken in each frame, and any that is drawn at once.</summary>
    private readonly Dictionary<Subject, List<(Made Made, bool Warm)>> arrived = [];
    private readonly Queue<Subject> arrivals = [];
    private readonly List<Task> workers = [];
    private volatile bool isClosing;
    private long evictablePixels;
    private PixelSize output;
    private int frame;
    private int resizedAt = int.MinValue / 2;

    /// <summary>
    /// Makes a first texture of every sprite in the background, so that no first use holds up a frame. The typeface is
    /// readied beside them, as the first text would take a frame's time.
    /// </summary>
    public Task WarmUp(IEnumerable<string> sprites, float density)
    {
        var queue = new ConcurrentQueue<string>(sprites);
        var warming = new List<Task> { Task.Factory.StartNew(SkiaTypeface.Shared.WarmUp, TaskCreationOptions.LongRunning) };
        for (int i = 0; i < WarmingThreads; i++)
            warming.Add(Task.Factory.StartNew(Work, TaskCreationOptions.LongRunning));

        workers.AddRange(warming);
        return Task.WhenAll(warming);

        void Work()
        {
            while (!isClosing && queue.TryDequeue(out string? name))
            {
                var sprite = Sprite.Named(name);
                float scale = Math.Min(density, MathF.Sqrt(LargestWarmArea / (sprite.Size.X * sprite.Size.Y)));
                Finish(new(sprite), PixelSize.Covering(sprite.Size * scale), warm: true);
            }
        }
    }

    public void BeginFrame()
    {
        frame++;
        if (device.OutputSize != output && output.Area > 0)
            resizedAt = frame;

        output = device.OutputSize;
        while (finished.TryDequeue(out var job))
        {
            if (!arrived.TryGetValue(job.Subject, out var pending))
            {
                arrived[job.Subject] = pending = [];
                arrivals.Enqueue(job.Subject);
            }

            pending.Add((job.Made, job.Warm));
        }

        for (int stored = 0; stored < UploadsPerFrame && arrivals.TryDequeue(out var subject);)
            stored += TakeArrived(subject) ? 1 : 0;

        if (evictablePixels > PixelBudget)
            Evict(unusedSince: frame - 1);
        if (frame % SweepInterval == 0)
            Sweep();
        if (frame == resizedAt + SettleFrames)
            Settle();
    }

    /// <summary>Whether there is a texture of it, taking in at once whatever a worker has finished of it.</summary>
    public bool Has(Subject subject) => TakeArrived(subject) | entries.ContainsKey(subject);

    /// <inheritdoc cref="Has(Subject)"/>
    public bool Has(Subject subject, PixelSize size) =>
        Has(subject) && entries[subject].Nearest(size).Size == size;

    /// <summary>
    /// Makes textures that this frame cannot do without. A new screen's worth is made on every core. If one fails, those made
    /// beside it are freed before the failure is passed on.
    /// </summary>
    public void MakeNow(IReadOnlyCollection<(Subject Subject, PixelSize Size)> jobs)
    {
        try
        {
            if (jobs.Count > MostJobsForOneThread)
            {
                jobs.AsParallel().ForAll(job => madeNow.Enqueue(Render(job)));
            }
            else
            {
                foreach (var job in jobs)
                    madeNow.Enqueue(Render(job));
            }

            while (madeNow.TryDequeue(out var done))
                Store(done.Subject, done.Made, warm: false);
        }
        finally
        {
            while (madeNow.TryDequeue(out var left))
                left.Made.Dispose();
        }
    }

    /// <summary>Makes a texture on a worker, for a later frame.</summary>
    public void MakeLater(Subject subject, PixelSize size) => Order(subject, size);

    /// <summary>The best texture there is of a subject that the cache <see cref="Has(Subject)"/>.</summary>
    /// <param name="isAslant">It is filtered at any size, so a texture that is about right is as good as an exact one.</param>
    public Texture Get(Subject subject, PixelSize size, bool isAslant)
    {
        var texture = entries[subject].Nearest(size);
        texture.LastUsed = frame;
        if (!Fits(texture.Size, size, isAslant) && IsWorthMaking(size) && IsNewlySteady(subject, size))
            Order(subject, size);

        return texture;
    }

    /// <summary>Waits for the workers, so that none is inside the native rasteriser when the process ends.</summary>
    public void Dispose()
    {
        isClosing = true;
        SpinWait.SpinUntil(() => workers.TrueForAll(worker => worker.IsCompleted));
        while (finished.TryDequeue(out var job))
            job.Made.Dispose();

        foreach (var (made, _) in arrived.Values.SelectMany(pending => pending))
            made.Dispose();

        foreach (var texture in entries.Values.SelectMany(entry => entry.Textures))
            texture.Dispose();
    }

    private static bool Fits(PixelSize have, PixelSize want, bool isAslant) =>
        isAslant ? (float)have.Area / want.Area is > 0.8f and < 4 : have == want;

    private (Subject, Made) Render((Subject Subject, PixelSize Size) job) =>
        (job.Subject, new(Rasteriser.Render(job.Subject, job.Size), device));

    /// <summary>Whether the worker is done with; its failure, if any, is logged.</summary>
    private static bool Reap(Task worker)
    {
        if (!worker.IsCompleted)
            return false;
        if (worker.Exception is { } failure)
            Log.Exception(failure);

        return true;
    }

    /// <summary>What outgrows the whole output is a passing blast wave, whose texture would cost a frame to upload.</summary>
    private bool IsWorthMaking(PixelSize size) => size == size.Within(LargestSide) && size.Area <= output.Area * Overhang;

    private void Order(Subject subject, PixelSize size) => workers.Add(Task.Run(() => Finish(subject, size, warm: false)));

    private void Finish(Subject subject, PixelSize size, bool warm)
    {
        if (isClosing)
            return;

        var bitmap = Rasteriser.Render(subject, size);
        if (warm && subject.Sprite is { IsSliced: true } sliced)
            NineSlice.Remember(sliced, bitmap);

        finished.Enqueue((subject, new(bitmap, device), warm));
    }

    /// <summary>True once: in the frame in which that size has been wanted for long enough in a row.</summary>
    private bool IsNewlySteady(Subject subject, PixelSize size)
    {
        var wish = wishes.GetValueOrDefault((subject, size));
        if (wish.LastFrame == frame)
            return false;

        bool isOrdered = wish.Frames >= SteadyFrames;
        int frames = isOrdered || wish.LastFrame == frame - 1 ? wish.Frames + 1 : 1;
        wishes[(subject, size)] = new(frame, frames);
        return frames == SteadyFrames;
    }

    private bool TakeArrived(Subject subject)
    {
        if (!arrived.Remove(subject, out var pending))
            return false;

        foreach (var (made, warm) in pending)
            Store(subject, made, warm);

        return true;
    }

    private void Store(Subject subject, Made made, bool warm)
    {
        using (made)
        {
            if (!entries.TryGetValue(subject, out var entry))
                entries[subject] = entry = new();

            var size = made.Size;
            if (entry.Textures.Count == 0 || entry.Nearest(size).Size != size)
            {
                entry.Textures.Add(made.Take(device));
                evictablePixels += size.Area;
            }

            var texture = entry.Nearest(size);
            texture.LastUsed = frame;
            if (warm && entry.Kept is null)
            {
                entry.Kept = texture;
                evictablePixels -= size.Area;
            }

            wishes.Remove((subject, size));
        }
    }

    private void Sweep()
    {
        foreach (var (key, wish) in wishes)
        {
            if (wish.LastFrame < frame - SweepInterval)
                wishes.Remove(key);
        }

        workers.RemoveAll(Reap);
        Evict(unusedSince: frame - IdleFramesBeforeEviction);
    }

    /// <summary>
    /// A window dragged through many sizes leaves textures of each behind, the rasteriser's filtered pictures of each in the
    /// native library's caches, and their freed pixels scattered through the native heap. Once it has kept one size for a
    /// while, what was not drawn at that size goes, and on a worker, as it takes milliseconds, the rest is handed back.
    /// </summary>
    private void Settle()
    {
        Evict(unusedSince: resizedAt);
        workers.Add(Task.Run(() =>
        {
            SKGraphics.PurgeResourceCache();
            NativeHeap.GiveBack();
        }));
    }

    private void Evict(int unusedSince)
    {
        foreach (var (subject, entry) in entries)
        {
            evictablePixels -= entry.Evict(unusedSince);
            if (entry.Textures.Count == 0)
                entries.Remove(subject);
        }
    }

    private readonly record struct Wish(int LastFrame, int Frames);

    /// <summary>
    /// The pixels that a worker made, already a texture where the device takes uploads on any thread: there the copy, and the
    /// first touch of the memory that it fills, which is dear on some machines, stay out of the frame.
    /// </summary>
    private sealed class Made : IDisposable
    {
        private readonly SKBitmap? bitmap;
        private Texture? texture;

        public Made(SKBitmap bitmap, IRenderDevice device)
        {
            Size = new(bitmap.Width, bitmap.Height);
            if (!device.UploadsOnAnyThread)
            {
                this.bitmap = bitmap;
                return;
            }

            using (bitmap)
                texture = device.Upload(bitmap);
        }

        public PixelSize Size { get; }

        /// <summary>Hands its texture over, which it uploads now if it had to wait for this thread.</summary>
        public Texture Take(IRenderDevice device)
        {
            var taken = texture ?? device.Upload(bitmap!);
            texture = null;
            return taken;
        }

        public void Dispose()
        {
            texture?.Dispose();
            bitmap?.Dispose();
        }
    }

    private sealed class Entry
    {
        public List<Texture> Textures { get; } = [];

        /// <summary>The one that is never evicted.</summary>
        public Texture? Kept { get; set; }

        public Texture Nearest(PixelSize size)
        {
            var best = Textures[0];
            foreach (var texture in Textures)
            {
                if (Misfit(texture.Size, size) < Misfit(best.Size, size))
                    best = texture;
            }

            return best;
        }

        /// <returns>The pixels that were freed.</returns>
        public long Evict(int unusedSince)
        {
            long freed = 0;
            for (int i = Textures.Count - 1; i >= 0; i--)
            {
                if (Textures[i].LastUsed < unusedSince && Textures[i] != Kept)
                {
                    freed += Textures[i].Size.Area;
                    Textures[i].Dispose();
                    Textures.RemoveAt(i);
                }
            }

            return freed;
        }

        /// <summary>Enlarging blurs, so a texture that is too small counts as further off than one that is too large.</summary>
        private static int Misfit(PixelSize have, PixelSize want) =>
            Gap(have.Width - want.Width) + Gap(have.Height - want.Height);

        private static int Gap(int excess) => excess < 0 ? -3 * excess : excess;
    }
}
