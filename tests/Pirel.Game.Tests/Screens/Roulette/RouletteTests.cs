/*
 * Checks the daily wheel: its free spin, the paid and video spins that follow, and the day on
 * which it returns. A HeadlessGame meets the wheel by itself at the start, while tests of later
 * spins use a Lobby and OpenAfterFreeSpin, which marks the free spin as taken and sets the purse.
 * Results are read from the player's coins and boosters and from the popup on top. The calendar is
 * moved by hand to cross into another day.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class RouletteTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_free_spin_cannot_be_left_and_pays_what_stops_under_the_pointer(int seed)
    {
        using var game = new HeadlessGame(new() { Seed = seed });
        var roulette = game.AwaitPopup<PopupDailySpinReward>();
        int boosters = game.Player.BoosterCount.Sum();
        Assert.False(roulette.objCloseButton.IsActive);

        game.Click("Free Spin");
        // Neither the back key nor this click may end the spin; the reward must still come.
        game.PressKey(Key.Escape);
        game.Click(new Vector2(-305, -555));
        var shown = game.AwaitPopup<PopupRewardItems>().Slots[0];

        // The wheel has turned, so the winning slot is the one whose first child now stands
        // highest. Its sibling index is also its index in itemData.
        var top = roulette.Wheel.rouletteBody.Children.MaxBy(slot => slot.Children[0].Position.Y)!;
        var (prize, _) = PopupDailySpinReward.itemData[top.SiblingIndex];
        Assert.Equal((top.Find<Image>()!.Sprite, prize.AmountText), (shown.Icon.Sprite, shown.Amount.Text));
        // A coin prize adds its value in coins and no booster; any other prize adds one booster
        // and no coins.
        var expected = prize.item_index == ServerItemIndex.Coin ? (prize.value, 0) : (0, 1);
        Assert.Equal(expected, (game.Player.Coin, game.Player.BoosterCount.Sum() - boosters));

        game.AwaitInput();
        game.Click("Claim");
        // Once the free spin is claimed the wheel offers one for coins, and from then on the back
        // key closes it.
        Assert.True(roulette.CoinButton.IsActive);
        game.PressKey(Key.Escape);
        Assert.Null(game.Popups.CurrentPopup);
    }

    [Fact]
    public void Every_label_of_the_wheel_reads_from_the_rim_inward()
    {
        using var game = new HeadlessGame();
        var wheel = game.AwaitPopup<PopupDailySpinReward>().Wheel.rouletteBody;
        foreach (var label in wheel.Children.Select(slot => slot.Find<Label>()!.Node))
        {
            // The label's own X axis in world space is the direction in which its text runs.
            var reading = Vector2.Normalize((label.ToWorld(Vector3.UnitX) - label.Position).XY);
            var inward = Vector2.Normalize((wheel.Position - label.Position).XY);
            // Both vectors have length 1, so the product is the cosine of the angle between them:
            // above 0.99 allows about 8 degrees, and text running outward would give about -1.
            Assert.True(Vector2.Dot(reading, inward) > 0.99f, $"{label.Find<Label>()!.Text} reads along {reading}");
        }
    }

    /// <summary>
    /// Counted from noon, 13 hours reach 1:00 on the next day and 11 hours only 23:00 on the same
    /// day. With -48 the clock is set back two days, and a different but earlier date must not give
    /// another spin.
    /// </summary>
    [Theory]
    [InlineData(13, true)]
    [InlineData(11, false)]
    [InlineData(-48, false)]
    public void The_lobby_opens_it_again_only_on_a_later_day(int hoursAfterNoon, bool opens)
    {
        using var game = new Lobby();
        game.Player.SetDailyBonusReceived();
        game.Calendar.Now += TimeSpan.FromHours(hoursAfterNoon);

        // The lobby has to be entered anew for the wheel to open by itself.
        game.Scenes.RemoveCurrentScene();
        game.Scenes.LoadScene(SceneType.Lobby, SceneChangeEffect.None);
        game.AwaitScene(SceneType.Lobby);

        Assert.Equal(opens, game.Popups.CurrentPopup is PopupDailySpinReward);
    }

    /// <summary>
    /// Five coins are just enough and leave 0 with the wheel still on top. Four are left untouched,
    /// and the coin shop opens instead.
    /// </summary>
    [Theory]
    [InlineData(5, 0, PopupType.PopupEventDailySpinReward)]
    [InlineData(4, 4, PopupType.PopupShopCoin)]
    public void Without_a_video_a_spin_costs_five_coins(int coins, int left, PopupType onTop)
    {
        using var game = new Lobby();
        var roulette = OpenAfterFreeSpin(game, coins);

        game.Click((RectNode)roulette.CoinButton);

        Assert.Equal((left, onTop), (game.Player.Coin, game.Popups.CurrentPopupType));
    }

    [Fact]
    public void A_paid_spin_across_midnight_leaves_the_new_day_its_free_one()
    {
        using var game = new Lobby();
        game.Click((RectNode)OpenAfterFreeSpin(game, coins: 5).CoinButton);
        // Midnight passes while the paid spin is running. Its reward must not count as the new
        // day's free spin.
        game.Calendar.Now += TimeSpan.FromDays(1);
        game.AwaitPopup<PopupRewardItems>();

        Assert.True(PopupDailySpinReward.IsNewDay);
    }

    [Fact]
    public void The_video_button_never_charges()
    {
        using var game = new Lobby(withVideos: true);
        // Twenty coins would cover a spin, so a wrong charge would show in the balance.
        var roulette = OpenAfterFreeSpin(game, coins: 20);
        game.Click("Spin again");
        game.WatchVideo(toTheEnd: false);
        Assert.True(roulette.VideoButton.IsActive);

        // The video that the button promised is gone by the time it is pressed.
        game.AwaitVideo();
        // Uses up the ready video behind the wheel's back. The press must then neither spin for
        // coins nor fail, but bring up the coin button.
        AdsManager.Instance.ShowRewardAds();
        roulette.OnPressSpin();

        Assert.Equal(20, game.Player.Coin);
        Assert.True(roulette.CoinButton.IsActive);
    }

    [Fact]
    public void A_video_buys_a_spin_and_another_doubles_its_prize_once()
    {
        using var game = new Lobby(withVideos: true);
        var roulette = OpenAfterFreeSpin(game, coins: 0);
        int before = game.Wealth;
        game.Click("Spin again");
        game.WatchVideo();
        game.AwaitPopup<PopupRewardItems>();
        game.AwaitInput();
        // The prize is random, so it is measured as the gain in wealth; doubling must bring the
        // total gain to twice that.
        int prize = game.Wealth - before;

        game.Click("Double it");
        // A video broken off pays nothing, yet the offer remains for another try.
        game.WatchVideo(toTheEnd: false);
        Assert.Equal(before + prize, game.Wealth);

        game.AwaitVideo();
        game.Click("Double it");
        game.WatchVideo();
        Assert.False(game.AwaitPopup<PopupRewardItems>().DoubleOffer.IsActive);
        Assert.Equal(before + 2 * prize, game.Wealth);

        game.AwaitInput();
        game.Click("Claim");
        Assert.Same(roulette, game.Popups.CurrentPopup);
    }

    [Fact]
    public void The_option_table_bonus_keeps_to_its_priorities_and_bounds()
    {
        using var game = new Lobby();
        var table = new LiteDailyBonusTable();
        Assert.Equal(ServerItemIndex.BoosterCandyPack, table.GetRandRewardItemData().item_index);

        var options = ServerDataTable.Instance.m_dicTableOption;
        // With the other options gone, only the hammer can be drawn.
        options.Clear();
        (options["DailyBonusPriorityHammer"], options["DailyBonusHammerMin"], options["DailyBonusHammerMax"]) = ("3", "1", "2");
        table.SetTableFromOptionTable();

        // Fifty draws reduced to their distinct values must give exactly 1 and 2, so both bounds
        // are included and nothing lies outside them.
        Assert.Equal<RewardItemData>(
            [new(ServerItemIndex.BoosterHammer, 1), new(ServerItemIndex.BoosterHammer, 2)],
            Enumerable.Range(0, 50).Select(_ => table.GetRandRewardItemData()).Distinct().OrderBy(reward => reward.value));
    }

    private static PopupDailySpinReward OpenAfterFreeSpin(Lobby game, int coins)
    {
        game.Player.SetDailyBonusReceived();
        game.Player.SetCoin(coins);
        return game.Open<PopupDailySpinReward>("Roulette");
    }
}
