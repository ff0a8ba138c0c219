namespace Pirel.Game;

public sealed partial class GameMain
{
    /// <summary>Full candy factories may spread their jam.</summary>
    public bool canBombCandyFactory;

    /// <summary>No factory phase is under way.</summary>
    public bool completeBombCandyFactory = true;

    /// <summary>Pastry bags may throw in this turn. Breaking a jail holds them off.</summary>
    public bool canMakeChocolateJail;

    public int magicalCrowHitCount;
    public int chameleonColorChanged;

    public float movingSlotTime = BoardManager.MOVING_SLOT_TIME;
    public Ease movingSlotEase = Ease.Linear;
}
