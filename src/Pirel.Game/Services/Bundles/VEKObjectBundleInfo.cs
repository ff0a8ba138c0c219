namespace Pirel.Game;

/// <summary>One asset that the configuration lists for a bundle.</summary>
public sealed record VEKObjectBundleInfo(string? Name = null);
