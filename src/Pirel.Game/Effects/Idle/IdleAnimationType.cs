namespace Pirel.Game;

/// <summary>The kinds of idle animation that things on the board have.</summary>
public enum IdleAnimationType
{
    None,
    Pause,
    Crow,
    MagicalCrow,
    ChocolateJail,
    PastryBag,
    RescueFriend,
    Chameleon,
    ColorHVBomb,
    SimpleBomb,
    Rainbow,
    SmallCandy,
    GingermanUnderTile,
    MIlk,
    MossTrailExit,
    BringdownEntryExit,
    RailPortal,
    BoardLine,
    Hint,
}
