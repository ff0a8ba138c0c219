namespace Pirel.Game;

/// <summary>
/// A flask that only its own colour cracks. The first crush of a board event uses up its hit, whatever the colour.
/// </summary>
public sealed class SpriteDrink : LayeredBlock
{
    private const int MostLayers = 3;

    public int DrinkID { get; private set; }

    public override bool EnableBoosterCandyPack => true;

    private IBlockType Kind => IBlockType.SpriteDrink_1_HP1 + MostLayers * DrinkID + (level - 1);

    /// <param name="level">Its layers, counted from 0.</param>
    public void Initialize(int id, int level)
    {
        Initialize();
        (DrinkID, this.level) = (id, level + 1);
        blockType = Kind;
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakeHit() && (fromCrushId == DrinkID || subId == DrinkID))
            CrushSpriteDrink();
    }

    /// <summary>Takes a layer off, even if it has been hit in this board event.</summary>
    public void CrushByForce()
    {
        if (!destroying)
            CrushSpriteDrink();
    }

    private void CrushSpriteDrink()
    {
        if (!LoseLayer())
        {
            blockType = Kind;
            return;
        }

        Game.DecreaseCollect(CollectBlockType.CarbonatedDrink, countPrevValue: true);
        Uncover();
    }
}
