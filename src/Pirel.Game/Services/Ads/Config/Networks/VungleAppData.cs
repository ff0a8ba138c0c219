namespace Pirel.Game;

/// <summary>One app of a <see cref="VungleConfigData"/>.</summary>
public sealed record VungleAppData(string appId = "", string appName = "", VunglePlacementData[]? placements = null);
