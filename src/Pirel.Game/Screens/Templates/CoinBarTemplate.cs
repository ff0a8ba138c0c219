namespace Pirel.Game;

/// <summary>The coin bar, and the effects of coins flying into it.</summary>
internal static class CoinBarTemplate
{
    /// <summary>In front of the lobby and the level's panel, or of the pop-ups and their celebrations, by its layer.</summary>
    private const int Order = 2;

    public static CoinBar Create(Node parent)
    {
        var canvas = new Canvas("CoinBar", SortingLayer.Panel, Order, parent).Hidden();
        var bar = canvas.Box("Bar", 0, 0, 216, 64).Pin(Anchors.TopLeft, 14, -14);
        bar.Plate("ui/counter", 6, 0, 184, 56);
        var balance = bar.Text("0", TextStyles.Outlined(30), -1, 1, 96);
        bar.Add(new UpdateCoin(balance));
        var coin = bar.Icon("ui/coin", -80, 0, 66).Node;
        var add = bar.Round("icons/plus", Tone.Green, 82, 0, 68);
        return new(canvas, add, coin, add.Face.Badge("x2", 26, -20, 36).Node.Parent!.Hidden());
    }

    public static Node Burst(Node source, Vector3 offset) => source.Child("CoinBurst", offset.X, offset.Y)
        .Glow(Palette.Gold, 340, 0.8f).Ring(Palette.Gold, 260, 0.6f).Sparks(Palette.Gold, 14, 520);

    public static Node FlyingCoin(CoinBar bar, Vector3 start)
    {
        var coin = bar.Canvas.Child("FlyingCoin", start.X, start.Y).Trail(Palette.Gold);
        var face = coin.Picture("ui/coin").Node;
        coin.Add(new Animator().Loop("Spin", 0.33f, t => face.Scale = new(0.7f + 0.4f * float.CosPi(2 * t), 1.1f)));
        return coin;
    }

    public static Node Arrival(CoinBar bar) => bar.Coin.Child("Arrival").Flare(Palette.Gold, 170).Sparks(Palette.Cream, 8);
}
