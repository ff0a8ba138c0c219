namespace Pirel.Game;

/// <summary>A water lily in the stream's way, which the stream carries off to the panel. No level can place one.</summary>
public sealed class ConnectionObj : InertBlock
{
    public const string Template = "ConnectionObj";

    public override void Initialize()
    {
        base.Initialize();
        slot.RockCandyRemove();
    }

    public void Rescue()
    {
        if (destroying)
            return;

        Node.Layer = SortingLayer.Effect;
        Game.ThrowCollectItem(Node, CollectBlockType.MossTrailConnect, SwellDelay);
        Crush();
    }
}
