using System.Runtime.InteropServices;
using static Pirel.Desktop.ChangedBlocks;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames, drawn so that each frame is exactly the frame drawn afresh. It draws only the blocks
/// of columns whose quads changed (<see cref="ChangedBlocks"/>). There it starts from the pixels it kept under the first quad
/// that changed (<see cref="Under"/>), draws the quads up to the last veil one by one, and lays what lies over that veil as one
/// <see cref="Layer"/>, which keeps those of its quads that stay as they are. It also keeps what lies under the layer, so that
/// a block where only the layer changed, as under a button that breathes, lays it over those pixels; and one where only what
/// lies under it changed, as where a screen's sparkles twinkle under a pop-up, lays the layer in one pass. What it keeps
/// decides only how much it draws, never what: each is taken up only where it holds the very quads of this frame.
/// </summary>
internal sealed unsafe class KeptStrip : IDisposable
{
    /// <summary>
    /// How many frames the first change stands above what is kept, the pixels under it or the layer's first quads, before more
    /// is kept under it, which draws the whole strip: where one change comes and goes below another that changes every frame,
    /// as a sparkle or a lamp under a button that breathes, what is kept stays under the lower one.
    /// </summary>
    private const int RisingFrames = 30;

    private readonly ChangedBlocks blocks = new();
    private readonly Under under = new();
    private readonly Layer layer = new();

    /// <summary>The pixels under the last frame's layer, in the blocks of columns where they are kept.</summary>
    private readonly NativePixels belowLayer = new();
    private readonly List<(int Left, int Right, Change Change)> drawn = [];
    private List<Quad> last = [];
    private List<Quad> now = [];

    /// <summary>For how many frames in a row the first change has stood above the kept pixels.</summary>
    private int framesAbove;

    /// <summary>
    /// For each of the last frames that it drew, how many quads at the start of its layer stood as in the frame it drew before:
    /// a frame where nothing changed moves nothing.
    /// </summary>
    private readonly int[] layerStill = new int[RisingFrames];
    private int nextLayerStill;

    /// <summary>Where the last frame's layer began.</summary>
    private int lastLayered;

    /// <summary>Whether the target shows what the last frame drew.</summary>
    private bool isShown;

    /// <summary>How many blocks it drew each way, since it was made.</summary>
    public Paths Taken { get; private set; }

    /// <summary>Lets the next frame draw every column, as the window may no longer show what this one drew.</summary>
    public void Forget() => isShown = false;

    /// <param name="buffer">The strip's pixels, which it fills where it draws.</param>
    /// <returns>The columns it drew, and how: the target must still show the rest as the last frame drew it.</returns>
    public List<(int Left, int Right, Change Change)> Draw(
        uint* buffer, int stride, PixelRect area, List<Quad> quads, uint background)
    {
        now.Clear();
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (!quad.Bounds.Intersect(area).IsEmpty)
                now.Add(quad);
        }

        int layered = Layered(area);
        drawn.Clear();
        if (!isShown)
            blocks.FindAll(area);
        if (!isShown || blocks.Find(last, Math.Min(lastLayered, last.Count), now, layered, area))
            DrawChanged(buffer, stride, area, background, layered);

        (isShown, lastLayered) = (true, layered);
        (last, now) = (now, last);
        return drawn;
    }

    public void Dispose()
    {
        under.Dispose();
        layer.Dispose();
        belowLayer.Dispose();
    }

    /// <summary>
    /// Draws the changed blocks from the kept pixels, or from the background where they do not fit. Where the first change has
    /// risen above the kept pixels, it draws the whole strip once and keeps the pixels under that change, or under the layer.
    /// </summary>
    private void DrawChanged(uint* buffer, int stride, PixelRect area, uint background, int layered)
    {
        int start = under.Begins(now) && under.Count <= layered ? under.Count : 0;
        int still = Math.Min(SharedStart(last, now), layered);
        framesAbove = still > start ? framesAbove + 1 : 0;
        int keepAt = still > start && (start == 0 || framesAbove >= RisingFrames) ? still : -1;
        bool isWhole = keepAt >= 0 || !isShown;
        var over = CollectionsMarshal.AsSpan(now)[layered..];
        layer.Begin(now, layered, LayerKeeps(over), stride, area);
        var taken = Taken;
        if (isWhole)
        {
            drawn.Add((area.Left, area.Right, Change.Under));
        }
        else
        {
            taken.Unkept += blocks.Refine(over.IsEmpty ? default : layer.IsCovered);
            blocks.AddRuns(drawn, Change.Under, area);
            blocks.AddRuns(drawn, Change.Over, area);
            blocks.AddRuns(drawn, Change.Hidden, area);
        }

        var pixels = new Span<uint>(buffer, stride * Compositor.StripHeight);
        belowLayer.Fit(pixels.Length);
        foreach (var (left, right, change) in drawn)
        {
            var columns = area with { Left = left, Right = right };
            if (change == Change.Under)
                DrawUnder(pixels, stride, columns, start, keepAt, layered, background);
            else if (change == Change.Over)
                Copy(belowLayer.Span, pixels, stride, columns);

            var (first, end) = ((left - area.Left) / Width, (right - area.Left + Width - 1) / Width);
            if (change != Change.Over)
            {
                foreach (ref var state in blocks.States[first..end])
                    state.IsUnderKept = change == Change.Under;
            }

            taken.Add(change, end - first, isWhole, start > 0);
            if (over.IsEmpty)
                continue;

            if (!layer.IsCovered.IsEmpty)
                taken.Covered += layer.IsCovered[first..end].Count(true);

            layer.Draw(columns);
            new Strip(buffer, stride, columns).Lay(layer.Pixels, layer.Bounds);
        }

        Taken = taken;
    }

    /// <summary>Draws the quads under the layer, and keeps what they drew.</summary>
    private void DrawUnder(Span<uint> pixels, int stride, PixelRect columns, int start, int keepAt, int layered, uint background)
    {
        if (start > 0)
            Copy(under.Pixels, pixels, stride, columns);
        else
            Fill(pixels, stride, columns, background);

        fixed (uint* buffer = pixels)
        {
            var rows = new Strip(buffer, stride, columns);
            for (int i = start; i <= layered; i++)
            {
                if (i == keepAt)
                    under.Keep(pixels, CollectionsMarshal.AsSpan(now)[..i]);
                if (i < layered)
                    rows.Draw(now[i]);
            }
        }

        Copy(pixels, belowLayer.Span, stride, columns);
    }

    private static void Copy(ReadOnlySpan<uint> from, Span<uint> to, int stride, PixelRect columns)
    {
        for (int row = 0; row < columns.Height; row++)
            from.Slice(row * stride + columns.Left, columns.Width).CopyTo(to[(row * stride + columns.Left)..]);
    }

    private static void Fill(Span<uint> pixels, int stride, PixelRect columns, uint colour)
    {
        for (int row = 0; row < columns.Height; row++)
            pixels.Slice(row * stride + columns.Left, columns.Width).Fill(colour);
    }

    /// <summary>
    /// Where the quads over the last veil begin: a plain translucent quad over the whole strip, as dims a screen under a
    /// pop-up. The frame drawn afresh lays them too, so this depends on nothing but the frame. A light that adds itself is
    /// never laid, as a layer covers what it is laid over: the layer begins above the last one.
    /// </summary>
    private int Layered(PixelRect area)
    {
        int lastLight = -1;
        for (int i = now.Count - 1; i >= 0; i--)
        {
            var quad = now[i];
            if (quad.Blend == Blend.Additive)
                lastLight = Math.Max(lastLight, i);
            else if (quad is { Texture: null, Tint.A: < 1 } && quad.Bounds.Intersect(area) == area)
                return Math.Max(i, lastLight) + 1;
        }

        return now.Count;
    }

    /// <summary>
    /// How many quads at the start of what lies over the veil the layer should hold drawn: those that have stood as they are
    /// through the last <see cref="RisingFrames"/> frames that it drew, or what it holds. Quads that change now and then, as a
    /// lamp, or all the time, as sparks over a shade, are left to be drawn over them: keeping them would draw the whole strip
    /// again and again.
    /// </summary>
    private int LayerKeeps(ReadOnlySpan<Quad> over)
    {
        int still = over.CommonPrefixLength(CollectionsMarshal.AsSpan(last)[Math.Min(lastLayered, last.Count)..]);
        layerStill[nextLayerStill] = still;
        nextLayerStill = (nextLayerStill + 1) % layerStill.Length;
        return Math.Max(layer.Holding(over), layerStill.Min());
    }

    private static int SharedStart(List<Quad> some, List<Quad> others)
    {
        int shared = 0;
        while (shared < some.Count && shared < others.Count && some[shared] == others[shared])
            shared++;

        return shared;
    }
}
