namespace Pirel.Game;

/// <summary>The values below <see cref="Max"/> index the player's stock; the others only name things in analytics.</summary>
public enum BoosterType
{
    Hammer,
    CandyPack,
    Shuffle,
    HBomb,
    VBomb,
    Max,
    Move5,
    Move1,
    NONE,
}
