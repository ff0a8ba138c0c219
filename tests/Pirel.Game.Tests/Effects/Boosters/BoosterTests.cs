/*
 * Uses each booster on a small board and checks the cells it clears, what it costs, and what
 * happens when it is refused, put down or interrupted. Aim picks the booster and a cell and leaves
 * the effect running, while Use also sees it through, so tests that look in mid-effect call Aim
 * and then Run. Cells are given as x and y with y counted up from the bottom, so (2, 3) is the
 * third cell of the top row, the one that WithTopCell replaces. A booster starts with a stock of
 * one unless a test sets it.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class BoosterTests
{
    /// <summary>Nothing refills it, and its bottom row keeps a move in reserve.</summary>
    private const string Plain = """
        o y g b p
        y g b p o
        g b p o y
        r r y r g
        """;

    public static TheoryData<BoosterType> Targeted =>
        [BoosterType.Hammer, BoosterType.CandyPack, BoosterType.HBomb, BoosterType.VBomb];

    /// <summary>
    /// All three aim at (4, 2). The hammer takes the o there and the p above falls. The row rocket
    /// empties that row and the top row drops into it. The column rocket empties column 4, which
    /// then fills from the side: p and b slide over from column 3, and g from column 2 into column
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.Hammer, "o y g b _ / y g b p p / g b p o y / r r y r g")]
    [InlineData(BoosterType.HBomb, "_ _ _ _ _ / o y g b p / g b p o y / r r y r g")]
    [InlineData(BoosterType.VBomb, "o y _ _ _ / y g b g _ / g b p o b / r r y r p")]
    public void A_use_clears_its_cells_and_costs_one_booster_but_no_move(BoosterType type, string expected)
    {
        using var table = new Table(Plain);
        table.Player.UpdateBoosterData(type, 2);

        table.Use(type, 4, 2);

        table.AssertRows(expected.Replace('/', '\n'));
        // Read again from storage, so the count of 1 below is the one that was saved and not just
        // the one in memory.
        table.Player.LoadBoosterData();
        Assert.Equal((1, "1", 20), (table.Stock(type), table.ButtonOf(type).CountText.Text, table.Game.moveCount));

        table.ClickBooster(type);
        Assert.True(CPanelGameUI.Instance.IsBoosterChosen, "a finished booster can be chosen again at once");
    }

    [Fact]
    public void The_gem_bomb_clears_the_board_when_its_fuse_has_burnt()
    {
        using var table = new Table(Plain, goals: "N1:3,N2:3");
        table.Aim(BoosterType.CandyPack, 2, 2);
        // The fuse is still burning at 2.1 seconds, so nothing may have gone yet; clearing early
        // would show here.
        table.Run(2.1f);
        table.AssertRows(Plain);

        table.Settle();
        Assert.Equal((GameFailResultReason.Clear, 0), (table.Game.Outcome, table.Stock(BoosterType.CandyPack)));
    }

    [Theory]
    [MemberData(nameof(Targeted))]
    public void A_chosen_booster_locks_the_others_and_is_put_down_unspent(BoosterType type)
    {
        using var table = new Table(Plain);
        var row = Scene.FindAll<ButtonBooster>();
        var (guide, board) = (CPanelGameUI.Instance.BoosterGuide, CPanelGameUI.Instance.Layout.BoardArea);
        var box = (RectNode)guide.Node;
        float textX = guide.textGuide.Node.LocalX;
        // Three ways to put the booster down: its own button, the back key and the options button.
        // The last leaves a pop-up open, which is closed after the loop.
        Action[] ways = [() => table.ClickBooster(type), () => Back(table), () => table.Click(Options)];
        foreach (var (use, cancel) in ways.Index())
        {
            Assert.False(table.Popups.IsActive);
            table.ClickBooster(type);
            table.Run(0.3f);
            Assert.Equal([table.ButtonOf(type)], row.Where(button => button.Button.Interactable));
            Assert.DoesNotContain(row, button => button.CountBadge.IsActiveInScene);
            // The text is nudged by 0.001 on every other use: uses 0 and 2 are off by that much
            // and use 1 is back at the start. The tolerance of 0.00001 is fine enough to tell them
            // apart.
            Assert.Equal(textX + (use % 2 == 0 ? 0.001f : 0), guide.textGuide.Node.LocalX, tolerance: 1e-5f);
            // The box is as tall as the distance from its own centre up to the top of the board.
            Assert.Equal(new(0, board.ScreenArea.Top - box.ScreenArea.Centre.Y), box.Size);

            cancel();
            Assert.All(row, button => Assert.True(button.Button.Interactable && button.CountBadge.IsActiveInScene));
        }

        table.Popups.CloseAllPopup();
        // With the booster put down, a click on a cell must not fire it. Three seconds would let
        // even the gem bomb's fuse burn out.
        table.ClickCell(2, 2);
        table.Run(3);
        table.AssertRows(Plain);
        Assert.Equal(1, table.Stock(type));
    }

    [Fact]
    public void A_booster_strikes_where_it_was_pressed_when_the_release_comes_elsewhere_in_the_same_frame()
    {
        using var table = new Table(Plain);
        table.Player.UpdateBoosterData(BoosterType.Hammer, 2);
        table.ClickBooster(BoosterType.Hammer);
        table.Run(0.2f);

        table.Events.Press(table.ScreenPoint(new(4, 2)));
        // Press and release are both queued before the one Step, so the game sees them in a single
        // frame. The pressed cell (4, 2) must count, not (0, 0).
        table.Events.Release(table.ScreenPoint(new(0, 0)));
        table.Step();
        table.Settle();

        table.AssertRows("o y g b _ / y g b p p / g b p o y / r r y r g".Replace('/', '\n'));
    }

    [Fact]
    public void The_back_key_puts_a_chosen_booster_down_as_it_goes_down_and_asks_to_quit_as_it_comes_up()
    {
        using var table = new Table(Plain);
        table.ClickBooster(BoosterType.Hammer);
        table.Run(0.3f);

        // Only the key going down is sent, and Flush delivers it. That alone must put the booster
        // down and must not open the quit pop-up yet.
        table.Events.KeyDown(Key.Escape);
        table.Flush();
        Assert.False(CPanelGameUI.Instance.IsBoosterChosen);
        Assert.False(table.Popups.IsActive);

        table.Events.KeyUp(Key.Escape);
        table.AwaitPopup<PopupGameQuit>();
        table.PressKey(Key.Escape);
        table.Run(0.5f);
        Assert.False(table.Popups.IsActive);
        Assert.Equal(1, table.Stock(BoosterType.Hammer));
    }

    [Theory]
    [InlineData("D")]
    [InlineData("O")]
    [InlineData("L")]
    [InlineData("_")]
    public void The_hammer_refuses_what_it_may_not_break_and_waits_for_another_cell(string cell)
    {
        using var table = new Table(WithTopCell(cell));
        string before = table.Rows;
        table.Aim(BoosterType.Hammer, 2, 3);
        table.Run(1);
        // The refusal must spend nothing, and the booster stays in hand: the click on (0, 3) below
        // fires it without choosing it again.
        Assert.Equal((before, 1), (table.Rows, table.Stock(BoosterType.Hammer)));

        table.ClickCell(0, 3);
        table.Settle();
        Assert.Null(table[0, 3].GetChip());
    }

    [Theory]
    [InlineData(BoosterType.HBomb, "D")]
    [InlineData(BoosterType.HBomb, "O")]
    [InlineData(BoosterType.HBomb, "g:O1")]
    [InlineData(BoosterType.CandyPack, "D")]
    [InlineData(BoosterType.CandyPack, "O")]
    [InlineData(BoosterType.CandyPack, "g:O1")]
    public void A_piece_that_must_survive_is_still_on_the_board_afterwards(BoosterType type, string cell)
    {
        using var table = new Table(WithTopCell(cell));
        var piece = table[2, 3].GetChip()!;

        table.Use(type, 2, 3);

        // Shows that the booster did go off, or the survival of the piece would prove nothing.
        Assert.Null(table[0, 3].GetChip());
        // Compares the object itself, so a new piece of the same kind in its place does not pass.
        // The cell is asked of the piece because it may have moved.
        Assert.Same(piece, piece.Cell?.GetChip());
        Assert.True(piece.IsOnCell && !piece.destroing);
    }

    [Theory]
    [InlineData("O2.3")]
    [InlineData("W")]
    [InlineData("_")]
    public void A_rocket_fires_from_a_cell_without_a_colour(string cell)
    {
        using var table = new Table(WithTopCell(cell));
        table.Aim(BoosterType.HBomb, 2, 3);
        // Looked for right after aiming, while the rocket still exists. Its id is 0 because the
        // picked cell has no colour to give it.
        Assert.Contains(Scene.FindAll<ColorHBomb>(), rocket => rocket is { id: 0, destroing: true });

        table.Settle();
        // Column 2 is left out, since what stays in the picked cell depends on the case.
        Assert.All([0, 1, 3, 4], x => Assert.Null(table[x, 3].GetChip()));
    }

    [Theory]
    [InlineData("O6")]
    [InlineData("O9")]
    public void The_hammer_knocks_a_pest_out_without_stunning_it(string pest)
    {
        using var table = new Table(WithTopCell(pest));
        table.Aim(BoosterType.Hammer, 2, 3);
        table.Run(0.6f);

        Assert.True(table[2, 3].block is Pest { isCrushed: true, LooksStunned: false });
    }

    [Theory]
    [MemberData(nameof(Targeted))]
    public void No_piece_is_left_adrift_whatever_was_picked(BoosterType type)
    {
        foreach (string cell in "rB rH rV W L N0R O13.2 O2.3 O3.1 O4 O11.1.H2 O12 W:O1".Split(' '))
        {
            using var table = new Table(WithTopCell(cell));
            table.Use(type, 2, 3);
            table.Run(2);

            // A piece is adrift when its cell does not point back to it, or when it has no cell at
            // all, as null is not the piece either.
            var adrift = Scene.FindAll<Chip>().Where(chip => chip.Cell?.GetChip() != chip);
            // The counters and the drop lock must be back at rest too, or the board would wait for
            // ever. The cell is the message, so a failure names the case.
            Assert.True(!adrift.Any() && table.Game is { matching: 0, gravity: 0, isLockDrop: false }, cell);
        }
    }

    [Fact]
    public void Picking_a_cell_beside_a_selected_gem_is_no_swap()
    {
        using var table = new Table(Plain);
        // Selects the gem at (3, 0), so the hammer's click on its neighbour (2, 0) could be taken
        // for the second half of a swap. Still having 20 moves shows that it was not.
        table.ClickCell(3, 0);
        table.Use(BoosterType.Hammer, 2, 0);

        Assert.Equal((20, 0), (table.Game.moveCount, table.Stock(BoosterType.Hammer)));
    }

    [Fact]
    public void No_booster_is_taken_in_a_lull_of_the_turn()
    {
        // The added bottom row lets the swipe turn o o b o p into o o o b p, a match that starts a
        // turn.
        using var table = new Table(WithTopCell("O4") + "\no o b o p");
        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => !table.Game.isTurnResultEnd);
        int lulls = 0;
        for (; !table.Game.isTurnResultEnd; table.Step())
        {
            lulls += table.Game.CanIWait() ? 1 : 0;
            // Tried in every frame of the turn, including those where CanIWait is true and the
            // board only seems to be at rest.
            table.ButtonOf(BoosterType.Hammer).UseBoosterInterface();
            Assert.False(CPanelGameUI.Instance.IsBoosterChosen);
        }

        // Without a single lull the loop would not have tested what the name promises.
        Assert.NotEqual(0, lulls);
    }

    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(0, 3, 0)]
    public void The_shuffle_comes_from_stock_or_else_costs_three_coins(int stock, int coins, int coinsLeft)
    {
        using var table = Stocked(stock, coins);
        string before = table.Rows;
        table.ClickBooster(BoosterType.Shuffle);
        // The second click comes before the first shuffle is done and must not charge again,
        // neither from the stock nor in coins.
        table.ClickBooster(BoosterType.Shuffle);
        table.Run(5);

        Assert.NotEqual(before, table.Rows);
        // Sorting the characters of both boards compares what they hold and not where, so a
        // shuffle may move gems but not change them.
        Assert.Equal(before.Order(), table.Rows.Order());
        Assert.Equal((0, coinsLeft), (table.Stock(BoosterType.Shuffle), table.Player.Coin));
        Assert.True(table.ButtonOf(BoosterType.Shuffle).PriceBadge.IsActiveInScene);

        table.ClickBooster(BoosterType.Hammer);
        Assert.True(CPanelGameUI.Instance.BoosterGuide.boosterIcon.IsRunning, "the guide has its card back after a shuffle");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_shuffle_that_a_move_gets_ahead_of_costs_nothing(int stock)
    {
        using var table = Stocked(stock, coins: 3);
        table.ClickBooster(BoosterType.Shuffle);
        // Short enough that the shuffle has been asked for but not carried out. The move then goes
        // first, so one of the 20 moves is spent and no stock or coin.
        table.Run(0.12f);
        table.Play(3, 0, Side.Left);

        Assert.Equal((19, stock, 3), (table.Game.moveCount, table.Stock(BoosterType.Shuffle), table.Player.Coin));
    }

    [Fact]
    public void A_shuffle_that_cannot_be_paid_for_opens_the_coin_shop()
    {
        // One coin short of the price of three, with nothing in stock.
        using var table = Stocked(stock: 0, coins: 2);
        table.ClickBooster(BoosterType.Shuffle);
        table.AwaitPopup<PopupShopCoin>();

        table.AssertRows(Plain);
        Assert.Equal(2, table.Player.Coin);
    }

    [Theory]
    [InlineData(BoosterType.Hammer, 0.2f)]
    [InlineData(BoosterType.CandyPack, 2)]
    [InlineData(BoosterType.CandyPack, 2.6f)]
    [InlineData(BoosterType.Shuffle, 0.6f)]
    public void The_level_can_be_left_in_mid_effect(BoosterType type, float after)
    {
        using var table = new Table(Plain);
        table.Aim(type, 2, 2);
        table.Run(after);
        table.Game.OnEventExitYes();
        table.AwaitLobby();

        // A fresh level after the interrupted effect: if a lock or a chosen booster were left over
        // from the last one, the rocket would not clear the top row.
        table.StartLevel(new Sketch(Plain).ToLevel());
        table.Use(BoosterType.HBomb, 4, 3);
        Assert.Null(table[0, 3].GetChip());
    }

    private static RectNode Options => (RectNode)CPanelGameUI.Instance.Layout.Widgets.Options;

    /// <summary>Presses the back key, and once more for the quit pop-up that it opens.</summary>
    private static void Back(Table table)
    {
        table.PressKey(Key.Escape);
        table.AwaitPopup<PopupGameQuit>();
        table.PressKey(Key.Escape);
    }

    /// <summary>
    /// Only the top row of Plain reads "o y g b p", so Replace changes that row alone and puts the
    /// cell at (2, 3).
    /// </summary>
    private static string WithTopCell(string cell) => Plain.Replace("o y g b p", $"o y {cell} b p");

    /// <summary>
    /// A table with a set shuffle stock and purse, so that a test can tell which of the two paid.
    /// The caller disposes of it.
    /// </summary>
    private static Table Stocked(int stock, int coins)
    {
        var table = new Table(Plain);
        table.Player.UpdateBoosterData(BoosterType.Shuffle, stock);
        table.Player.SetCoin(coins);
        return table;
    }
}
