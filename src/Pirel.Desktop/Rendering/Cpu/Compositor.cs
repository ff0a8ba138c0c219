using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pirel.Desktop;

/// <summary>
/// Draws without a GPU, onto an SDL surface. SDL's own software renderer allocates a surface for every scaled or turned sprite,
/// which makes a big combination stutter; this one draws straight from the textures, a strip of the frame to a thread.
/// </summary>
internal abstract unsafe class Compositor : IRenderDevice
{
    public const int StripHeight = 32;

    private readonly SemaphoreSlim wanted = new(0);
    private readonly Thread[] assistants;
    private uint[] scratch = [];
    private List<Quad> quads = [];
    private KeptStrip[] kept = [];

    /// <summary>What the strips drew each way before the ones in <see cref="kept"/> were made.</summary>
    private Paths takenBefore;

    /// <summary>
    /// What the kept strips were drawn for. A surface's address tells nothing, as SDL may make a new one at the old place: the
    /// window says when it did, through <see cref="ForgetShown"/>.
    /// </summary>
    private (int Width, int Height, uint Background) keptFor;
    private SDL_Surface* target;
    private uint background;
    private int stripsLeft;
    private int stripsDone;
    private long pixelsDrawn;
    private volatile bool disposed;

    /// <param name="threads">How many threads draw, the caller's included.</param>
    protected Compositor(int threads)
    {
        assistants = new Thread[threads - 1];
        for (int i = 0; i < assistants.Length; i++)
        {
            assistants[i] = new(Assist) { IsBackground = true, Name = "Compositor" };
            assistants[i].Start();
        }
    }

    public string Name => "the processor";
    public PixelSize OutputSize => new(Surface->w, Surface->h);

    protected abstract SDL_Surface* Surface { get; }

    public bool UploadsOnAnyThread => true;

    /// <summary>How many pixels the last frame drew or laid, counted by the bounds of its quads and layers.</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary>How many blocks of columns the strips drew each way, since it was made; read between frames.</summary>
    public Paths Taken => kept.Aggregate(takenBefore, (sum, strip) => sum + strip.Taken);

    public Texture Upload(SKBitmap bitmap) => new CpuTexture(bitmap);

    public virtual void Present(Color background, List<Quad> quads)
    {
        target = Surface;
        (this.background, this.quads) = (PixelMath.Pack(background), quads);
        int strips = (target->h + StripHeight - 1) / StripHeight;
        (stripsDone, pixelsDrawn) = (0, 0);
        if (keptFor != (target->w, target->h, this.background))
        {
            keptFor = (target->w, target->h, this.background);
            takenBefore = Taken;
            Array.ForEach(kept, strip => strip.Dispose());
            kept = [.. Enumerable.Range(0, strips).Select(_ => new KeptStrip())];
        }

        // This write publishes the frame: an assistant that is still awake from the last one may take a strip at once.
        Volatile.Write(ref stripsLeft, strips);
        if (assistants.Length - wanted.CurrentCount is > 0 and var unasked)
            wanted.Release(unasked);

        DrawStrips(ref scratch);
        for (var spinner = new SpinWait(); Volatile.Read(ref stripsDone) < strips;)
            spinner.SpinOnce(sleep1Threshold: -1);

        PixelsDrawn = Interlocked.Read(ref pixelsDrawn);
    }

    public void ForgetShown() => Array.ForEach(kept, strip => strip.Forget());

    public virtual void Dispose()
    {
        disposed = true;
        wanted.Release(assistants.Length + 1);
        Array.ForEach(assistants, thread => thread.Join());
        Array.ForEach(kept, strip => strip.Dispose());
        wanted.Dispose();
    }

    private void Assist()
    {
        uint[] own = [];
        for (wanted.Wait(); !disposed; wanted.Wait())
            DrawStrips(ref own);
    }

    /// <summary>Takes strips until none is left, so that a frame never waits for a thread that was slow to wake.</summary>
    private void DrawStrips(ref uint[] buffer)
    {
        long before = Strip.PixelsDrawn;
        while (Interlocked.Decrement(ref stripsLeft) is >= 0 and var strip)
        {
            var area = new PixelRect(0, strip * StripHeight, target->w, Math.Min((strip + 1) * StripHeight, target->h));
            int stride = area.Width + PixelMath.Lanes;
            if (buffer.Length != stride * StripHeight)
                buffer = new uint[stride * StripHeight];

            fixed (uint* pixels = buffer)
            {
                foreach (var (left, right, _) in kept[strip].Draw(pixels, stride, area, quads, background))
                {
                    SDL_ConvertPixels(
                        right - left, area.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, (IntPtr)(pixels + left),
                        stride * sizeof(uint), target->format,
                        target->pixels + area.Top * target->pitch + left * SDL_BYTESPERPIXEL(target->format), target->pitch);
                }
            }

            // Counted before the strip is done, which may end the frame.
            Interlocked.Add(ref pixelsDrawn, Strip.PixelsDrawn - before);
            before = Strip.PixelsDrawn;
            Interlocked.Increment(ref stripsDone);
        }
    }
}
