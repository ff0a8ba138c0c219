namespace Pirel.Game;

/// <summary>The mouth where a rail jumps to another cell.</summary>
public sealed class AnimationRailPortal() : SparklingMarker(IdleAnimationType.RailPortal);
