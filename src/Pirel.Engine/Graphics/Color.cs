namespace Pirel.Engine;

/// <summary>A colour with channels from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = default;

    public Color(Vector4 channels) : this(channels.X, channels.Y, channels.Z, channels.W)
    {
    }

    public Vector4 Channels => new(R, G, B, A);

    /// <summary>A colour written 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Color Lerp(Color from, Color to, float t) => new(Vector4.Lerp(from.Channels, to.Channels, t));

    public static Color operator *(Color a, Color b) => new(a.Channels * b.Channels);

    /// <summary>This colour at a fraction of its opacity.</summary>
    public Color Faded(float opacity) => this with { A = A * opacity };
}
