using System.Runtime.InteropServices;

namespace Pirel.Desktop;

/// <summary>
/// By default the GNU C library keeps a heap for each thread and soon stops handing large blocks back, so every worker that
/// once rasterised a backdrop holds on to its size for good: about 100 MB in all.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int MapThresholdOption = -3, MostHeapsOption = -8;
    private const int SmallestMappedBlock = 128 << 10, MostHeaps = 2;

    /// <summary>Does nothing under any other C library.</summary>
    public static void KeepSmall()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "mallopt", out var export))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)export;
        setOption(MapThresholdOption, SmallestMappedBlock);
        setOption(MostHeapsOption, MostHeaps);
    }

    /// <summary>
    /// Hands the free pages inside the heaps back to the system. Freed blocks between live ones are otherwise kept for good,
    /// so what a burst of work once needed stays counted against the game. It takes milliseconds.
    /// </summary>
    public static void GiveBack()
    {
        var program = NativeLibrary.GetMainProgramHandle();
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(program, "malloc_trim", out var export))
            return;

        var trim = (delegate* unmanaged<nuint, int>)export;
        trim(0);
    }
}
