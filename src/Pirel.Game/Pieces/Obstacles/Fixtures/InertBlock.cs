namespace Pirel.Game;

/// <summary>A block that no crush affects and that, unless it says otherwise, no booster can be aimed at.</summary>
public abstract class InertBlock : BlockInterface
{
    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => false;

    public sealed override void BlockCrush(int fromCrushId, int subId)
    {
    }
}
