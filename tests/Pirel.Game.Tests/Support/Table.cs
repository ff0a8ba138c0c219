using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>
/// A level laid out from rows of text (see <see cref="Sketch"/>), opened in the real game and waiting for the first move. A board
/// without generators never refills; keep a move in reserve on it, or it is shuffled and lost.
/// </summary>
internal sealed class Table : HeadlessGame
{
    public Table(string rows, string goals = "N6:999", int moves = 20, int seed = 0)
        : this(new Sketch(rows) { Goals = goals, Moves = moves }, seed)
    {
    }

    public Table(Sketch sketch, int seed = 0) : base(new() { Seed = seed }) => StartLevel(sketch.ToLevel());

    public Table(MapData level, int seed = 0) : base(new() { Seed = seed }) => StartLevel(level);

    /// <summary>The board as it stands, in the form it was laid out in.</summary>
    public string Rows => BoardReport.Rows(Board);

    public Slot this[int x, int y] => Board.GetSlot(x, y) ?? throw new ArgumentException($"There is no cell at ({x}, {y}).");

    public T Block<T>(int x, int y) where T : BlockInterface => Assert.IsType<T>(this[x, y].block);

    public int Count<T>() where T : BlockInterface => Board.Slots.Count(cell => cell.block is T);

    /// <summary>How many of a goal have yet to reach the panel.</summary>
    public int Left(CollectBlockType goal) => Game.Goals.RemainingOf(goal);

    public int Stock(BoosterType type) => Player.BoosterCount[(int)type];

    public ButtonBooster ButtonOf(BoosterType type) =>
        Scene.FindAll<ButtonBooster>().Single(button => button.booster.boosterType == type);

    /// <summary>Drags a piece toward a side and lets everything that follows play out.</summary>
    public void Play(int x, int y, Side side)
    {
        Swipe(x, y, side);
        Settle();
    }

    /// <summary>Chooses a booster and picks a cell for it.</summary>
    public void Aim(BoosterType type, int x, int y)
    {
        const float ChoosingTime = 0.2f;
        ClickBooster(type);
        Run(ChoosingTime);
        ClickCell(x, y);
    }

    /// <summary>Aims a booster and lets everything that follows play out.</summary>
    public void Use(BoosterType type, int x, int y)
    {
        Aim(type, x, y);
        Settle();
    }

    /// <summary>Strikes a cell with a hammer that the player is given for it.</summary>
    public void Hammer(int x, int y)
    {
        Player.UpdateBoosterData(BoosterType.Hammer, 1);
        Use(BoosterType.Hammer, x, y);
    }

    /// <summary>Crushes a cell as a blast would, in a board event of its own.</summary>
    public void Blast(int x, int y, int times = 1)
    {
        Game.EventCounter();
        for (int i = 0; i < times; i++)
            Board.SlotCrush(x, y);
    }

    /// <summary>Lets the greedy player make moves until the level is decided, and tells how it ended.</summary>
    public GameFailResultReason PlayOut()
    {
        var player = new GreedyPlayer(seed: 0);
        RunUntil(() =>
        {
            if (IsReady && Events.IsEmpty)
                player.Move(this);
            return Game.isGameResult;
        }, seconds: 1200);
        return Game.Outcome;
    }

    /// <summary>Compares the board with rows of text, however those are spaced.</summary>
    public void AssertRows(string expected) => Assert.Equal(string.Join('\n', Sketches.Tidy(expected)), Rows);
}
