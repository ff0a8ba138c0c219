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
    private const int SteadyFrames = 3;
    private const int SweepInterval = 60;
    private const int IdleFramesBeforeEviction = 240;
    private const int UploadsPerFrame = 12;
    private const int LargestWarmArea = 256 * 256;
    private const int MostJobsForOneThread = 6;
    private const int LargestSide = 4096;

    private readonly Dictionary<Subject, Entry> entries = [];
    private readonly Dictionary<(Subject Subject, PixelSize Size), Wish> wishes = [];
    private readonly ConcurrentQueue<(Subject Subject, SKBitmap Bitmap, bool Warm)> finished = [];
    private readonly CancellationTokenSource disposal = new();
    private int frame;

    /// <summary>Makes a first texture of every sprite in the background, so that no first use holds up a frame.</summary>
    public Task WarmUp(IEnumerable<string> sprites, float density)
    {
        var stop = disposal.Token;
        return Task.Factory.StartNew(() =>
        {
            foreach (var sprite in sprites.TakeWhile(_ => !stop.IsCancellationRequested).Select(Sprite.Named))
            {
                float scale = Math.Min(density, MathF.Sqrt(LargestWarmArea / (sprite.Size.X * sprite.Size.Y)));
                finished.Enqueue((new(sprite), Rasteriser.Render(new(sprite), PixelSize.Covering(sprite.Size * scale)), Warm: true));
            }
        }, TaskCreationOptions.LongRunning);
    }

    public void BeginFrame()
    {
        frame++;
        for (int i = 0; i < UploadsPerFrame && finished.TryDequeue(out var job); i++)
            Store(job.Subject, job.Bitmap, job.Warm);

        if (frame % SweepInterval == 0)
            Sweep();
    }

    public bool Has(Subject subject) => entries.ContainsKey(subject);

    public bool Has(Subject subject, PixelSize size) => entries.TryGetValue(subject, out var entry) && entry.Nearest(size).Size == size;

    /// <summary>Makes textures that this frame cannot do without. A new screen's worth is made on every core.</summary>
    public void MakeNow(IReadOnlyCollection<(Subject Subject, PixelSize Size)> jobs)
    {
        var work = jobs.Count > MostJobsForOneThread ? jobs.AsParallel().Select(Render).AsEnumerable() : jobs.Select(Render);
        foreach (var (subject, bitmap) in work)
            Store(subject, bitmap, warm: false);
    }

    /// <summary>The best texture there is of a subject that the cache <see cref="Has(Subject)"/>.</summary>
    /// <param name="isAslant">It is filtered at any size, so a texture that is about right is as good as an exact one.</param>
    public Texture Get(Subject subject, PixelSize size, bool isAslant)
    {
        var texture = entries[subject].Nearest(size);
        texture.LastUsed = frame;
        bool fits = isAslant ? (float)texture.Size.Area / size.Area is > 0.8f and < 4 : texture.Size == size;
        if (!fits && Math.Max(size.Width, size.Height) <= LargestSide && IsNewlySteady(subject, size))
            Order(subject, size);

        return texture;
    }

    public void Dispose()
    {
        disposal.Cancel();
        foreach (var texture in entries.Values.SelectMany(entry => entry.Textures))
            texture.Dispose();
    }

    private static (Subject, SKBitmap) Render((Subject Subject, PixelSize Size) job) => (job.Subject, Rasteriser.Render(job.Subject, job.Size));

    private void Order(Subject subject, PixelSize size) =>
        Task.Run(() => finished.Enqueue((subject, Rasteriser.Render(subject, size), Warm: false)));

    private bool IsNewlySteady(Subject subject, PixelSize size)
    {
        var wish = wishes.GetValueOrDefault((subject, size));
        if (wish.LastFrame == frame)
            return false;

        int frames = wish.LastFrame == frame - 1 || wish.Frames >= SteadyFrames ? wish.Frames + 1 : 1;
        wishes[(subject, size)] = new(frame, frames);
        return frames == SteadyFrames;
    }

    private void Store(Subject subject, SKBitmap bitmap, bool warm)
    {
        using (bitmap)
        {
            if (!entries.TryGetValue(subject, out var entry))
                entries[subject] = entry = new();

            var size = new PixelSize(bitmap.Width, bitmap.Height);
            if (entry.Textures.Count == 0 || entry.Nearest(size).Size != size)
                entry.Textures.Add(device.Upload(bitmap));

            entry.Nearest(size).LastUsed = frame;
            if (warm)
                entry.Kept = entry.Nearest(size);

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

        foreach (var (subject, entry) in entries)
        {
            entry.Evict(unusedSince: frame - IdleFramesBeforeEviction);
            if (entry.Textures.Count == 0)
                entries.Remove(subject);
        }
    }

    private readonly record struct Wish(int LastFrame, int Frames);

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

        public void Evict(int unusedSince)
        {
            for (int i = Textures.Count - 1; i >= 0; i--)
            {
                if (Textures[i].LastUsed < unusedSince && Textures[i] != Kept)
                {
                    Textures[i].Dispose();
                    Textures.RemoveAt(i);
                }
            }
        }

        /// <summary>Enlarging blurs, so a texture that is too small counts as further off than one that is too large.</summary>
        private static int Misfit(PixelSize have, PixelSize want) => Gap(have.Width - want.Width) + Gap(have.Height - want.Height);

        private static int Gap(int excess) => excess < 0 ? -3 * excess : excess;
    }
}
