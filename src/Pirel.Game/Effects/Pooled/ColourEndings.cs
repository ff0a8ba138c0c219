namespace Pirel.Game;

/// <summary>The endings that tell the six items of a colour group apart.</summary>
internal static class ColourEndings
{
    public static readonly string[] Initials = ["R", "O", "Y", "G", "B", "P"];
    public static readonly string[] Colours = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];
}
