using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames. It keeps its pixels under the first of its quads that changed since the last frame,
/// and those of the quads above the last that changed, laid together: what stands still below and above something that
/// moves, as a screen under a pop-up and a wheel over its turning rays, is then drawn once, and what it covers not at all.
/// </summary>
internal sealed unsafe class KeptStrip
{
    private readonly List<Quad> under = [];
    private readonly List<Quad> over = [];
    private List<Quad> last = [];
    private List<Quad> now = [];
    private uint[] below = [];
    private uint[] above = [];
    private PixelRect aboveBounds;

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
        int start = SharedStart(under, now) == under.Count ? under.Count : 0;
        if (start > 0)
            below.CopyTo(pixels);
        else
            pixels.Fill(background);

        // What has not changed since the last frame is likely to stay as it is.
        int still = SharedStart(last, now);
        int end = now.Count - LaidAbove(Math.Max(still, start), stride, area);
        fixed (uint* cover = above)
        {
            var rows = new Strip(buffer, stride, area);
            var hidden = new Strip(buffer, stride, area, end < now.Count ? cover : null);
            for (int i = start; i <= end; i++)
            {
                if (i == still && still > start)
                    Keep(pixels, still);

                // What is kept below must not lack what is hidden now.
                if (i < end)
                    (i < still ? rows : hidden).Draw(now[i]);
            }

            if (end < now.Count)
                rows.Lay(cover, aboveBounds);
        }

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

        if (count == 0 || (over.Count == count && EndsWith(now, over)))
            return count;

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

    private void Keep(Span<uint> pixels, int count)
    {
        if (below.Length != pixels.Length)
            below = new uint[pixels.Length];

        pixels.CopyTo(below);
        under.Clear();
        under.AddRange(CollectionsMarshal.AsSpan(now)[..count]);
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
}
