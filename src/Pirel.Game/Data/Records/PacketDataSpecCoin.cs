namespace Pirel.Game;

/// <summary>A row of the coin shop, keyed by <see cref="lid"/>.</summary>
public sealed class PacketDataSpecCoin
{
    public int coin;
    public int lid;
    public int mark;
    public float price;
    public float rate;
    public int view;
    public int secret_sale_add;
    public int coin_shop_add;
}
