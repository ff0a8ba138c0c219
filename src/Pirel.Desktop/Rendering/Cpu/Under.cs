using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// A strip's pixels, whole, after the first few quads of a frame were drawn over the background. A later frame whose quads
/// begin with the same ones draws exactly these pixels there, so it may start from them instead of the background.
/// </summary>
internal sealed class Under : IDisposable
{
    private readonly List<Quad> quads = [];
    private readonly NativePixels pixels = new();

    /// <summary>How many quads lie under; none while nothing is kept.</summary>
    public int Count => quads.Count;

    public ReadOnlySpan<uint> Pixels => pixels.Span;

    public bool Begins(List<Quad> frame) =>
        quads.Count > 0 && CollectionsMarshal.AsSpan(frame).StartsWith(CollectionsMarshal.AsSpan(quads));

    /// <param name="strip">Every column of the strip, with the quads below drawn on it and nothing else.</param>
    public void Keep(ReadOnlySpan<uint> strip, ReadOnlySpan<Quad> below)
    {
        pixels.Fit(strip.Length);
        strip.CopyTo(pixels.Span);
        quads.Clear();
        quads.AddRange(below);
    }

    public void Dispose() => pixels.Dispose();
}
