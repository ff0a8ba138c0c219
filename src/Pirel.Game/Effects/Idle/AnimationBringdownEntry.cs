namespace Pirel.Game;

/// <summary>The mark over a cell where crowns come in.</summary>
public sealed class AnimationBringdownEntry : BringdownMarker;
