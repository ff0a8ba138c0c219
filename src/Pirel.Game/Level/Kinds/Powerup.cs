namespace Pirel.Game;

/// <summary>A special piece that a level places in a cell or a generator makes.</summary>
public enum Powerup
{
    None,
    SimpleBomb,
    CrossBomb,
    RainbowBomb,
    ColorHBomb,
    ColorVBomb,
    ColorDiagonalRBomb,
    ColorDiagonalLBomb,
    ColorRandomLineBomb,
    Plus5Move,
    CandyChip,
    BringDownObject,
    Chameleon,
    OreoCracker,
}
