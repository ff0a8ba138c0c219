using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class CascadeTests
{
    private const int Width = MapData.MaxWidth;

    /// <summary>Refills that always make a line: one colour far above the rest, or generators of one or two colours.</summary>
    [Theory]
    [InlineData("0,0,100000,0,1,1", "")]
    [InlineData("20,20,20,20,20,0", "N1-5")]
    [InlineData("20,20,20,20,20,0", "N1-9:N2-1")]
    [InlineData("20,20,20,20,20,0", "N1B-5:N1H-5:N1V-5")]
    public void A_cascade_that_the_refills_would_feed_for_ever_ends_and_the_player_moves_again(string weights, string drops)
    {
        string generator = drops == "" ? "?:G" : "?:GS";
        var sketch = new Sketch(string.Join('\n', [Row(generator), .. Enumerable.Repeat(Row("?"), 8)]))
        {
            Edit = map => (map.drop_block_prob, map.drop) = (weights, Drops(drops)),
        };
        using var table = new Table(sketch);
        var player = new GreedyPlayer(seed: 0);

        for (int move = 0; move < 3; move++)
        {
            player.Move(table);
            table.Settle();
        }

        Assert.Equal(17, table.Game.moveCount);
        Assert.Single(table.Logged, entry => entry.Message.Contains($"matches went on for {CascadeBound.MostSeconds} s without rest"));
    }

    private static string Row(string cell) => string.Join(' ', Enumerable.Repeat(cell, Width));

    private static string Drops(string drops) =>
        drops == "" ? "" : string.Join(',', Enumerable.Range(0, Width).Select(x => $"GS|{x}8={drops}"));
}
