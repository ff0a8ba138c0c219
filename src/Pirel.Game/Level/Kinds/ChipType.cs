namespace Pirel.Game;

/// <summary>The kind of a piece. <see cref="ChamelonChip"/> and <see cref="Empty"/> occur in level data only.</summary>
public enum ChipType
{
    None,
    SimpleChip,
    BringDown,
    SimpleBomb,
    RainbowBomb,
    CrossBomb,
    HBomb,
    VBomb,
    DiagonalRBomb,
    DiagonalLBomb,
    MouseChip,
    CandyChip,
    ChamelonChip,
    OreoCracker,
    NumberChocolate,
    Empty,
}
