using Pirel.Playtest;

namespace Pirel.Game.Tests;

public class BoosterTests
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

    [Theory]
    [InlineData(BoosterType.Hammer, "o y g b _ / y g b p p / g b p o y / r r y r g")]
    [InlineData(BoosterType.HBomb, "_ _ _ _ _ / o y g b p / g b p o y / r r y r g")]
    [InlineData(BoosterType.VBomb, "o y _ _ _ / y g b g _ / g b p o b / r r y r p")]
    public void AUseClearsItsCellsAndCostsOneBoosterButNoMove(BoosterType type, string expected)
    {
        using var table = new Table(Plain);
        table.Player.UpdateBoosterData(type, 2);

        Use(table, type, 4, 2);

        table.AssertRows(expected.Replace('/', '\n'));
        table.Player.LoadBoosterData();
        Assert.Equal((1, "1", 20), (Stock(table, type), Button(type).CountText.Text, table.Game.MoveCount));

        table.ClickBooster(type);
        Assert.True(CPanelGameUI.Instance.IsBoosterChosen, "a finished booster can be chosen again at once");
    }

    [Fact]
    public void TheGemBombClearsTheBoardWhenItsFuseHasBurnt()
    {
        using var table = new Table(Plain, goals: "N1:3,N2:3");
        Aim(table, BoosterType.CandyPack, 2, 2);
        table.Run(2.1f);
        table.AssertRows(Plain);

        table.Settle();
        Assert.Equal((GameFailResultReason.Clear, 0), (table.Game.Outcome, Stock(table, BoosterType.CandyPack)));
    }

    [Theory]
    [MemberData(nameof(Targeted))]
    public void AChosenBoosterLocksTheOthersAndIsPutDownUnspent(BoosterType type)
    {
        using var table = new Table(Plain);
        var row = Scene.FindAll<ButtonBooster>();
        Action[] ways = [() => table.ClickBooster(type), () => table.PressKey(Key.Escape), () => table.Click(Options)];
        foreach (var cancel in ways)
        {
            Assert.False(table.Popups.IsActive);
            table.ClickBooster(type);
            table.Run(0.3f);
            Assert.Equal([Button(type)], row.Where(button => button.Button.Interactable));
            Assert.DoesNotContain(row, button => button.CountBadge.IsActiveInScene);

            cancel();
            Assert.All(row, button => Assert.True(button.Button.Interactable && button.CountBadge.IsActiveInScene));
        }

        table.Popups.CloseAllPopup();
        table.ClickCell(2, 2);
        table.Run(3);
        table.AssertRows(Plain);
        Assert.Equal(1, Stock(table, type));
    }

    [Theory]
    [InlineData("D")]
    [InlineData("O")]
    [InlineData("L")]
    [InlineData("_")]
    public void TheHammerRefusesWhatItMayNotBreakAndWaitsForAnotherCell(string cell)
    {
        using var table = new Table(WithTopCell(cell));
        string before = table.Rows;
        Aim(table, BoosterType.Hammer, 2, 3);
        table.Run(1);
        Assert.Equal((before, 1), (table.Rows, Stock(table, BoosterType.Hammer)));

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
    public void APieceThatMustSurviveIsStillOnTheBoardAfterwards(BoosterType type, string cell)
    {
        using var table = new Table(WithTopCell(cell));
        var piece = table[2, 3].GetChip()!;

        Use(table, type, 2, 3);

        Assert.Null(table[0, 3].GetChip());
        Assert.Same(piece, piece.Cell?.GetChip());
        Assert.True(piece.IsOnCell && !piece.destroing);
    }

    [Theory]
    [InlineData("O2.3")]
    [InlineData("W")]
    [InlineData("_")]
    public void ARocketFiresFromACellWithoutAColour(string cell)
    {
        using var table = new Table(WithTopCell(cell));
        Aim(table, BoosterType.HBomb, 2, 3);
        Assert.Contains(Scene.FindAll<ColorHBomb>(), rocket => rocket is { id: 0, destroing: true });

        table.Settle();
        Assert.All([0, 1, 3, 4], x => Assert.Null(table[x, 3].GetChip()));
    }

    [Theory]
    [InlineData("O6")]
    [InlineData("O9")]
    public void TheHammerKnocksAPestOutWithoutStunningIt(string pest)
    {
        using var table = new Table(WithTopCell(pest));
        Aim(table, BoosterType.Hammer, 2, 3);
        table.Run(0.6f);

        Assert.True(table[2, 3].block is Pest { isCrushed: true, LooksStunned: false });
    }

    [Theory]
    [MemberData(nameof(Targeted))]
    public void NoPieceIsLeftAdriftWhateverWasPicked(BoosterType type)
    {
        foreach (string cell in "rB rH rV W L N0R O13.2 O2.3 O3.1 O4 O11.1.H2 O12 W:O1".Split(' '))
        {
            using var table = new Table(WithTopCell(cell));
            Use(table, type, 2, 3);
            table.Run(2);

            var adrift = Scene.FindAll<Chip>().Where(chip => chip.Cell?.GetChip() != chip);
            Assert.True(!adrift.Any() && table.Game is { matching: 0, gravity: 0, isLockDrop: false }, cell);
        }
    }

    [Fact]
    public void PickingACellBesideASelectedGemIsNoSwap()
    {
        using var table = new Table(Plain);
        table.ClickCell(3, 0);
        Use(table, BoosterType.Hammer, 2, 0);

        Assert.Equal((20, 0), (table.Game.MoveCount, Stock(table, BoosterType.Hammer)));
    }

    [Fact]
    public void NoBoosterIsTakenInALullOfTheTurn()
    {
        using var table = new Table(WithTopCell("O4") + "\no o b o p");
        table.Swipe(3, 0, Side.Left);
        table.RunUntil(() => !table.Game.isTurnResultEnd);
        int lulls = 0;
        for (; !table.Game.isTurnResultEnd; table.Step())
        {
            lulls += table.Game.CanIWait() ? 1 : 0;
            Button(BoosterType.Hammer).UseBoosterInterface();
            Assert.False(CPanelGameUI.Instance.IsBoosterChosen);
        }

        Assert.NotEqual(0, lulls);
    }

    [Theory]
    [InlineData(1, 10, 10)]
    [InlineData(0, 3, 0)]
    public void TheShuffleComesFromStockOrElseCostsThreeCoins(int stock, int coins, int coinsLeft)
    {
        using var table = Stocked(stock, coins);
        string before = table.Rows;
        table.ClickBooster(BoosterType.Shuffle);
        table.ClickBooster(BoosterType.Shuffle);
        table.Run(5);

        Assert.NotEqual(before, table.Rows);
        Assert.Equal(before.Order(), table.Rows.Order());
        Assert.Equal((0, coinsLeft), (Stock(table, BoosterType.Shuffle), table.Player.Coin));
        Assert.True(Button(BoosterType.Shuffle).PriceBadge.IsActiveInScene);

        table.ClickBooster(BoosterType.Hammer);
        Assert.True(CPanelGameUI.Instance.BoosterGuide.boosterIcon.IsRunning, "the guide has its card back after a shuffle");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AShuffleThatAMoveGetsAheadOfCostsNothing(int stock)
    {
        using var table = Stocked(stock, coins: 3);
        table.ClickBooster(BoosterType.Shuffle);
        table.Run(0.12f);
        table.Play(3, 0, Side.Left);

        Assert.Equal((19, stock, 3), (table.Game.MoveCount, Stock(table, BoosterType.Shuffle), table.Player.Coin));
    }

    [Fact]
    public void AShuffleThatCannotBePaidForOpensTheCoinShop()
    {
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
    public void TheLevelCanBeLeftInMidEffect(BoosterType type, float after)
    {
        using var table = new Table(Plain);
        Aim(table, type, 2, 2);
        table.Run(after);
        table.Game.OnEventExitYes();
        table.AwaitLobby();

        table.StartLevel(new Sketch(Plain).ToFile().ToLevel());
        Use(table, BoosterType.HBomb, 4, 3);
        Assert.Null(table[0, 3].GetChip());
    }

    private static RectNode Options => (RectNode)CPanelGameUI.Instance.Layout.Widgets.Options;

    private static string WithTopCell(string cell) => Plain.Replace("o y g b p", $"o y {cell} b p");

    private static Table Stocked(int stock, int coins)
    {
        var table = new Table(Plain);
        table.Player.UpdateBoosterData(BoosterType.Shuffle, stock);
        table.Player.SetCoin(coins);
        return table;
    }

    private static int Stock(Table table, BoosterType type) => table.Player.BoosterCount[(int)type];

    private static ButtonBooster Button(BoosterType type) =>
        Scene.FindAll<ButtonBooster>().Single(button => button.booster.boosterType == type);

    private static void Aim(Table table, BoosterType type, int x, int y)
    {
        table.ClickBooster(type);
        table.Run(0.2f);
        table.ClickCell(x, y);
    }

    private static void Use(Table table, BoosterType type, int x, int y)
    {
        Aim(table, type, x, y);
        table.Settle();
    }
}
