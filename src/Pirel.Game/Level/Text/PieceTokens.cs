/*
 * Translates between piece tokens and a chip type with a colour. KindOf and ColourOf each read one
 * half of a token, and Write joins the halves; the Specials table serves both directions.
 */
namespace Pirel.Game;

/// <summary>The tokens of pieces: "N", a colour digit and a letter for a special piece, or "E" for no piece.</summary>
internal static class PieceTokens
{
    private static readonly (char Letter, ChipType Kind)[] Specials =
    [
        ('B', ChipType.SimpleBomb), ('H', ChipType.HBomb), ('V', ChipType.VBomb), ('W', ChipType.RainbowBomb),
        ('L', ChipType.CandyChip), ('D', ChipType.BringDown), ('R', ChipType.ChamelonChip), ('O', ChipType.OreoCracker),
    ];

    public static bool HasColour(ChipType kind) =>
        kind is ChipType.SimpleChip or ChipType.SimpleBomb or ChipType.HBomb or ChipType.VBomb;

    /// <summary>
    /// An unlisted letter gives the zero value of ChipType, because Find returns a default tuple.
    /// </summary>
    public static ChipType KindOfLetter(char letter) => Array.Find(Specials, special => special.Letter == letter).Kind;

    /// <summary>
    /// The digit must suit the kind: N3H and N0W are read, but N3W gives None.
    /// </summary>
    public static ChipType KindOf(string token) => token switch
    {
        "E" => ChipType.Empty,
        ['N', >= '1' and <= '6'] => ChipType.SimpleChip,
        ['N', >= '1' and <= '6', var letter] when HasColour(KindOfLetter(letter)) => KindOfLetter(letter),
        ['N', '0', var letter] when !HasColour(KindOfLetter(letter)) => KindOfLetter(letter),
        _ => ChipType.None,
    };

    public static int ColourOf(string token) => token is ['N', var colour, ..] ? LevelText.Digit(colour) : 0;

    /// <summary>
    /// Colourless specials get the digit 0 whatever colour is passed, as KindOf demands.
    /// </summary>
    public static string Write(ChipType kind, int colour) => kind switch
    {
        ChipType.Empty => "E",
        ChipType.None => "0",
        _ when Array.Find(Specials, special => special.Kind == kind).Letter is not '\0' and var letter =>
            $"N{(HasColour(kind) ? colour : 0)}{letter}",
        _ => $"N{colour}",
    };
}
