using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class CascadeTests
{
    private const int Width = MapData.MaxWidth;

    /// <summary>
    /// Time, after the bound, for the matches under way and what the special pieces left on the board set off to play out, and
    /// for the board to fill again: these boards took up to 10.3 s.
    /// </summary>
    private const float DrainSeconds = 12;

    private static readonly string BoundLog = $"pieces were crushed for {CascadeBound.MostSeconds} s without rest";

    /// <summary>
    /// Refills that always make a line: one colour far above the rest, or generators of one or two colours. The player waits no
    /// longer than the bound and the drain at any move, the bound is reached afresh by later moves, and the board that the
    /// player moves on holds no piece that gives way.
    /// </summary>
    [Theory]
    [InlineData("0,0,100000,0,1,1", "")]
    [InlineData("20,20,20,20,20,0", "N1-5")]
    [InlineData("20,20,20,20,20,0", "N1-9:N2-1")]
    [InlineData("20,20,20,20,20,0", "N1B-5:N1H-5:N1V-5")]
    public void A_cascade_that_the_refills_would_feed_for_ever_ends_after_the_bound_at_every_move(string weights, string drops)
    {
        string generator = drops == "" ? "?:G" : "?:GS";
        var sketch = new Sketch(string.Join('\n', [Row(generator), .. Enumerable.Repeat(Row("?"), 8)]))
        {
            Edit = map => (map.drop_block_prob, map.drop) = (weights, Drops(drops)),
        };
        using var table = new Table(sketch);
        var player = new GreedyPlayer(seed: 0);

        int bounded = 0;
        for (int move = 0; move < 3; move++)
        {
            (double movedAt, int logged) = (Time.Now, table.Logged.Count);
            player.Move(table);
            table.Settle();

            double waited = Time.Now - movedAt;
            bool isBounded = table.Logged.Skip(logged).Any(entry => entry.Message.Contains(BoundLog));
            Assert.InRange(waited, isBounded ? CascadeBound.MostSeconds : 0, CascadeBound.MostSeconds + DrainSeconds);
            Assert.DoesNotContain(table.Board.Slots, cell => cell.GetChip() is { givesWay: true });
            bounded += isBounded ? 1 : 0;
        }

        Assert.Equal(17, table.Game.moveCount);
        Assert.InRange(bounded, 2, 3);
    }

    /// <summary>
    /// Pearls come only through the drop tables of three columns, and the other columns refill with one colour. Each move's
    /// cascade is bounded, the tables come back once the board rests, and the pearls keep coming until the shells are full.
    /// </summary>
    [Fact]
    public void A_level_whose_goal_comes_through_drop_tables_is_won_with_refills_of_one_colour()
    {
        int[] tabled = [2, 4, 6];
        string top = string.Join(' ', Enumerable.Range(0, Width).Select(x => tabled.Contains(x) ? "?:GS" : "?:G"));
        string bottom = string.Join(' ', Enumerable.Range(0, Width).Select(x => tabled.Contains(x) ? "O12" : "?"));
        var sketch = new Sketch(string.Join('\n', [top, .. Enumerable.Repeat(Row("?"), 7), bottom]))
        {
            Goals = "N0P:6",
            Moves = 25,
            Edit = map => map.drop = string.Join(',', tabled.Select(x => $"GS|{x}8=N1-18:N2-18:N4-18:N5-18:N6-18:N0L-9")),
        };
        using var table = new Table(sketch.ToLevel().WithRefills(0, 0, 1, 0, 0, 0));

        Assert.Equal(GameFailResultReason.Clear, table.PlayOut());
        Assert.True(table.Logged.Count(entry => entry.Message.Contains(BoundLog)) > 1);
    }

    /// <summary>
    /// Special pieces from the drop tables that set each other off with no match: an area bomb whose blast, a frame after it
    /// left its cell, catches the next bomb the generator has put there; pearls that roll into the pearls that keep coming.
    /// The move starts it, the bound ends it, and the player has the board back.
    /// </summary>
    [Theory]
    [InlineData("""
        pB:GS p:G  o:G  ?:G ?:G
        r     o    p    ?   ?
        ?     ?    ?    ?   ?
        ?     ?    ?    ?   ?
        ?     ?    ?    ?   ?
        """, "N6B-100", 2, 4, Side.Bottom)]
    [InlineData("""
        L:GS L:GS L:GS L:GS L:GS L:GS L:GS L:GS L:GS
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        L    L    L    L    L    L    L    L    L
        """, "N0L-100", 4, 4, Side.Right)]
    public void Blasts_that_the_drop_tables_would_feed_for_ever_end_after_the_bound(
        string rows, string drops, int x, int y, Side side)
    {
        var sketch = new Sketch(rows)
        {
            Goals = "N6:99999",
            Edit = map => map.drop = Tables(map.board_data!, drops),
        };
        using var table = new Table(sketch);

        double movedAt = Time.Now;
        table.Play(x, y, side);

        Assert.InRange(Time.Now - movedAt, CascadeBound.MostSeconds, CascadeBound.MostSeconds + DrainSeconds);
        Assert.Single(table.Logged, entry => entry.Message.Contains(BoundLog));
        Assert.DoesNotContain(table.Board.Slots, cell => cell.GetChip() is { givesWay: true });
        Assert.Equal((19, true), (table.Game.moveCount, table.IsReady));
    }

    /// <summary>The clock starts with the first crush after a rest, however long before it the bound was made.</summary>
    [Fact]
    public void The_bound_counts_from_the_first_crush_after_a_rest()
    {
        using var table = new Table(Row("?"));
        var bound = new CascadeBound();
        table.Run(CascadeBound.MostSeconds);

        double firstCrush = Time.Now;
        table.RunUntil(() =>
        {
            bound.CountCrush();
            return bound.IsReached;
        }, seconds: 2 * CascadeBound.MostSeconds);

        Assert.InRange(Time.Now - firstCrush, CascadeBound.MostSeconds, CascadeBound.MostSeconds + 0.1);
        bound.Rest();
        Assert.False(bound.IsReached);
    }

    /// <summary>The same drop table for every special generator of a board.</summary>
    private static string Tables(string cells, string drops) => string.Join(',', cells.Split(',')
        .Zip(MapBoardData.Cells)
        .Where(cell => cell.First.Split(':').Contains("GS"))
        .Select(cell => $"GS|{cell.Second.x}{cell.Second.y}={drops}"));

    private static string Row(string cell) => string.Join(' ', Enumerable.Repeat(cell, Width));

    private static string Drops(string drops) =>
        drops == "" ? "" : string.Join(',', Enumerable.Range(0, Width).Select(x => $"GS|{x}8={drops}"));
}
