namespace Pirel.Game;

/// <summary>One app of a <see cref="VEKChartboostConfigData"/>.</summary>
public sealed record VEKChartboostAppInfo(string? AppId = null, string? AppSignature = null);
