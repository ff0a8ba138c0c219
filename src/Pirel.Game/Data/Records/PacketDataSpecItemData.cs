namespace Pirel.Game;

/// <summary>An offer of the item shop, keyed by <see cref="iid"/>.</summary>
public sealed class PacketDataSpecItemData
{
    public string? description;
    public string? item_name;
    public string? message;
    public int iid;

    /// <summary>The <see cref="ServerItemIndex"/> of the booster on offer.</summary>
    public int iid_seq;
    public int item_type;
    public int price_type;
    public int unlock_level;
    public int unlock_point;
    public int use;

    /// <summary>Above 1, the offer wears badge number <c>mark - 1</c>.</summary>
    public int mark;
    public int normal_cnt;
    public int normal_price;

    /// <summary>1 when the sale count and price apply.</summary>
    public int onsale;
    public int sale_cnt;
    public int sale_price;

    /// <summary>A percentage to show on the offer, when above 0.</summary>
    public int sale_rate;
}
