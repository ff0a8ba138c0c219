namespace Pirel.Desktop;

/// <summary>A draw command resolved to pixels. Without a texture it fills its bounds.</summary>
/// <param name="Placement">From the texture's pixels to the output's.</param>
/// <param name="Tint">Premultiplied.</param>
/// <param name="Bounds">The pixels it may touch: its own extent, clipped.</param>
internal readonly record struct Quad(
    Texture? Texture, Matrix3x2 Placement, Color Tint, Blend Blend, PixelRect Bounds, PixelRect Clip)
{
    /// <summary>Whether each pixel of the texture falls exactly on one of the output.</summary>
    public bool IsPlainCopy =>
        Placement is { M11: 1, M12: 0, M21: 0, M22: 1 } && Placement.Translation == Vector2.Round(Placement.Translation);
}
