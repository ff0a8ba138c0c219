namespace Pirel.Game;

/// <summary>One zone of a <see cref="VEKAdColonyAppInfo"/>.</summary>
public sealed record VEKAdColonyZoneInfo(string? ZoneName = null, string? ZoneId = null);
