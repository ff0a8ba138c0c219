using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames: it keeps the pixels under the first of its quads that changed since the last frame,
/// so that a still screen under something that moves, as under a pop-up, is drawn once and then copied.
/// </summary>
internal sealed class KeptStrip
{
    private readonly List<Quad> kept = [];
    private List<Quad> last = [];
    private List<Quad> now = [];
    private uint[] pixels = [];

    /// <param name="buffer">The strip's pixels, which it fills.</param>
    public void Draw(in Strip rows, PixelRect area, List<Quad> quads, Span<uint> buffer, uint background)
    {
        now.Clear();
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (!quad.Bounds.Intersect(area).IsEmpty)
                now.Add(quad);
        }

        int start = SharedStart(kept, now) == kept.Count ? kept.Count : 0;
        if (start > 0)
            pixels.CopyTo(buffer);
        else
            buffer.Fill(background);

        // What has not changed since the last frame is likely to stay as it is.
        int still = SharedStart(last, now);
        for (int i = start; i < now.Count; i++)
        {
            if (i == still && still > start)
                Keep(buffer, still);

            rows.Draw(now[i]);
        }

        if (still == now.Count && still > start)
            Keep(buffer, still);

        (last, now) = (now, last);
    }

    private void Keep(Span<uint> buffer, int count)
    {
        if (pixels.Length != buffer.Length)
            pixels = new uint[buffer.Length];

        buffer.CopyTo(pixels);
        kept.Clear();
        kept.AddRange(CollectionsMarshal.AsSpan(now)[..count]);
    }

    private static int SharedStart(List<Quad> some, List<Quad> others)
    {
        int shared = 0;
        while (shared < some.Count && shared < others.Count && some[shared] == others[shared])
            shared++;

        return shared;
    }
}
