using Pirel.Playtest;

namespace Pirel.Game.Tests;

/// <summary>
/// A full board of one-hit stones with a few things set into it. Nothing falls and nothing cascades there, so the stones
/// that are gone afterwards are exactly the cells that were hit.
/// </summary>
internal sealed class Quarry : IDisposable
{
    private const string Stone = "O2.1";

    private readonly Dictionary<(int X, int Y), string> things;

    public Quarry(params (int X, int Y, string Token)[] things) : this(0, things)
    {
    }

    public Quarry(int seed, params (int X, int Y, string Token)[] things)
    {
        this.things = things.ToDictionary(thing => (thing.X, thing.Y), thing => thing.Token);
        Table = new(Sketch.Grid((x, y) => this.things.GetValueOrDefault((x, y), Stone)), seed: seed);
    }

    public Table Table { get; }

    /// <summary>A map of the stones, with "x" for each that is gone.</summary>
    public string Cleared => Map((x, y) => Table[x, y].block is null);

    /// <summary>
    /// A smaller quarry, drawn with "#" for each stone and its rows joined by slashes, for a blast that must reach its ends.
    /// </summary>
    public static Table Lay(string rows) => new(string.Join('\n', rows.Split('/').Select(row =>
        string.Join(' ', row.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token == "#" ? Stone : token)))));

    /// <summary>A board in the form it was laid, without the gaps at the ends of its rows.</summary>
    public static string Drawn(Table table) =>
        string.Join(" / ", table.Rows.Split('\n').Select(row => row.TrimEnd('.', ' ')));

    public static bool Within(int steps, (int X, int Y) centre, int x, int y) =>
        Math.Abs(x - centre.X) + Math.Abs(y - centre.Y) <= steps;

    public string Map(Func<int, int, bool> isHit) =>
        Sketch.Grid((x, y) => things.ContainsKey((x, y)) ? " " : isHit(x, y) ? "x" : "#");

    public void AssertCleared(Func<int, int, bool> isHit) => Assert.Equal(Map(isHit), Cleared);

    /// <summary>Makes a move, and checks that the board comes to rest with nothing left holding it.</summary>
    public void Play(int x, int y, Side side)
    {
        Table.Play(x, y, side);
        AssertAtRest();
    }

    public void AssertAtRest() => AssertAtRest(Table);

    public static void AssertAtRest(Table table)
    {
        var game = table.Game;
        Assert.Equal((0, 0, 0, 0, false), (game.animate, game.gravity, game.matching, game.rolling, game.isLockDrop));
        Assert.DoesNotContain(table.Board.Slots, cell => cell.isPausingGravity && cell.isInfinityPauseGravity);
        Assert.All(Scene.FindAll<Chip>(), chip =>
            Assert.True(chip is not BombMixEffect && chip.Cell?.GetChip() == chip && chip.IsOnCell));
    }

    public void Dispose() => Table.Dispose();
}
