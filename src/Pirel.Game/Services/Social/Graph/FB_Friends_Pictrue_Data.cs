namespace Pirel.Game;

/// <summary>Where a friend's picture is.</summary>
public sealed record FB_Friends_Pictrue_Data(bool is_silhouette, string? url);
