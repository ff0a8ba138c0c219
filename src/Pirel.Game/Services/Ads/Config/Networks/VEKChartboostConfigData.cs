namespace Pirel.Game;

/// <summary>The record of a network without an adapter.</summary>
public sealed class VEKChartboostConfigData
{
    public bool EnableAd { get; set; } = true;
    public VEKChartboostAppInfo?[]? AndroidApps { get; set; } = [null];
    public VEKChartboostAppInfo?[]? IosApps { get; set; } = [null];
}
