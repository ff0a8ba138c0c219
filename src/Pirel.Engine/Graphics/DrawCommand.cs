namespace Pirel.Engine;

/// <summary>One rectangle to draw: a sprite, a text, or with neither a plain colour.</summary>
/// <param name="Area">The rectangle that the picture is stretched over, in its own space.</param>
/// <param name="Transform">From that space to the screen.</param>
/// <param name="Clip">The part of the screen it may touch.</param>
public readonly record struct DrawCommand(
    Sprite? Sprite, TextLayout? Text, Rect Area, Matrix3x2 Transform, Color Tint, Blend Blend, Rect Clip);
