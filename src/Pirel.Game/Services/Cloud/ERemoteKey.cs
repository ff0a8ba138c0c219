namespace Pirel.Game;

/// <summary>The values that the cloud backend could set remotely.</summary>
public enum ERemoteKey { ConfigScores }
