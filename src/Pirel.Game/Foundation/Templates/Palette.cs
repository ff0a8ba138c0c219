/*
 * Holds fixed tones as hex constants and reads the six gems' tones from the built-in art by name,
 * once, when the type initialises. TemplateCatalogue adds each gem's Id to a group's red kind, so
 * the order of names must match the kinds.
 */
namespace Pirel.Game;

/// <summary>The colours of the treasure cave, for what is tinted or written rather than drawn.</summary>
public static class Palette
{
    public static readonly Color Night = Color.Hex(0x14072e);
    public static readonly Color Violet = Color.Hex(0x2a1060);
    public static readonly Color Lilac = Color.Hex(0xcdb8ff);
    public static readonly Color Gold = Color.Hex(0xffd35a);
    public static readonly Color Cream = Color.Hex(0xfff3d6);
    public static readonly Color Brown = Color.Hex(0x5a2a08);
    public static readonly Color Water = Color.Hex(0x7fe3ff);

    /// <summary>By piece colour.</summary>
    public static IReadOnlyList<GemColour> Gems { get; } =
        [.. new[] { "red", "orange", "yellow", "green", "blue", "purple" }.Select(Gem)];

    /// <summary>
    /// Select supplies the position as id, so red is 0 and purple 5; the art's "outline" tone
    /// becomes Dark.
    /// </summary>
    private static GemColour Gem(string name, int id) =>
        new(id, name, Tone(name, "light"), Tone(name, "main"), Tone(name, "outline"));

    private static Color Tone(string colour, string tone) => ArtLibrary.BuiltIn.Tone(colour, tone);
}
