namespace Pirel.Game;

/// <summary>The mark under a cell where crowns leave.</summary>
public sealed class AnimationBringdownExit : BringdownMarker;
