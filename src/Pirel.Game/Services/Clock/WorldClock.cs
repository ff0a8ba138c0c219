namespace Pirel.Game;

/// <summary>The reply of the world-clock service, of which only the time matters.</summary>
public sealed record WorldClock(string? currentDateTime);
