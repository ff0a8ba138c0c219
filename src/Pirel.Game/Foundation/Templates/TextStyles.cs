namespace Pirel.Game;

/// <summary>The game's ways of setting text.</summary>
public static class TextStyles
{
    /// <summary>Extra-bold with a round outline and a shadow; white on violet unless told otherwise.</summary>
    public static TextStyle Outlined(float size, Color? outline = null, Color? fill = null) =>
        new(size, fill ?? Color.White) { Outline = outline ?? Palette.Violet, OutlineWidth = 1 + size / 10, Shadow = size / 18 };

    /// <summary>Without an outline; brown, for cream wells, unless told otherwise.</summary>
    public static TextStyle Plain(float size, Color? fill = null) => new(size, fill ?? Palette.Brown);

    /// <summary>Sentences, wrapped to their box.</summary>
    public static TextStyle Body(float size, Color? fill = null) =>
        Plain(size, fill) with { Weight = FontWeight.SemiBold, Wraps = true };
}
