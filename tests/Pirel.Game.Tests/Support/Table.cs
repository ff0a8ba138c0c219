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

    public Table(Sketch sketch, int seed = 0) : base(new() { Seed = seed }) => StartLevel(sketch.ToFile().ToLevel());

    public Table(MapData level) => StartLevel(level);

    /// <summary>The board as it stands, in the form it was laid out in.</summary>
    public string Rows => BoardReport.Rows(Board);

    public Slot this[int x, int y] => Board.GetSlot(x, y) ?? throw new ArgumentException($"There is no cell at ({x}, {y}).");

    /// <summary>Drags a piece toward a side and lets everything that follows play out.</summary>
    public void Play(int x, int y, Side side)
    {
        Swipe(x, y, side);
        Settle();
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
    public void AssertRows(string expected) =>
        Assert.Equal(string.Join('\n', expected.Trim().Split('\n').Select(Respace)), Rows);

    private static string Respace(string row) => string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries));
}
