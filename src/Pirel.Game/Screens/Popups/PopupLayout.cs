namespace Pirel.Game;

/// <summary>A part that one layout shows, with its x, y, width and height there; all zero leaves it as it is.</summary>
public sealed record PopupLayout(LayoutType type, RectNode obj, Vector4 posAndScale);
