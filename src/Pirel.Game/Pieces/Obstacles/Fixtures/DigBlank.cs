namespace Pirel.Game;

/// <summary>The bedrock that fills the gaps of a digging board.</summary>
public sealed class DigBlank : InertBlock
{
    public override bool CanBeCrushedByNearSlot() => true;
}
