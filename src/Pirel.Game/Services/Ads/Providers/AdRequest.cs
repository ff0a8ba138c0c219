namespace Pirel.Game;

/// <summary>What goes with every load of an ad.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices, bool? IsChildDirected);
