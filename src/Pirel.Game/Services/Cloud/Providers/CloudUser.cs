namespace Pirel.Game;

/// <summary>A user of the cloud backend.</summary>
public sealed record CloudUser(string UserId, string DisplayName);
