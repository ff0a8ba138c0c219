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
    private List<Quad> frame = [];
    private int first;
    private int held;
    private int stride;
    private bool[] isCovered = [];
    private int blocks;

    /// <summary>Whether it holds the whole run drawn over the whole strip, so that it is laid with nothing drawn.</summary>
    public bool IsWhole => held == Run.Length;

    /// <summary>The run's pixels, in the layout of the strip's own: where it <see cref="IsWhole"/>, or else where it was drawn.</summary>
    public uint* Pixels => IsWhole ? kept.Start : drawn.Start;

    /// <summary>Where it is not clear.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>While it <see cref="IsWhole"/>, for each block of columns, whether it is opaque throughout.</summary>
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
        held = run.StartsWith(CollectionsMarshal.AsSpan(keptQuads)) ? keptQuads.Count : 0;
        if (keep > held)
            Keep(run[..keep], area);

        Bounds = default;
        foreach (ref readonly var quad in run)
            Bounds = Bounds.IsEmpty ? quad.Bounds : Bounds.Union(quad.Bounds);
    }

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
        if (IsWhole)
            FindCovered(area);
    }

    private void FindCovered(PixelRect area)
    {
        blocks = (area.Width + ChangedBlocks.Width - 1) / ChangedBlocks.Width;
        if (isCovered.Length < blocks)
            isCovered = new bool[blocks];

        for (int block = 0; block < blocks; block++)
        {
            int left = block * ChangedBlocks.Width, width = Math.Min(ChangedBlocks.Width, area.Width - left);
            isCovered[block] = true;
            for (int row = 0; row < area.Height && isCovered[block]; row++)
            {
                foreach (uint pixel in kept.Span.Slice(row * stride + left, width))
                    isCovered[block] &= pixel >= 0xFF000000;
            }
        }
    }
}
