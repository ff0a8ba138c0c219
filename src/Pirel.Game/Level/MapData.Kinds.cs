/*
 * Translates a cell's contents between piece kinds, powers and level text, and sorts obstacles and
 * modes into groups. Both piece lookups search one table of pairs, so they undo each other for the
 * kinds it lists. Reading and writing tokens is left to PieceTokens and ObstacleTokens.
 */
namespace Pirel.Game;

public sealed partial class MapData
{
    /// <summary>
    /// Each power and each kind stands in one row only; with a repeat, the first row would win.
    /// </summary>
    private static readonly (Powerup Power, ChipType Chip)[] PlacedPieces =
    [
        (Powerup.None, ChipType.SimpleChip),
        (Powerup.SimpleBomb, ChipType.SimpleBomb),
        (Powerup.RainbowBomb, ChipType.RainbowBomb),
        (Powerup.ColorHBomb, ChipType.HBomb),
        (Powerup.ColorVBomb, ChipType.VBomb),
        (Powerup.CandyChip, ChipType.CandyChip),
        (Powerup.BringDownObject, ChipType.BringDown),
        (Powerup.Chameleon, ChipType.ChamelonChip),
        (Powerup.OreoCracker, ChipType.OreoCracker),
    ];

    /// <summary>
    /// A power without a row finds the default pair, so the result is the zero value of ChipType.
    /// </summary>
    public static ChipType GetChipTypeFromPower(Powerup power) => Array.Find(PlacedPieces, pair => pair.Power == power).Chip;

    /// <summary>
    /// SimpleChip gives None, and a kind without a row gives the zero value, so SetChip checks the
    /// plain kinds by name.
    /// </summary>
    public static Powerup ChipTypeToPowerup(ChipType kind) => Array.Find(PlacedPieces, pair => pair.Chip == kind).Power;

    /// <summary>Whether the obstacle lies over a piece instead of taking its place.</summary>
    public static bool IsBlockTypeIncludingChip(IBlockType kind) =>
        kind is IBlockType.ChocolateJail or IBlockType.GreenSlimeChild;

    /// <summary>
    /// ChocolateJail gives 2; an obstacle that takes the piece's place gives 1, as does
    /// IBlockType.None.
    /// </summary>
    public static int GetBlockLayerNo(IBlockType kind) => IsBlockTypeIncludingChip(kind) ? 2 : 1;

    /// <summary>
    /// Tests a range of enum values, so the numbered members must stay together in IBlockType.
    /// </summary>
    public static bool IsNumberChocolate(IBlockType kind) =>
        kind is >= IBlockType.NumberChocolate and <= IBlockType.NumberChocolate_6;

    /// <summary>Whether items travel from marked entries to marked exits in this mode.</summary>
    public static bool BringsItemsDown(GoalTarget mode) => mode is GoalTarget.BringDown or GoalTarget.CollectCracker;

    public static ChipType GetChipTypeFromString(string token) => PieceTokens.KindOf(token);

    public static int GetChipColorFromString(string token) => PieceTokens.ColourOf(token);

    public static string GetChipJsonFormat(ChipType kind, int colour) => PieceTokens.Write(kind, colour);

    public static IBlockType GetBlockTypeFromString(string token) => ObstacleTokens.Read(token);

    public static string GetBlockJsonFormat(IBlockType kind) => ObstacleTokens.Write(kind);
}
