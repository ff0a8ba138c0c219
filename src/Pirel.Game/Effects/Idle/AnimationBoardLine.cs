namespace Pirel.Game;

/// <summary>The sparkle along the board's outline.</summary>
public sealed class AnimationBoardLine() : SparklingMarker(IdleAnimationType.BoardLine);
