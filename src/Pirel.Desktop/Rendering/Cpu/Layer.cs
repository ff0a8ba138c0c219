using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// What lies over a veil, drawn on clear pixels and laid over the rest in one pass (<see cref="Strip.Lay"/>). A frame drawn
/// afresh lays it too, so that a frame drawn over a kept layer rounds exactly as that one does. It keeps its first quads drawn
/// over the whole strip, and where the strip is drawn it draws the rest over a copy of them: quads drawn one by one give the
/// same pixels whether they start from clear or from what the ones before them drew, so no frame depends on what was kept.
/// </summary>
internal sealed unsafe class Layer : IDisposable
{
    /// <summary>The quads that <see cref="kept"/> holds drawn over the whole strip.</summary>
    private readonly List<Quad> keptQuads = [];
    private readonly NativePixels kept = new();

    /// <summary>The whole run, in the columns drawn this frame, while <see cref="kept"/> holds only its start.</summary>
    private readonly NativePixels drawn = new();

    /// <summary>
    /// The quads handed to <see cref="Begin"/>, a list that the strip fills anew for a later frame: they are this frame's only
    /// until the strip has drawn it, and nothing reads them after.
    /// </summary>
    private List<Quad> frame = [];
    private int first;
    private int held;
    private int stride;
    private bool[] isCovered = [];
    private int blocks;

    /// <summary>Whether it holds the whole run drawn over the whole strip, so that it is laid with nothing drawn.</summary>
    public bool IsWhole => held == Run.Length;

    /// <summary>The run's pixels, laid out as the strip's own: all if it <see cref="IsWhole"/>, or else where drawn.</summary>
    public uint* Pixels => IsWhole ? kept.Start : drawn.Start;

    /// <summary>Where it is not clear.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>
    /// For each block of columns, whether the run is opaque throughout, so that nothing under it shows through: where what it
    /// holds is. A quad drawn over an opaque pixel leaves it an alpha of 254 at least, which lets none of what lies under it
    /// through (<see cref="PixelMath.Over"/>).
    /// </summary>
    public ReadOnlySpan<bool> IsCovered => isCovered.AsSpan(0, blocks);

    private ReadOnlySpan<Quad> Run => CollectionsMarshal.AsSpan(frame)[first..];

    /// <summary>
    /// Takes up this frame's run, the quads of the frame from <paramref name="start"/> on, and first keeps as many of them
    /// drawn over the whole strip as it is told, if it does not hold that many already.
    /// </summary>
    public void Begin(List<Quad> quads, int start, int keep, int stride, PixelRect area)
    {
        (frame, first, this.stride) = (quads, start, stride);
        var run = Run;
        held = Holding(run);
        if (keep > held)
            Keep(run[..keep], area);

        Bounds = default;
        foreach (ref readonly var quad in run)
            Bounds = Bounds.IsEmpty ? quad.Bounds : Bounds.Union(quad.Bounds);

        blocks = held > 0 ? (area.Width + ChangedBlocks.Width - 1) / ChangedBlocks.Width : 0;
    }

    /// <summary>How many of the run's first quads it holds drawn: all it keeps, if the run begins with them; else none.</summary>
    public int Holding(ReadOnlySpan<Quad> run) =>
        run.StartsWith(CollectionsMarshal.AsSpan(keptQuads)) ? keptQuads.Count : 0;

    /// <summary>Draws the run in the columns, from the quads it holds on, unless it holds all of it.</summary>
    public void Draw(PixelRect columns)
    {
        if (IsWhole)
            return;

        drawn.Fit(stride * Compositor.StripHeight);
        for (int row = 0; row < columns.Height; row++)
        {
            var to = drawn.Span.Slice(row * stride + columns.Left, columns.Width);
            if (held > 0)
                kept.Span.Slice(row * stride + columns.Left, columns.Width).CopyTo(to);
            else
                to.Clear();
        }

        var rows = new Strip(drawn.Start, stride, columns);
        foreach (ref readonly var quad in Run[held..])
            rows.Draw(quad);
    }

    public void Dispose()
    {
        kept.Dispose();
        drawn.Dispose();
    }

    /// <summary>Draws the quads it does not hold yet over the whole strip, on what it holds or else on clear pixels.</summary>
    private void Keep(ReadOnlySpan<Quad> start, PixelRect area)
    {
        kept.Fit(stride * Compositor.StripHeight);
        if (held == 0)
        {
            for (int row = 0; row < area.Height; row++)
                kept.Span.Slice(row * stride + area.Left, area.Width).Clear();
        }

        var rows = new Strip(kept.Start, stride, area);
        foreach (ref readonly var quad in start[held..])
            rows.Draw(quad);

        keptQuads.RemoveRange(held, keptQuads.Count - held);
        keptQuads.AddRange(start[held..]);
        held = start.Length;
        FindCovered(area);
    }

    private void FindCovered(PixelRect area)
    {
        int count = (area.Width + ChangedBlocks.Width - 1) / ChangedBlocks.Width;
        if (isCovered.Length < count)
            isCovered = new bool[count];

        for (int block = 0; block < count; block++)
        {
            int left = area.Left + block * ChangedBlocks.Width, width = Math.Min(ChangedBlocks.Width, area.Right - left);
            isCovered[block] = true;
            for (int row = 0; row < area.Height && isCovered[block]; row++)
                isCovered[block] = !kept.Span.Slice(row * stride + left, width).ContainsAnyInRange(0u, 0xFEFFFFFFu);
        }
    }
}
