using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames. It keeps its pixels under the first of its quads that changed since the last frame,
/// and those of the quads above the last that changed, laid together: what stands still below and above something that
/// moves, as a screen under a pop-up and a wheel over its turning rays, is then drawn once, and what it covers not at all.
/// Where the first change comes and goes, it keeps the pixels under both places it comes to.
/// </summary>
internal sealed unsafe class KeptStrip
{
    private readonly Under low = new();
    private readonly Under high = new();
    private readonly List<Quad> over = [];
    private List<Quad> last = [];
    private List<Quad> now = [];
    private uint[] above = [];
    private PixelRect aboveBounds;
    private bool overServed;

    /// <param name="buffer">The strip's pixels, which it fills.</param>
    public void Draw(uint* buffer, int stride, PixelRect area, List<Quad> quads, uint background)
    {
        now.Clear();
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (!quad.Bounds.Intersect(area).IsEmpty)
                now.Add(quad);
        }

        var pixels = new Span<uint>(buffer, stride * Compositor.StripHeight);
        var from = high.Fits(now) ? high : low.Fits(now) ? low : null;
        int start = from?.Quads.Count ?? 0;
        if (from != null)
        {
            from.Pixels.CopyTo(pixels);
            from.Served = true;
        }
        else
        {
            pixels.Fill(background);
        }

        // What has not changed since the last frame is likely to stay as it is.
        int still = SharedStart(last, now);
        int end = now.Count - LaidAbove(Math.Max(still, start), stride, area);

        // Something that changes now and then under something that changes every frame, as rays turning in steps under
        // blinking lamps, would move the kept pixels down and up again: the high ones are kept again where they were, while
        // they serve, and the first change moves the low ones.
        int again = from != high && high.Served && high.Quads.Count > Math.Max(still, start)
            && (high.Quads.Count <= end || high.Quads.Count == now.Count)
            ? high.Quads.Count
            : -1;
        if (from != high && again < 0)
            high.Quads.Clear();

        var keeper = from == high || (from == low && again < 0) ? high : low;
        fixed (uint* cover = above)
        {
            var rows = new Strip(buffer, stride, area);
            var hidden = new Strip(buffer, stride, area, end < now.Count ? cover : null);
            for (int i = start; i <= end; i++)
            {
                if (i == still && still > start)
                    keeper.Keep(pixels, now, still);
                if (i == again)
                    high.Keep(pixels, now, again);

                // What is kept must not lack what is hidden now.
                if (i < end)
                    (i < Math.Max(still, again <= end ? again : 0) ? rows : hidden).Draw(now[i]);
            }

            if (end < now.Count)
                rows.Lay(cover, aboveBounds);
        }

        // All of them are kept after the layer above.
        if (again > end)
            high.Keep(pixels, now, again);

        (last, now) = (now, last);
    }

    /// <summary>Lays the still quads above the last that changed into a layer of their own, unless it has them already.</summary>
    /// <param name="from">The first quad that it may not take.</param>
    /// <returns>How many quads the layer holds.</returns>
    private int LaidAbove(int from, int stride, PixelRect area)
    {
        // A quad that adds its light would not be the same if laid over the rest at once.
        int count = 0;
        while (from + count < now.Count && count < last.Count && now[^(count + 1)] == last[^(count + 1)]
            && now[^(count + 1)].Blend == Blend.Normal)
        {
            count++;
        }

        // It is laid again as far as it reached, while that serves, for the same reason as the high pixels kept under.
        if (overServed && over.Count > count && now.Count - over.Count >= from && AreNormal(now, over.Count))
            count = over.Count;

        if (count == 0 || (over.Count == count && EndsWith(now, over)))
        {
            overServed |= count > 0;
            return count;
        }

        overServed = false;

        if (above.Length != stride * Compositor.StripHeight)
            above = new uint[stride * Compositor.StripHeight];

        Array.Clear(above);
        over.Clear();
        over.AddRange(CollectionsMarshal.AsSpan(now)[^count..]);
        aboveBounds = over[0].Bounds;
        fixed (uint* layer = above)
        {
            var rows = new Strip(layer, stride, area);
            foreach (ref readonly var quad in CollectionsMarshal.AsSpan(over))
            {
                rows.Draw(quad);
                aboveBounds = aboveBounds.Union(quad.Bounds);
            }
        }

        return count;
    }

    private static bool AreNormal(List<Quad> list, int count)
    {
        for (int i = 1; i <= count; i++)
        {
            if (list[^i].Blend != Blend.Normal)
                return false;
        }

        return true;
    }

    private static bool EndsWith(List<Quad> list, List<Quad> tail)
    {
        for (int i = 1; i <= tail.Count; i++)
        {
            if (list[^i] != tail[^i])
                return false;
        }

        return true;
    }

    private static int SharedStart(List<Quad> some, List<Quad> others)
    {
        int shared = 0;
        while (shared < some.Count && shared < others.Count && some[shared] == others[shared])
            shared++;

        return shared;
    }

    /// <summary>The strip's pixels under the first few quads of a frame.</summary>
    private sealed class Under
    {
        public readonly List<Quad> Quads = [];
        public uint[] Pixels = [];

        /// <summary>Whether a frame has started from these pixels since they were kept.</summary>
        public bool Served;

        public bool Fits(List<Quad> quads) => Quads.Count > 0 && SharedStart(Quads, quads) == Quads.Count;

        public void Keep(Span<uint> pixels, List<Quad> quads, int count)
        {
            if (Pixels.Length != pixels.Length)
                Pixels = new uint[pixels.Length];

            pixels.CopyTo(Pixels);
            Quads.Clear();
            Quads.AddRange(CollectionsMarshal.AsSpan(quads)[..count]);
            Served = false;
        }
    }
}
