namespace Pirel.Desktop;

/// <summary>Premultiplied pixels in the keeping of an <see cref="IRenderDevice"/>.</summary>
internal abstract class Texture(PixelSize size) : IDisposable
{
    public PixelSize Size => size;
    public int LastUsed { get; set; }

    public abstract void Dispose();
}
