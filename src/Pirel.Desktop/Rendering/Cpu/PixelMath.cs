using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using Pixels = System.Runtime.Intrinsics.Vector256<uint>;
using Weights = System.Runtime.Intrinsics.Vector256<ushort>;

namespace Pirel.Desktop;

/// <summary>
/// Arithmetic on eight premultiplied 0xAARRGGBB pixels at once. To multiply, a pixel is split into its even bytes (blue, red)
/// and its odd ones (green, alpha), which gives each channel sixteen bits; weights run from 0 to 256.
/// </summary>
internal static unsafe class PixelMath
{
    public const int Lanes = 8;

    private const int One = 256;

    public static uint Pack(Color color) => Byte(color.A) << 24 | Byte(color.R) << 16 | Byte(color.G) << 8 | Byte(color.B);

    /// <summary>A colour as weights for the even and the odd bytes.</summary>
    public static (Weights Even, Weights Odd) WeightsOf(Color color) => (Pair(color.B, color.R), Pair(color.G, color.A));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool AreOpaque(Pixels pixels) => Vector256.GreaterThanOrEqualAll(pixels, Vector256.Create(0xFF000000));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Pixels Scale(Pixels pixels, Weights even, Weights odd) => Join(Even(pixels) * even, Odd(pixels) * odd);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Pixels Add(Pixels source, Pixels target) => Vector256.AddSaturate(source.AsByte(), target.AsByte()).AsUInt32();

    /// <summary>
    /// A source over a target. The target is weighed by what the source leaves, one less where it is at least half opaque, so
    /// that a source of alpha 254 or 255 leaves nothing of it (a weight of 1 or 0, and a byte times 1 over 256 is 0). A layer
    /// opaque throughout a block is laid alone there on this (<see cref="Layer.IsCovered"/>): what lies under it never shows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Pixels Over(Pixels source, Pixels target)
    {
        var rest = Spread(Vector256.Create((uint)One) - (source >> 24) - (source >> 31));
        return Add(source, Scale(target, rest, rest));
    }

    /// <summary>Filters a texture at eight points, given in 256ths of a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Pixels Sample(uint* texture, int stride, Vector256<int> u, Vector256<int> v)
    {
        var index = (v >> 8) * stride + (u >> 8);
        var across = Spread(u.AsUInt32() & Vector256.Create(255u));
        var upper = Lerp(Gather(texture, index), Gather(texture + 1, index), across);
        var lower = Lerp(Gather(texture + stride, index), Gather(texture + stride + 1, index), across);
        return Lerp(upper, lower, Spread(v.AsUInt32() & Vector256.Create(255u)));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Pixels Lerp(Pixels from, Pixels to, Weights t)
    {
        var rest = Vector256.Create((ushort)One) - t;
        return Join(Even(from) * rest + Even(to) * t, Odd(from) * rest + Odd(to) * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Pixels Gather(uint* from, Vector256<int> at) => Avx2.IsSupported
        ? Avx2.GatherVector256(from, at, sizeof(uint))
        : Vector256.Create(
            from[at[0]], from[at[1]], from[at[2]], from[at[3]], from[at[4]], from[at[5]], from[at[6]], from[at[7]]);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Weights Even(Pixels pixels) => pixels.AsUInt16() & Vector256.Create((ushort)0xFF);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Weights Odd(Pixels pixels) => pixels.AsUInt16() >> 8;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Pixels Join(Weights even, Weights odd) => (even >> 8 | odd & Vector256.Create((ushort)0xFF00)).AsUInt32();

    /// <summary>One weight for each pixel, as one for each of its two channels.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Weights Spread(Pixels weights) => (weights | weights << 16).AsUInt16();

    private static Weights Pair(float low, float high) => Vector256.Create(Weight(high) << 16 | Weight(low)).AsUInt16();

    private static uint Weight(float channel) => (uint)(Math.Clamp(channel, 0, 1) * One + 0.5f);

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
