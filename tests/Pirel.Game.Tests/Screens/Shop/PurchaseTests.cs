/*
 * Follows a purchase in a level from click to result, for boosters and for the five moves offered
 * after a loss. A Table built on the TwoMoves sample is driven like a player would, and the tests
 * compare purse, stock, move count and the popup on top. Booster tests go through SecondOffer and
 * OpenStore, and move tests through OutOfMoves, which loses the level first. Prices are read from
 * the live shop table, which some tests alter before the popup that uses it opens.
 */
using static Pirel.Game.Tests.Samples;

namespace Pirel.Game.Tests;

public sealed class PurchaseTests
{
    /// <summary>
    /// The game's own table rather than a copy, so changing an offer here changes what is sold.
    /// </summary>
    private static Dictionary<int, PacketDataSpecItemData> Shop => ServerDataTable.Instance.m_dicTableItemShop;

    [Theory]
    [InlineData(BoosterType.Hammer)]
    [InlineData(BoosterType.CandyPack)]
    [InlineData(BoosterType.HBomb)]
    [InlineData(BoosterType.VBomb)]
    public void Bought_boosters_are_saved_at_once_and_shown_when_they_land(BoosterType type)
    {
        using var table = new Table(TwoMoves);
        var offer = SecondOffer(table, type);
        // The exact price, so a correct charge leaves 0.
        table.Player.SetCoin(offer.normal_price);
        OpenStore(table, type);
        table.Click(offer.normal_price.ToString());

        // Reads the saved data back before any more frames run; a purchase stored only on landing
        // would show up as missing.
        table.Player.LoadBoosterData();
        table.Player.LoadCoinData();
        var button = table.ButtonOf(type);
        Assert.Equal(
            (offer.normal_cnt, 0, false), (table.Stock(type), table.Player.Coin, table.Popups.IsActive));
        // Stock is already paid out, but the button keeps its buy badge until the boosters arrive.
        // Settle below lets them land.
        Assert.True(button.BuyBadge.IsActive);

        table.Settle();
        Assert.Equal((offer.normal_cnt.ToString(), false), (button.CountText.Text, button.BuyBadge.IsActive));
    }

    [Fact]
    public void A_sale_charges_its_own_price_and_a_short_purse_opens_the_coin_shop()
    {
        using var table = new Table(TwoMoves);
        var offer = SecondOffer(table, BoosterType.Hammer);
        (offer.onsale, offer.sale_cnt, offer.sale_price) = (1, 7, 33);
        // With a price of 33, 32 coins must be refused whole and 34 must leave 1. The stock of 7
        // is the sale's count, as OpenStore began from 0.
        table.Player.SetCoin(32);
        OpenStore(table, BoosterType.Hammer);
        table.Click("33");
        table.AwaitPopup<PopupShopCoin>();
        Assert.Equal(32, table.Player.Coin);

        table.PressKey(Key.Escape);
        table.Player.SetCoin(34);
        table.Click("33");
        Assert.Equal((7, 1), (table.Stock(BoosterType.Hammer), table.Player.Coin));
    }

    [Fact]
    public void Five_bought_moves_resume_the_level()
    {
        using var table = OutOfMoves("N1:3,N4:3");
        table.Player.SetCoin(Shop[PopupGameOver.FiveMovesOffer].normal_price);
        table.Click("Play on");
        // The moves are added only after an animation, so the count is read once the board takes
        // input again.
        table.RunUntil(() => table.IsReady);
        Assert.Equal((5, 0), (table.Game.moveCount, table.Player.Coin));

        Assert.Equal(GameFailResultReason.Clear, table.PlayOut());
    }

    [Fact]
    public void Moves_in_flight_do_not_land_in_the_next_attempt()
    {
        using var table = OutOfMoves("N4:3");
        table.Player.SetCoin(Shop[PopupGameOver.FiveMovesOffer].normal_price);
        table.Click("Play on");
        // Leaves the level while the bought moves are under way. They belong to the lost attempt,
        // and level 3 must start with just its map's own count.
        table.Run(1.8f);
        table.Game.OnEventExitYes();

        table.StartLevel(new MapData(3));
        Assert.Equal((MapData.main.moveCount, true), (table.Game.moveCount, table.IsReady));
    }

    [Fact]
    public void Without_the_coins_the_offer_stays_and_closing_it_loses_the_level()
    {
        using var table = OutOfMoves("N4:3");
        table.Player.SetCoin(Shop[PopupGameOver.FiveMovesOffer].normal_price - 1);
        table.Click("Play on");
        table.AwaitPopup<PopupShopCoin>();
        // The back key closes the coin shop and uncovers the offer, which is still open; only
        // closing that too gives the level up.
        table.PressKey(Key.Escape);
        table.AwaitPopup<PopupGameOver>();

        table.Click("Close");
        table.AwaitScene(SceneType.Lobby);
    }

    [Fact]
    public void Moves_are_not_sold_without_a_price()
    {
        using var table = OutOfMoves("N4:3", before: () => Shop.Remove(PopupGameOver.FiveMovesOffer));
        table.Click("Play on");
        // No event marks a refused sale, so the test lets three seconds pass and checks that
        // nothing has changed.
        table.Run(3);

        Assert.Equal(0, table.Game.moveCount);
        Assert.IsType<PopupGameOver>(table.Popups.CurrentPopup);
    }

    /// <summary>
    /// Each text is the amount left over the target. In the first case N1 is met (0 of 3) and shown
    /// because N4 still lacks 3. In the second N4 lacks just 1, so the met N1 is dropped. A goal of
    /// 0, as N2 has, does not appear.
    /// </summary>
    [Theory]
    [InlineData("N1:3,N2:0,N4:3", "0 /3", "3 /3")]
    [InlineData("N1:3,N4:1", "1 /1")]
    public void The_offer_lists_met_goals_only_while_much_is_left(string goals, params string[] expected)
    {
        using var table = OutOfMoves(goals);
        var counts = Scene.FindAll<CollectBlockByGameOver>()
            .Select(goal => string.Concat(goal.TextTargetCount.Layout.Runs.Select(run => run.Text)));
        Assert.Equal(expected, counts);
    }

    /// <summary>
    /// The player's list holds shop ids for each booster, and index 1 takes the second of them; a
    /// booster with fewer than two offers would throw.
    /// </summary>
    private static PacketDataSpecItemData SecondOffer(Table table, BoosterType type) =>
        Shop[table.Player.dicBoosterItemList[ServerDataTable.GetBoosterItemIndex(type)][1]];

    /// <summary>
    /// Sets the stock to 0, without which the click would not lead to the store and later counts
    /// would include old boosters.
    /// </summary>
    private static void OpenStore(Table table, BoosterType type)
    {
        table.Player.UpdateBoosterData(type, 0);
        table.ClickBooster(type);
        table.AwaitPopup<PopupInGameItemStore>();
    }

    private static Table OutOfMoves(string goals, Action? before = null)
    {
        var table = new Table(TwoMoves, goals, moves: 1);
        // Runs between building the table and losing, the moment to change the shop before
        // PopupGameOver reads it.
        before?.Invoke();
        table.Swipe(3, 0, Side.Left);
        table.AwaitPopup<PopupGameOver>();
        return table;
    }
}
