using System.Numerics;

namespace Pirel.Game;

/// <summary>
/// An exact share, of weights and counts, so that a share at a threshold is never taken for one just under it, as a mean of
/// doubles can be: nine generators of two fifths each come to 0.39999999999999997.
/// </summary>
public readonly record struct Ratio(BigInteger Over, BigInteger Under)
{
    public static readonly Ratio Zero = new(0, 1);

    public static Ratio Of(long over, long under) => new(over, under);

    public static Ratio operator +(Ratio a, Ratio b) => Reduced(a.Over * b.Under + b.Over * a.Under, a.Under * b.Under);

    public static Ratio operator *(Ratio a, Ratio b) => Reduced(a.Over * b.Over, a.Under * b.Under);

    public static Ratio operator /(Ratio a, long count) => Reduced(a.Over, a.Under * count);

    public static bool operator >=(Ratio a, Ratio b) => a.Over * b.Under >= b.Over * a.Under;

    public static bool operator <=(Ratio a, Ratio b) => b >= a;

    public bool IsPositive => Over > 0;

    /// <summary>Keeps the numbers small over the sums of a board's many generators.</summary>
    private static Ratio Reduced(BigInteger over, BigInteger under) =>
        BigInteger.GreatestCommonDivisor(over, under) is var common && common.IsZero ? Zero : new(over / common, under / common);

    /// <summary>The share in whole hundredths, for words.</summary>
    public int Percent => (int)Math.Round(100 * (double)Over / (double)Under);
}
