using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// Pixels outside the collected heap. A strip keeps them for as long as the window keeps its size, and a collection that
/// moved them from one generation to the next would hold up a frame.
/// </summary>
internal sealed unsafe class NativePixels : IDisposable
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
