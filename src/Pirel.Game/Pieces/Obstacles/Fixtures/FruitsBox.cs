namespace Pirel.Game;

/// <summary>A crate from the block pool, which stays until it is told to go. No level can place one.</summary>
public sealed class FruitsBox : InertBlock
{
    public const string Item = "FruitsBox", CrushTemplate = "BlockCrush";

    private const float CrushSeconds = 1;

    public override void Initialize()
    {
        base.Initialize();
        SlotGravity.Reshading();
    }

    public void RemoveBlock()
    {
        ContentAssistant.main.GetItem(CrushTemplate, Position).Destroy(CrushSeconds);
        Crush();
        GamePools.PoolGameBlocks.Despawn(Node);
    }
}
