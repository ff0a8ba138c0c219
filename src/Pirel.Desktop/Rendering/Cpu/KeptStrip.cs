using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// One strip of the frame across frames. It keeps its pixels under the first of its quads that changed since the last frame,
/// and lays each run of quads above that have settled as one layer, which it keeps while they stay as they are: what stands
/// still below, between and above what moves, as a screen under a pop-up, a wheel between its blinking lamps and a button
/// that breathes, is then drawn once, and what a layer covers not at all. Where the first change comes and goes, it keeps the
/// pixels under both places it comes to. Only the columns where something changed are drawn again.
/// </summary>
internal sealed unsafe class KeptStrip : IDisposable
{
    /// <summary>
    /// How many frames a quad that changed is drawn by itself before it can join a layer: one that changes every few frames,
    /// as a button that breathes in steps of a pixel, would otherwise have its layer laid again in each of them.
    /// </summary>
    private const int SettlingFrames = 30;

    private const int MostLayers = 3;

    private readonly Under low = new();
    private readonly Under high = new();
    private readonly List<(int Bottom, int Top)> runs = [];
    private readonly List<Layer> layers = [];

    /// <summary>This frame's layers, one for each run.</summary>
    private readonly List<Layer?> laid = [];
    private List<Quad> last = [];
    private List<Quad> now = [];

    /// <summary>For each quad of the last frame and of this one, how many frames it has stood as it is.</summary>
    private int[] lastAges = [];
    private int[] ages = [];

    /// <summary>For each quad of the last frame, whether it stands in this one too.</summary>
    private bool[] isMatched = [];
    private int frame;
    private bool hasDrawn;

    /// <param name="buffer">The strip's pixels, which it fills where it draws.</param>
    /// <returns>
    /// The columns it drew. After the first frame, these are only those where a quad came, went or changed since the last,
    /// so the target must still show the rest as it was drawn then.
    /// </returns>
    public (int Left, int Right) Draw(uint* buffer, int stride, PixelRect area, List<Quad> quads, uint background)
    {
        now.Clear();
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(quads))
        {
            if (!quad.Bounds.Intersect(area).IsEmpty)
                now.Add(quad);
        }

        frame++;
        Age();
        var (left, right) = hasDrawn ? Changed(area) : (area.Left, area.Right);
        if (left >= right)
        {
            (last, now) = (now, last);
            (lastAges, ages) = (ages, lastAges);
            return (0, 0);
        }

        var from = high.Fits(now) ? high : low.Fits(now) ? low : null;
        int start = from?.Quads.Count ?? 0;

        // What has not changed since the last frame is likely to stay as it is.
        int still = SharedStart(last, now);
        int first = Math.Max(still, start);
        FindRuns(first);

        // Something that changes now and then under something that changes every frame, as a gem that moves now and then
        // under blinking lamps, would move the kept pixels down and up again: the high ones are kept again where they were, while
        // they serve, and the first change moves the low ones. They are kept between layers, never inside one.
        int again = from != high && high.Served && high.Quads.Count > first && !IsInRun(high.Quads.Count)
            ? high.Quads.Count
            : -1;
        if (from != high && again < 0)
            high.Quads.Clear();

        var keeper = from == high || (from == low && again < 0) ? high : low;

        // What is kept is kept whole.
        if (still > start || again >= 0)
            (left, right) = (area.Left, area.Right);

        var columns = area with { Left = left, Right = right };
        var pixels = new Span<uint>(buffer, stride * Compositor.StripHeight);
        for (int row = 0; row < area.Height; row++)
        {
            var drawn = pixels.Slice(row * stride + left, right - left);
            if (from != null)
                from.Pixels.Span.Slice(row * stride + left, right - left).CopyTo(drawn);
            else
                drawn.Fill(background);
        }

        if (from != null)
            from.Served = true;

        // What is kept must not lack what a layer hides now.
        int whole = Math.Max(still, again);
        LayLayers(stride, area);
        var rows = new Strip(buffer, stride, columns);
        for (int i = start, run = 0; i <= now.Count; i++)
        {
            if (i == still && still > start)
                keeper.Keep(pixels, now, still);
            if (i == again)
                high.Keep(pixels, now, again);
            if (i == now.Count)
                break;

            if (run < runs.Count && i == runs[run].Bottom)
            {
                rows.Lay(laid[run]!.Pixels.Start, laid[run]!.Bounds);
                i = runs[run++].Top - 1;
            }
            else if (run < runs.Count && i >= whole)
            {
                new Strip(buffer, stride, columns, laid[run]!.Pixels.Start).Draw(now[i]);
            }
            else
            {
                rows.Draw(now[i]);
            }
        }

        hasDrawn = true;
        (last, now) = (now, last);
        (lastAges, ages) = (ages, lastAges);
        return (left, right);
    }

    /// <summary>The columns where a quad came, went or changed since the last frame.</summary>
    private (int Left, int Right) Changed(PixelRect area)
    {
        var (left, right) = (area.Right, area.Left);
        for (int i = 0; i < now.Count; i++)
        {
            if (ages[i] == 0)
                (left, right) = (Math.Min(left, now[i].Bounds.Left), Math.Max(right, now[i].Bounds.Right));
        }

        for (int i = 0; i < last.Count; i++)
        {
            if (!isMatched[i])
                (left, right) = (Math.Min(left, last[i].Bounds.Left), Math.Max(right, last[i].Bounds.Right));
        }

        return (Math.Max(left, area.Left), Math.Min(right, area.Right));
    }

    public void Dispose()
    {
        low.Pixels.Dispose();
        high.Pixels.Dispose();
        layers.ForEach(layer => layer.Pixels.Dispose());
    }

    /// <summary>
    /// Finds the runs of settled quads above the first that changed, from the top down. A quad that adds its light ends a run
    /// too, as it would not be the same if laid over the rest at once; so does a run of one that is as cheap to draw as to lay.
    /// </summary>
    private void FindRuns(int first)
    {
        runs.Clear();
        for (int top = now.Count; top > first + 1 && runs.Count < MostLayers;)
        {
            while (top > first + 1 && IsLoose(top - 1))
                top--;

            int bottom = top;
            while (bottom > first + 1 && !IsLoose(bottom - 1))
                bottom--;

            if (top - bottom > 1 || (top > bottom && !now[bottom].IsPlainCopy && now[bottom].Texture != null))
                runs.Insert(0, (bottom, top));

            top = bottom;
        }
    }

    private bool IsLoose(int index) => ages[index] < SettlingFrames || now[index].Blend != Blend.Normal;

    private bool IsInRun(int index)
    {
        foreach (var (bottom, top) in runs)
        {
            if (bottom < index && index < top)
                return true;
        }

        return false;
    }

    /// <summary>Takes up the layers that hold the runs' quads as they are, and draws the others afresh.</summary>
    private void LayLayers(int stride, PixelRect area)
    {
        laid.Clear();
        foreach (var (bottom, top) in runs)
            laid.Add(Holding(CollectionsMarshal.AsSpan(now)[bottom..top]));

        for (int run = 0; run < runs.Count; run++)
        {
            if (laid[run] == null)
            {
                laid[run] = Spare();
                laid[run]!.Redraw(CollectionsMarshal.AsSpan(now)[runs[run].Bottom..runs[run].Top], stride, area);
            }

            laid[run]!.LastLaid = frame;
        }
    }

    private Layer? Holding(ReadOnlySpan<Quad> run)
    {
        foreach (var layer in layers)
        {
            if (!laid.Contains(layer) && layer.Holds(run))
                return layer;
        }

        return null;
    }

    /// <summary>
    /// A layer to draw a run on: a new one while the strip has few, else the one that no run takes now and was laid longest
    /// ago. The others are left as they are, to serve again if what they hold comes back.
    /// </summary>
    private Layer Spare()
    {
        Layer? spare = null;
        foreach (var layer in layers)
        {
            if (!laid.Contains(layer) && (spare == null || layer.LastLaid < spare.LastLaid))
                spare = layer;
        }

        if (spare == null || layers.Count <= MostLayers)
        {
            spare = new Layer();
            layers.Add(spare);
        }

        return spare;
    }

    /// <summary>
    /// Counts how long each quad has stood as it is. A quad stands where it stood counted from the first quad or from the
    /// last, so that one that comes or goes below or above leaves the others as they were.
    /// </summary>
    private void Age()
    {
        if (ages.Length < now.Count)
            ages = new int[now.Count * 2];
        if (isMatched.Length < last.Count)
            isMatched = new bool[last.Count * 2];

        Array.Clear(isMatched);
        int shift = last.Count - now.Count;
        for (int i = 0; i < now.Count; i++)
        {
            int match = i < last.Count && now[i] == last[i] ? i
                : i + shift is >= 0 and var j && j < last.Count && now[i] == last[j] ? j
                : -1;
            ages[i] = match >= 0 ? lastAges[match] + 1 : 0;
            if (match >= 0)
                isMatched[match] = true;
        }
    }

    private static int SharedStart(List<Quad> some, List<Quad> others)
    {
        int shared = 0;
        while (shared < some.Count && shared < others.Count && some[shared] == others[shared])
            shared++;

        return shared;
    }

    /// <summary>Settled quads drawn together on clear pixels, to be laid over what is below them.</summary>
    private sealed class Layer
    {
        private readonly List<Quad> quads = [];

        public Pixels Pixels { get; } = new();

        public PixelRect Bounds { get; private set; }

        public int LastLaid { get; set; }

        public bool Holds(ReadOnlySpan<Quad> run) => run.SequenceEqual(CollectionsMarshal.AsSpan(quads));

        public void Redraw(ReadOnlySpan<Quad> run, int stride, PixelRect area)
        {
            Pixels.Fit(stride * Compositor.StripHeight);
            Pixels.Span.Clear();
            quads.Clear();
            quads.AddRange(run);
            Bounds = run[0].Bounds;
            var rows = new Strip(Pixels.Start, stride, area);
            foreach (ref readonly var quad in run)
            {
                rows.Draw(quad);
                Bounds = Bounds.Union(quad.Bounds);
            }
        }
    }

    /// <summary>The strip's pixels under the first few quads of a frame.</summary>
    private sealed class Under
    {
        public readonly List<Quad> Quads = [];
        public readonly Pixels Pixels = new();

        /// <summary>Whether a frame has started from these pixels since they were kept.</summary>
        public bool Served;

        public bool Fits(List<Quad> quads) => Quads.Count > 0 && SharedStart(Quads, quads) == Quads.Count;

        public void Keep(Span<uint> pixels, List<Quad> quads, int count)
        {
            Pixels.Fit(pixels.Length);
            pixels.CopyTo(Pixels.Span);
            Quads.Clear();
            Quads.AddRange(CollectionsMarshal.AsSpan(quads)[..count]);
            Served = false;
        }
    }

    /// <summary>
    /// Pixels outside the collected heap. A strip keeps them for as long as the window keeps its size, and a collection that
    /// moved them from one generation to the next would hold up a frame.
    /// </summary>
    private sealed class Pixels : IDisposable
    {
        private int length;

        public uint* Start { get; private set; }

        public Span<uint> Span => new(Start, length);

        public void Fit(int wanted)
        {
            if (wanted == length)
                return;

            NativeMemory.Free(Start);
            Start = (uint*)NativeMemory.Alloc((nuint)wanted, sizeof(uint));
            length = wanted;
        }

        public void Dispose()
        {
            NativeMemory.Free(Start);
            Start = null;
            length = 0;
        }
    }
}
