namespace Pirel.Game;

/// <summary>The answer to an app request: its identifier and who received it.</summary>
public sealed record FB_Request(string? request, string[]? to);
