using SkiaSharp;

namespace Pirel.Desktop;

/// <summary>Whatever puts quads on an output: a GPU, or the processor.</summary>
internal interface IRenderDevice : IDisposable
{
    string Name { get; }
    PixelSize OutputSize { get; }

    /// <summary>Whether <see cref="Upload"/> may be called on any thread, as on the worker that made the pixels.</summary>
    bool UploadsOnAnyThread { get; }

    Texture Upload(SKBitmap bitmap);

    /// <summary>Draws the quads over a background colour, back to front, and shows the result.</summary>
    void Present(Color background, List<Quad> quads);

    /// <summary>
    /// Tells it that the window may no longer show what it presented, as when the surface was remade or exposed. A device that
    /// draws each frame whole has nothing to forget.
    /// </summary>
    void ForgetShown()
    {
    }
}
