/*
 * Checks the coin shop and the display around it: coins paid for videos, the coin bar's layer, the
 * flying coins and the reward slots. The tests open popups through the lobby's plus button or
 * directly through Popups, then look at which popup is on top and where the coin bar is drawn. The
 * bar is raised to the popup layer while the shop needs it and must afterwards go back, stay or
 * vanish, depending on what lies beneath.
 */
namespace Pirel.Game.Tests;

public sealed class CoinShopTests
{
    [Fact]
    public void Each_video_watched_out_pays_five_coins_and_the_back_key_waits_for_them()
    {
        using var game = new Lobby(withVideos: true);
        var shop = game.Open<PopupShopCoin>("icons/plus");
        foreach (bool toTheEnd in new[] { true, false, true })
        {
            game.AwaitVideo();
            game.Step();
            game.Click("Watch");
            game.WatchVideo(toTheEnd);
            // Pressed while the coins are still being paid; the shop must ignore it, as the check
            // after the loop shows.
            if (toTheEnd)
                game.PressKey(Key.Escape);
            game.AwaitInput();
        }

        Assert.Same(shop, game.Popups.CurrentPopup);
        // Two of the three videos ran to the end, so 2 x 5 = 10.
        Assert.Equal(("10", SortingLayer.Popup), (game.CoinBar.Find<Label>()!.Text, game.CoinBar.Layer));

        game.Click("Close");
        Assert.Equal((true, SortingLayer.Panel), (game.CoinBar.IsActive, game.CoinBar.Layer));
    }

    [Theory]
    [InlineData(false, PopupType.PopupShopCoin)]
    [InlineData(true, PopupType.PopupCoinDoubleShop)]
    public void The_add_button_comes_back_however_its_shop_goes(bool paysDouble, PopupType shop)
    {
        using var game = new Lobby();
        game.Player.EnabledDoubleShopCoin = paysDouble;
        game.Open<PopupShopCoin>("icons/plus");
        // Closes the shop without its own button, which must still make the add button usable
        // again.
        game.Popups.CloseAllPopup();

        game.Click("icons/plus");

        Assert.Equal(shop, game.Popups.CurrentPopupType);
    }

    /// <summary>
    /// Tens are rounded down and kept between 1 and 10: 5 gives 1, 35 gives 3, and 500 gives 10
    /// rather than 50.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(35, 3)]
    [InlineData(500, 10)]
    public void A_coin_flies_for_every_ten(int amount, int expected)
    {
        using var game = new Lobby();
        HashSet<Node> flown = [];
        bool done = false;
        UIManager.Instance.ShowGetCoinEffect(game.Episodes.Node, Vector2.Zero, () => done = true, amount);

        // Coins may come and go between frames, so the set gathers them at each step and counts
        // each node once.
        game.RunUntil(() =>
        {
            flown.UnionWith(game.CoinBar.Children.Where(child => child.Name == "FlyingCoin"));
            return done;
        });

        Assert.Equal(expected, flown.Count);
    }

    [Fact]
    public void Of_four_rewards_three_are_shown_about_the_middle()
    {
        using var game = new Lobby();
        var popup = (PopupRewardItems)game.Popups.Open(PopupType.PopupRewardItems)!;
        popup.SetData([.. Enumerable.Range(1, 4).Select(amount => new RewardItemData(ServerItemIndex.BoosterHammer, amount))]);
        game.Run(1);

        // Slots stand 200 apart around 0, and the fourth reward gets none.
        Assert.Equal(
            [("x 1", -200f), ("x 2", 0f), ("x 3", 200f)], popup.Slots.Select(slot => (slot.Amount.Text, slot.Root.Position.X)));
    }

    /// <summary>
    /// PopupNone stands for a bare level, where the bar must vanish with the shop. Over
    /// PopupGameOver, which sells moves, it stays.
    /// </summary>
    [Theory]
    [InlineData(PopupType.PopupGameOver, true)]
    [InlineData(PopupType.PopupNone, false)]
    public void In_a_level_the_coin_bar_outlasts_the_shop_only_over_something_for_sale(PopupType beneath, bool stays)
    {
        using var game = new Lobby();
        game.StartLevel(new MapData(1));
        game.Popups.Open(beneath);
        game.Popups.OpenPopupShopCoin();
        game.AwaitPopup<PopupShopCoin>();

        game.Click("Close");

        Assert.Equal(stays, game.CoinBar is { IsActive: true, Layer: SortingLayer.Popup });
        // The check above would also pass for a bar left active on another layer; this one rules
        // that out.
        Assert.Equal(stays, game.CoinBar.IsActive);
    }
}
