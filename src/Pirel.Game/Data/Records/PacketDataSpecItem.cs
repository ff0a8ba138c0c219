namespace Pirel.Game;

/// <summary>The item shop's table.</summary>
public sealed class PacketDataSpecItem
{
    public PacketDataSpecItemData[]? shop_ingame;
}
