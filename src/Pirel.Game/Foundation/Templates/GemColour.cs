namespace Pirel.Game;

/// <summary>One of the six piece colours as templates see it: its name in the art, and its tones.</summary>
public sealed record GemColour(int Id, string Name, Color Light, Color Main, Color Dark)
{
    /// <summary>The name of this colour's sprite in a family, such as "pieces/gem".</summary>
    public string Of(string family) => $"{family}.{Name}";
}
