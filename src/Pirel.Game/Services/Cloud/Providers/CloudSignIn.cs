namespace Pirel.Game;

/// <summary>How a sign-in ended: with a user, with an error, or with neither when it was cancelled.</summary>
public sealed record CloudSignIn(CloudUser? User = null, string? Error = null);
