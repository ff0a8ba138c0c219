namespace Pirel.Game;

/// <summary>A colour that buttons come in: the suffix of their art, and the outline that text on them takes.</summary>
public sealed record Tone(string Name, Color Outline)
{
    public static readonly Tone Green = new("green", Color.Hex(0x0c4516));
    public static readonly Tone Teal = new("teal", Color.Hex(0x07335c));
    public static readonly Tone Gold = new("gold", Color.Hex(0x6b3408));
    public static readonly Tone Red = new("red", Color.Hex(0x5c0420));
    public static readonly Tone Violet = new("violet", Palette.Violet);

    public TextStyle Text(float size) => TextStyles.Outlined(size, Outline);
}
