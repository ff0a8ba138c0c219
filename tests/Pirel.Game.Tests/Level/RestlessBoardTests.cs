/*
 * Tests RestlessBoard.Reason, which returns null for a level that can come to rest and otherwise a
 * sentence saying why its refills go on matching or exploding. Shipped levels must all give null,
 * and a long theory builds small boards with chosen generators, drop tables and colour weights to
 * fix where the verdict turns. Two further tests check that the right board of several is named,
 * and that the editor and the game pass the reason on. The constants hold sentences, or halves of
 * them, that several cases share.
 */
using Pirel.Playtest;

namespace Pirel.Game.Tests;

public sealed class RestlessBoardTests
{
    private const string RedOnly = "The board can never rest: only red can drop, so every refill matches.";
    private const string Rolling = "The board can never rest: pearls make ";
    /// <summary>
    /// Completes a message begun by Rolling, with the share of pearls put between the two.
    /// </summary>
    private const string Roll = "% of what drops, so those that roll set off the ones that keep coming.";
    private const string Three = "The board can never rest: only red, orange and yellow can drop, so every refill matches.";
    private const string Nine = "G G G G G G G G G";
    /// <summary>
    /// Four colours at 15 and pearls at 40 make 100, so the message for generators that all use
    /// this table says 40%.
    /// </summary>
    private const string NinePearls = "N1-15:N2-15:N3-15:N4-15:N0L-40";

    [Fact]
    public void No_level_of_the_campaign_is_one_that_never_rests()
    {
        using var data = new DataHost();
        var levels = ShippedLevel.ReadAll();

        // Assert.All passes on an empty list, so a folder that was not found would otherwise go
        // unnoticed.
        Assert.NotEmpty(levels);
        Assert.All(levels, level => Assert.Null(RestlessBoard.Reason(level.File.ToLevel())));
    }

    /// <summary>
    /// A board of four rows under a row of generators, "G" plain and "GS" weighted, with drop tables for the weighted ones
    /// and the weights of the six colours, which the editor may set to fewer colours than a file may hold. The boards that
    /// rest, and those that do not, were played on nine rows with 20 seeds for 5 to 12 moves each.
    /// </summary>
    [Theory]
    [InlineData("G G G G", "25,25,25,25,0,0", "", null)]
    [InlineData("G G G G", "34,33,33,0,0,0", "", Three)]
    [InlineData(Nine, "34,33,33,0,0,0", "", Three)]
    [InlineData(Nine, "25,25,25,25,0,0", "", null)]
    [InlineData(Nine, "20,20,20,20,20,0", "", null)]
    [InlineData(Nine, "30,30,30,10,0,0", "", null)]
    [InlineData("G G G G", "55,15,15,15,0,0", "", null)]
    [InlineData("G G G G", "100,0,0,0,0,0", "", RedOnly)]
    [InlineData("G G G G", "50,50,0,0,0,0", "",
        "The board can never rest: only red and orange can drop, so every refill matches.")]
    [InlineData("G G G G", "48,48,2,2,0,0", "",
        "The board can never rest: hardly anything but red and orange drops, so every refill matches.")]
    [InlineData("G G G G", "90,5,5,0,0,0", "",
        "The board can never rest: hardly anything but red drops, so every refill matches.")]
    [InlineData("G G G G", "100,0,0,0,0,0", "03=N2:N3:N4:N2:N3:N4:N2", RedOnly)]
    [InlineData("G G G G", "25,25,25,25,0,0", "03=N1:N1:N1:N1:N1:N1:N1", null)]
    [InlineData(". . . .", "100,0,0,0,0,0", "", null)]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N1-100", RedOnly)]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N1H-50:N1-50", RedOnly)]
    [InlineData("GS GS GS GS", "0,0,100,0,0,0", "N0R-100",
        "The board can never rest: only yellow can drop, so every refill matches.")]
    [InlineData("GS GS GS GS", "100,0,0,0,0,0", "N1-25:N2-25:N3-25:N4-25", null)]
    [InlineData("GS . . .", "25,25,25,25,0,0", "N1-20:N2-20:N3-20:N4-20:N1B-20",
        "The board can never rest: area bombs make 20% of what drops, and each blast sets off the next one.")]
    [InlineData("GS . . .", "25,25,25,25,0,0", "N1-22:N2-22:N3-23:N4-23:N1B-10",
        "The board can never rest: area bombs make 10% of what drops, and each blast sets off the next one.")]
    [InlineData("GS . . .", "25,25,25,25,0,0", "N1-24:N2-24:N3-24:N4-23:N1B-5", null)]
    [InlineData("G G G G GS G G G G", "25,25,25,25,0,0", "N1-12:N2-12:N3-13:N4-13:N1B-50",
        "The board can never rest: the generator at (4, 3) makes 50% area bombs, and each blast sets off the next one there.")]
    [InlineData("G G G G GS G G G G", "25,25,25,25,0,0", "N1-17:N2-17:N3-17:N4-19:N1B-30", null)]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N0W-100", null)]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N1-0", null)]
    [InlineData("G G GS G", "25,25,25,25,0,0", "N1-50:N0W-50", null)]
    [InlineData("G G GS G", "25,25,25,25,0,0", "N1V-100",
        "The board can never rest: the generator at (2, 3) makes only red, so its column always matches.")]
    [InlineData("G G GS G", "25,25,25,25,0,0", "N1B-25:N2B-25:N3B-25:N4B-25",
        "The board can never rest: the generator at (2, 3) makes only area bombs, and each blast sets off the next one there.")]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N0L-100", $"{Rolling}100{Roll}")]
    [InlineData("G GS GS G", "25,25,25,25,0,0", "N0L-100", $"{Rolling}50{Roll}")]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", NinePearls, $"{Rolling}40{Roll}")]
    [InlineData("GS GS GS GS GS", "25,25,25,25,0,0", NinePearls, $"{Rolling}40{Roll}")]
    [InlineData("GS GS GS GS GS GS GS GS GS", "25,25,25,25,0,0", NinePearls, $"{Rolling}40{Roll}")]
    [InlineData("GS GS GS GS GS GS GS", "25,25,25,25,0,0", "N1-10:N2-30:N3-30:N4-30", null)]
    [InlineData("GS GS GS GS", "25,25,25,25,0,0", "N1-16:N2-16:N3-16:N4-16:N0L-36", null)]
    [InlineData("G G GS G", "25,25,25,25,0,0", "N0L-100", null)]
    public void A_board_whose_refills_always_match_is_named_with_the_reason(
        string generators, string weights, string drops, string? reason)
    {
        using var data = new DataHost();
        string[] top = generators.Split(' ');
        // The board has four rows and the top one is row 3, so the generator in column 2 gets the
        // table GS|23=. Columns are written as one digit, which allows up to ten generators.
        var tables = top.Select((generator, x) => generator == "GS" ? $"GS|{x}3={drops}" : "").Where(table => table != "");
        string below = string.Join(' ', top.Select(_ => "?"));
        var sketch = new Sketch(string.Join('\n', [string.Join(' ', top.Select(Cell)), .. Enumerable.Repeat(below, 3)]))
        {
            // Drops with an equals sign are a complete table for a plain generator, such as
            // 03=N2:N3, and go in unchanged. Otherwise the tables made for the weighted generators
            // are joined.
            Edit = map => map.drop = drops.Contains('=') ? drops : string.Join(',', tables),
        };

        // The six colour weights feed the plain generators. Weighted ones use their own table,
        // which is why weights of pure red still rest when each GS drops four colours evenly.
        var level = sketch.ToLevel().WithRefills([.. weights.Split(',').Select(int.Parse)]);
        // The cases close in on each limit from both sides. Area bombs at 10% of all drops are
        // refused and 5% are not; a single generator among nine is refused at 50% bombs and passes
        // at 30%. Pearls are refused at 40% and pass at 36%, counted over the whole board: two of
        // four generators dropping nothing else make 50%, while one of four makes 25% and rests.
        // Two colours with 96% of the weight count as hardly anything else, but 55,15,15,15 is
        // accepted.
        Assert.Equal(reason, RestlessBoard.Reason(level));

        static string Cell(string generator) => generator == "." ? "?" : $"?:{generator}";
    }

    [Fact]
    public void A_level_of_several_boards_names_the_one_that_never_rests()
    {
        using var data = new DataHost();
        // Edit runs for each board, so mid tells them apart: board 1 keeps its plain generators,
        // and board 2 gets green alone in all three columns. The message then names the board by
        // number.
        var level = new Sketch("?:G ?:G ?:G\n? ? ?", "?:GS ?:GS ?:GS\n? ? ?")
        {
            Edit = map => map.drop = map.mid == 2 ? "GS|01=N4-100,GS|11=N4-100,GS|21=N4-100" : "",
        }.ToLevel();

        Assert.Equal("Board 2 can never rest: only green can drop, so every refill matches.", RestlessBoard.Reason(level));
    }

    /// <summary>
    /// The editor plays no such level, and saves it with the reason, on its status line and in the log; the game logs it when
    /// the level starts.
    /// </summary>
    [Fact]
    public void The_designer_is_told_when_playing_or_saving_such_a_level_and_the_log_when_the_game_starts_one()
    {
        // All three columns drop only red from row 2, the top of three rows, so the verdict is
        // certain whatever the colour weights are.
        var level = new Sketch("?:GS ?:GS ?:GS\n? ? ?\n? ? ?")
        {
            Id = 1,
            Edit = map => map.drop = "GS|02=N1-100,GS|12=N1-100,GS|22=N1-100",
        }.ToFile();
        // The block disposes the editor before the Table below starts the game part of the test.
        using (var editor = new EditorBench(level))
        {
            editor.Click("Play");
            // Play must show the reason and must not begin to load a scene.
            Assert.Equal((RedOnly, false), (editor.Messages.LastOrDefault(), editor.Scenes.IsLoadingScene));

            editor.Save();
            // The save is not finished when the call returns, so the bench runs on until its
            // message appears.
            editor.RunUntil(() => editor.Messages[^1].StartsWith("MapData Saved"));
            Assert.Equal($"MapData Saved. {RestlessBoard.Reason(editor.Editor.Level)}", editor.Messages[^1]);
            // One entry comes from the attempt to play and one from the save.
            Assert.Equal(2, editor.Logged.Count(entry => entry.Message == $"Level 1: {RedOnly}"));
        }

        using var table = new Table(level.ToLevel());
        // Starting the game logs the reason once and does not refuse the level, unlike Play in the
        // editor.
        Assert.Single(table.Logged, entry => entry.Message == $"Level 1: {RedOnly}");
    }
}
