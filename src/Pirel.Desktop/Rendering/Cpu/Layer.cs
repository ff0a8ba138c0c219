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

    /// <summary>In the layout of the strip's own pixels.</summary>
    public uint* Pixels => pixels.Start;

    /// <summary>Where it is not clear.</summary>
    public PixelRect Bounds { get; private set; }

    /// <summary>Whether it holds these quads drawn over the whole strip.</summary>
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
            quads.AddRange(run);
    }

    public void Dispose() => pixels.Dispose();
}
