namespace Pirel.Game;

/// <summary>One app of a <see cref="VEKAdColonyConfigData"/>.</summary>
public sealed record VEKAdColonyAppInfo(string? AppName = null, string? AppId = null, VEKAdColonyZoneInfo?[]? Zones = null);
