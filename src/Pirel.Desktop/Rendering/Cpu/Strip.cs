using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static Pirel.Desktop.PixelMath;

namespace Pirel.Desktop;

/// <summary>A few rows of a frame, small enough to stay in one core's cache while every quad is drawn over them.</summary>
/// <param name="stride">Leaves room after each row for the overhang of its last eight pixels.</param>
internal readonly unsafe struct Strip(uint* pixels, int stride, PixelRect area)
{
    /// <summary>How many pixels this thread has drawn or laid, counted by the quads' and layers' bounds.</summary>
    [ThreadStatic]
    private static long pixelsDrawn;

    public static long PixelsDrawn => pixelsDrawn;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Draw(in Quad quad)
    {
        var bounds = quad.Bounds.Intersect(area);
        if (bounds.IsEmpty)
            return;

        pixelsDrawn += bounds.Width * bounds.Height;
        if (quad.Texture is not CpuTexture texture)
            Draw(new Plain(), quad, bounds);
        else if (quad.IsPlainCopy)
            Draw(new Copied(texture, (int)quad.Placement.M31, (int)quad.Placement.M32), quad, bounds);
        else if (Matrix3x2.Invert(quad.Placement, out var toTexture))
            Draw(new Filtered(texture, toTexture), quad, bounds);
    }

    /// <summary>Lays premultiplied pixels of the same layout over these, within the bounds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Lay(uint* layer, PixelRect bounds)
    {
        bounds = bounds.Intersect(area);
        if (!bounds.IsEmpty)
            pixelsDrawn += bounds.Width * bounds.Height;

        for (int y = bounds.Top; y < bounds.Bottom; y++)
        {
            int row = (y - area.Top) * stride;
            for (int x = bounds.Left; x < bounds.Right; x += Lanes)
            {
                var colour = Vector256.Load(layer + row + x) & Before(bounds.Right - x);
                if (colour == Vector256<uint>.Zero)
                    continue;

                if (!AreOpaque(colour))
                    colour = Over(colour, Vector256.Load(pixels + row + x));

                colour.Store(pixels + row + x);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Draw<TSource>(TSource source, in Quad quad, PixelRect bounds) where TSource : struct, ISource
    {
        var (even, odd) = WeightsOf(quad.Tint);
        var (isTinted, isAdditive) = (quad.Tint != Color.White, quad.Blend == Blend.Additive);
        for (int y = bounds.Top; y < bounds.Bottom; y++)
        {
            var (left, right) = source.BeginRow(y, bounds.Left, bounds.Right);
            uint* row = pixels + (y - area.Top) * stride;
            for (int x = left; x < right; x += Lanes)
            {
                var colour = source.Read(x) & Before(right - x);
                if (colour == Vector256<uint>.Zero)
                    continue;

                if (isTinted)
                    colour = Scale(colour, even, odd);
                if (isAdditive)
                    colour = Add(colour, Vector256.Load(row + x));
                else if (!AreOpaque(colour))
                    colour = Over(colour, Vector256.Load(row + x));

                colour.Store(row + x);
            }
        }
    }

    /// <summary>The lanes before an edge, which are all that may change: the rest may lie in columns drawn apart.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Before(int edge) =>
        Vector256.LessThan(Vector256<int>.Indices, Vector256.Create(edge)).AsUInt32();

    /// <summary>Where a quad's pixels come from.</summary>
    private interface ISource
    {
        /// <returns>The part of the row that has anything to draw.</returns>
        (int Left, int Right) BeginRow(int y, int left, int right);

        Vector256<uint> Read(int x);
    }

    private readonly struct Plain : ISource
    {
        public (int Left, int Right) BeginRow(int y, int left, int right) => (left, right);

        public Vector256<uint> Read(int x) => Vector256<uint>.AllBitsSet;
    }

    private struct Copied(CpuTexture texture, int atX, int atY) : ISource
    {
        private uint* row;

        public (int Left, int Right) BeginRow(int y, int left, int right)
        {
            row = texture.At(-atX, y - atY);
            return (left, right);
        }

        public readonly Vector256<uint> Read(int x) => Vector256.Load(row + x);
    }

    /// <summary>Its coordinates count from the centre of the first pixel of the texture's border.</summary>
    private struct Filtered(CpuTexture texture, Matrix3x2 toTexture) : ISource
    {
        private const int Subpixels = 256;

        private readonly uint* texels = texture.Pixels;
        private readonly int stride = texture.Stride;
        private readonly Vector2 limit = texture.Size.ToVector() + Vector2.One;
        private readonly Vector2 step = new(toTexture.M11, toTexture.M12);

        /// <summary>Whether eight pixels of the output lie less than a pixel apart in the texture, where clear blocks can be seen.</summary>
        private readonly bool arePointsClose = MathF.Abs(toTexture.M11) <= 1 && MathF.Abs(toTexture.M12) <= 1;
        private Vector2 rowStart;

        /// <summary>The row crosses the texture where it is between 0 and the limit on both axes at once.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (int Left, int Right) BeginRow(int y, int left, int right)
        {
            rowStart = Vector2.Transform(new(0.5f, y + 0.5f), toTexture) + new Vector2(0.5f);
            var (atZero, atLimit) = (-rowStart / step, (limit - rowStart) / step);
            var (enter, leave) = (Vector2.MinNumber(atZero, atLimit), Vector2.MaxNumber(atZero, atLimit));
            float first = Math.Max(enter.X, enter.Y), end = Math.Min(leave.X, leave.Y) + 1;
            return ((int)Math.Clamp(first, left, right), (int)Math.Clamp(end, left, right));
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Vector256<uint> Read(int x)
        {
            var at = Vector2.Clamp(rowStart + x * step, Vector2.Zero, limit);
            if (arePointsClose && texture.IsClearAround((int)at.X, (int)at.Y))
                return Vector256<uint>.Zero;

            var xs = Vector256<float>.Indices + Vector256.Create((float)x);
            return Sample(texels, stride, Along(xs, rowStart.X, step.X, limit.X), Along(xs, rowStart.Y, step.Y, limit.Y));
        }

        /// <summary>Clamps as integers, so that not even a NaN can lead outside the texture.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<int> Along(Vector256<float> xs, float start, float step, float limit) => Vector256.Clamp(
            Vector256.ConvertToInt32Native(xs * (step * Subpixels) + Vector256.Create(start * Subpixels)),
            Vector256<int>.Zero,
            Vector256.Create((int)limit * Subpixels));
    }
}
