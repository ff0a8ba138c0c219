using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// What lies over a veil, drawn on clear pixels and laid over the rest in one pass (<see cref="Strip.Lay"/>). A frame drawn
/// afresh lays it too, so that a frame drawn over a kept layer rounds exactly as that one does.
/// </summary>
internal sealed unsafe class Layer : IDisposable
{
    private readonly List<Quad> quads = [];
    private readonly NativePixels pixels = new();
    private bool[] isCovered = [];
    private int blocks;

    /// <summary>In the layout of the strip's own pixels.</summary>
    public uint* Pixels => pixels.Start;

    /// <summary>Where it is not clear.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>Whether it holds these quads drawn over the whole strip.</summary>
    /// <summary>For each block of columns, whether it is opaque throughout, once drawn over the whole strip.</summary>
    public ReadOnlySpan<bool> IsCovered => isCovered.AsSpan(0, blocks);

    public bool Holds(ReadOnlySpan<Quad> run) => quads.Count > 0 && run.SequenceEqual(CollectionsMarshal.AsSpan(quads));

    /// <summary>Draws the quads on clear pixels in the columns, and holds them if those are the whole strip.</summary>
    public void Draw(ReadOnlySpan<Quad> run, int stride, PixelRect columns, bool isWhole)
    {
        pixels.Fit(stride * Compositor.StripHeight);
        for (int row = 0; row < columns.Height; row++)
            pixels.Span.Slice(row * stride + columns.Left, columns.Width).Clear();

        var rows = new Strip(pixels.Start, stride, columns);
        Bounds = default;
        foreach (ref readonly var quad in run)
        {
            rows.Draw(quad);
            Bounds = Bounds.IsEmpty ? quad.Bounds : Bounds.Union(quad.Bounds);
        }

        quads.Clear();
        if (isWhole)
        {
            quads.AddRange(run);
            FindCovered(stride, columns);
        }
    }

    private void FindCovered(int stride, PixelRect area)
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
                foreach (uint pixel in pixels.Span.Slice(row * stride + left, width))
                    isCovered[block] &= pixel >= 0xFF000000;
            }
        }
    }

    public void Dispose() => pixels.Dispose();
}
