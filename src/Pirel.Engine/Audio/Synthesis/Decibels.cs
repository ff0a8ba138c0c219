namespace Pirel.Engine;

/// <summary>Converts the ear's scale of loudness to a factor on samples.</summary>
internal static class Decibels
{
    public static float ToGain(float decibels) => MathF.Pow(10, decibels / 20);
}
