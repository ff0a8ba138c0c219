/*
 * Plays the two ways of spending coins in a level: boosters from the in-game store, and five more
 * moves once the level is lost. The tests drive a headless Table by clicks, keys and swipes, then
 * read the player's coins, stock and open popups. SecondOffer and OpenStore prepare a booster
 * sale; OutOfMoves plays the single move and hands over a table with PopupGameOver open. Prices
 * come from the shop table, so purses are set relative to it, after the Table is built.
 */
namespace Pirel.Game.Tests;

public class PurchaseTests
{
    private const int FiveMovesOffer = 6;

    /// <summary>
    /// Row 0 is the lower line. Swiping (3, 0) left turns r r y r into r r r y, a match of three;
    /// the two g's at the upper right become three by swapping the last two columns.
    /// </summary>
    private const string TwoMoves = """
        p y o b g g y g
        r r y r o p b o
        """;

    /// <summary>
    /// Looked up at each use. Tests edit its entries in place, which the game then reads.
    /// </summary>
    private static Dictionary<int, PacketDataSpecItemData> Shop => ServerDataTable.Instance.m_dicTableItemShop;

    [Theory]
    [InlineData(BoosterType.Hammer)]
    [InlineData(BoosterType.CandyPack)]
    [InlineData(BoosterType.HBomb)]
    [InlineData(BoosterType.VBomb)]
    public void BoughtBoostersAreSavedAtOnceAndShownWhenTheyLand(BoosterType type)
    {
        using var table = new Table(TwoMoves);
        var offer = SecondOffer(table, type);
        table.Player.SetCoin(offer.normal_price);
        OpenStore(table, type);
        table.Click(offer.normal_price.ToString());

        // Loading again puts the saved values in place of those in memory, so the counts below
        // prove that the purchase was stored before its animation ended.
        table.Player.LoadBoosterData();
        table.Player.LoadCoinData();
        var button = Scene.FindAll<ButtonBooster>().Single(each => each.booster.boosterType == type);
        Assert.Equal(
            (offer.normal_cnt, 0, false), (table.Player.BoosterCount[(int)type], table.Player.Coin, table.Popups.IsActive));
        Assert.True(button.BuyBadge.IsActive);

        table.Settle();
        Assert.Equal((offer.normal_cnt.ToString(), false), (button.CountText.Text, button.BuyBadge.IsActive));
    }

    [Fact]
    public void ASaleChargesItsOwnPriceAndAShortPurseOpensTheCoinShop()
    {
        using var table = new Table(TwoMoves);
        var offer = SecondOffer(table, BoosterType.Hammer);
        (offer.onsale, offer.sale_cnt, offer.sale_price) = (1, 7, 33);
        // One coin short of the sale price of 33. Later 34 coins leave 1, which tells the sale
        // price apart from the normal one.
        table.Player.SetCoin(32);
        OpenStore(table, BoosterType.Hammer);
        table.Click("33");
        table.AwaitPopup<PopupShopCoin>();
        Assert.Equal(32, table.Player.Coin);

        // Closes only the coin shop; the store beneath is still open, so its button can be clicked
        // again.
        table.PressKey(Key.Escape);
        table.Player.SetCoin(34);
        table.Click("33");
        Assert.Equal((7, 1), (table.Player.BoosterCount[(int)BoosterType.Hammer], table.Player.Coin));
    }

    [Fact]
    public void FiveBoughtMovesResumeTheLevel()
    {
        using var table = OutOfMoves("N1:3,N4:3");
        table.Player.SetCoin(Shop[FiveMovesOffer].normal_price);
        table.Click("Play on");
        table.RunUntil(() => table.IsReady);
        Assert.Equal((5, 0), (table.Game.MoveCount, table.Player.Coin));

        Assert.Equal(GameFailResultReason.Clear, table.PlayOut());
    }

    [Fact]
    public void MovesInFlightDoNotLandInTheNextAttempt()
    {
        using var table = OutOfMoves("N4:3");
        table.Player.SetCoin(Shop[FiveMovesOffer].normal_price);
        table.Click("Play on");
        // Stops after the purchase but before the moves arrive. If they still landed, the next
        // level would start with more moves than its map gives.
        table.Run(1.8f);
        table.Game.OnEventExitYes();

        table.StartLevel(new MapData(3));
        Assert.Equal((MapData.main.moveCount, true), (table.Game.MoveCount, table.IsReady));
    }

    [Fact]
    public void WithoutTheCoinsTheOfferStaysAndClosingItLosesTheLevel()
    {
        using var table = OutOfMoves("N4:3");
        table.Player.SetCoin(Shop[FiveMovesOffer].normal_price - 1);
        table.Click("Play on");
        table.AwaitPopup<PopupShopCoin>();
        table.PressKey(Key.Escape);
        table.AwaitPopup<PopupGameOver>();

        table.Click("Close");
        table.AwaitScene(SceneType.Lobby);
    }

    [Fact]
    public void MovesAreNotSoldWithoutAPrice()
    {
        // The offer is removed once the table exists but before the losing swipe, so the popup
        // opens without a price to charge.
        using var table = OutOfMoves("N4:3", before: () => Shop.Remove(FiveMovesOffer));
        table.Click("Play on");
        table.Run(3);

        Assert.Equal(0, table.Game.MoveCount);
        Assert.IsType<PopupGameOver>(table.Popups.CurrentPopup);
    }

    /// <summary>
    /// The texts give what is left of each goal. The swipe clears three for N1, leaving 0 of 3.
    /// With N4 still lacking 3, the met N1 is listed too; with N4 lacking only 1, it is left out.
    /// N2 asks for 0 and is not listed.
    /// </summary>
    [Theory]
    [InlineData("N1:3,N2:0,N4:3", "0 /3", "3 /3")]
    [InlineData("N1:3,N4:1", "1 /1")]
    public void TheOfferListsMetGoalsOnlyWhileMuchIsLeft(string goals, params string[] expected)
    {
        using var table = OutOfMoves(goals);
        var counts = Scene.FindAll<CollectBlockByGameOver>()
            .Select(goal => string.Concat(goal.TextTargetCount.Layout.Runs.Select(run => run.Text)));
        Assert.Equal(expected, counts);
    }

    private static PacketDataSpecItemData SecondOffer(Table table, BoosterType type) =>
        Shop[table.Player.dicBoosterItemList[ServerDataTable.GetBoosterItemIndex(type)][1]];

    /// <summary>
    /// Stock is emptied first, so that the click leads to the store and the count after a purchase
    /// equals what the offer gave.
    /// </summary>
    private static void OpenStore(Table table, BoosterType type)
    {
        table.Player.UpdateBoosterData(type, 0);
        table.ClickBooster(type);
        table.AwaitPopup<PopupInGameItemStore>();
    }

    /// <summary>
    /// The caller owns the table and must dispose of it.
    /// </summary>
    private static Table OutOfMoves(string goals, Action? before = null)
    {
        var table = new Table(TwoMoves, goals, moves: 1);
        before?.Invoke();
        table.Swipe(3, 0, Side.Left);
        table.AwaitPopup<PopupGameOver>();
        return table;
    }
}
