namespace Pirel.Game;

/// <summary>How the showing of a placement ended.</summary>
public enum PlacementResult { Failed, Skipped, Finished }
