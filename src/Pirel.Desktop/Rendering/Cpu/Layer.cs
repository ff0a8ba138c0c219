using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// A run of quads drawn together on clear pixels, to be laid over what lies below them in one pass. Since
/// <c>Over(opaque, x)</c> is the opaque colour and <c>Over(c, 0)</c> is <c>c</c>, the layer laid with
/// <see cref="PixelMath.Over"/> gives exactly what its quads drawn one by one would, wherever the topmost of its colours at a
/// pixel that is not clear is opaque or is the only one. A layer where a translucent colour fell on one that was not clear, or
/// that holds a quad that adds its light, may round differently, and is not exact: it is never laid.
/// </summary>
internal sealed unsafe class Layer : IDisposable
{
    private readonly List<Quad> quads = [];
    private readonly NativePixels pixels = new();

    /// <summary>In the layout of the strip's own pixels.</summary>
    public uint* Pixels => pixels.Start;

    /// <summary>Where it is not clear.</summary>
    public PixelRect Bounds { get; private set; }

    public bool IsExact { get; private set; }

    /// <summary>The strip's frame that last laid it.</summary>
    public int LastLaid { get; set; }

    public bool Holds(ReadOnlySpan<Quad> run) => run.SequenceEqual(CollectionsMarshal.AsSpan(quads));

    public void Draw(ReadOnlySpan<Quad> run, int stride, PixelRect area)
    {
        pixels.Fit(stride * Compositor.StripHeight);
        pixels.Span.Clear();
        quads.Clear();
        quads.AddRange(run);
        (Bounds, IsExact) = (run[0].Bounds, true);
        var rows = new Strip(pixels.Start, stride, area, findsOverlap: true);
        foreach (ref readonly var quad in run)
        {
            IsExact &= quad.Blend == Blend.Normal && !rows.Draw(quad);
            Bounds = Bounds.Union(quad.Bounds);
        }
    }

    public void Dispose() => pixels.Dispose();
}
