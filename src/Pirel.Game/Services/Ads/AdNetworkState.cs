namespace Pirel.Game;

/// <summary>The kind of outcome an advertisement had.</summary>
public enum AdNetworkState { Closed, Failed, Rewarded }
