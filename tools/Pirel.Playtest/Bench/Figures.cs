namespace Pirel.Playtest;

/// <summary>What a benchmark found, by name, in the order it was measured.</summary>
internal sealed class Figures : OrderedDictionary<string, double>
{
    /// <summary>What drew the window's frames, since a named driver that fails gives way to the processor unannounced.</summary>
    public string? Renderer { get; set; }

    public static double Percentile(IEnumerable<double> samples, int percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }
}
