/*
 * Passes a hit that TakeHit accepts to LoseLayer; while layers remain it ends there, and the loss
 * of the last one also counts toward the goal and removes the block.
 */
namespace Pirel.Game;

/// <summary>A stone block of one to three layers.</summary>
public sealed class Crunky : LayeredBlock
{
    private const float CrumbleSeconds = 1;

    public override bool EnableBoosterCandyPack => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (!TakeHit())
            return;

        SoundSFX.PlayCap(SFXIndex.CrackerRemove);
        if (!LoseLayer())
            return;

        Game.DecreaseCollect(CollectBlockType.Crunky, countPrevValue: true);
        Crush();
        Node.Destroy(CrumbleSeconds);
    }
}
