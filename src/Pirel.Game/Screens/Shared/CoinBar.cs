namespace Pirel.Game;

/// <summary>The parts of the coin bar.</summary>
/// <param name="Coin">The picture that flying coins land on.</param>
/// <param name="DoubleMarker">Tells that the shop pays double.</param>
public sealed record CoinBar(Canvas Canvas, Button AddButton, Node Coin, Node DoubleMarker)
{
    private const float Dip = 50;

    /// <summary>Where a flying coin is at a share of its way: it swings out sideways and rises into the bar.</summary>
    public Vector3 OnTheWay(Vector3 start, float t) =>
        Utils.Bezier(t, start, Coin.Position with { Y = start.Y - Dip }, Coin.Position);
}
