namespace Pirel.Game;

/// <summary>Where on the screen a banner sits.</summary>
public enum EAdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
