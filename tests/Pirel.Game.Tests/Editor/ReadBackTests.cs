/*
 * Checks that what the editor saves comes back unchanged in a second editor, and that a level
 * which the game would play differently is neither saved nor test played. The main theory takes
 * its rows from Settings, carries out their steps through Do, saves to a temporary folder, and
 * opens the same folder with a new bench. The two tests after it cover an unknown goal and a
 * refused test play. The last theory types into fields key by key and compares the text left in
 * the field with the reason given on the status line.
 */
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

/// <summary>What the editor saves, a later editor reads back as it was; what the game would play otherwise, it keeps.</summary>
public sealed class ReadBackTests
{
    private const string Saved = "MapData Saved";
    /// <summary>
    /// Begins with a space because it is joined to the reason before it. A row whose message ends
    /// with it is taken by the theory below as one where the save itself is refused.
    /// </summary>
    private const string NotSaved = " The level is not saved.";
    private const string TwoColours = "2 colours cannot fill a board without lining up; it takes 3 or more.";

    /// <summary>
    /// Steps on level 1 of <see cref="LevelOf"/> (a score level of 20 moves, stars 1000, 3000 and 5000, goal N1:10), joined by
    /// "|": "Field=text" types into a field, "List&gt;row" chooses from a list, and anything else is clicked. Then what the
    /// status line says before the save (or instead of it, where the save is refused), and a piece of the stored file.
    /// </summary>
    public static TheoryData<string, string?, string> Settings => new()
    {
        { "Moves>1 MOVE", null, "\"move_count\": 1," },
        { "Moves>50 MOVE", null, "\"move_count\": 50," },
        { "Star 1=0", null, "\"star_point_1\": 0," },
        { "Star 3=2000000", null, "\"star_point_3\": 2000000" },
        { "Star 3=2000001", "Star 3 takes 0 to 2,000,000: 2000001 leaves it at 5000.", "\"star_point_3\": 5000" },
        { "Star 1=-1", "Star 1 takes 0 to 2,000,000: -1 leaves it at 1000.", "\"star_point_1\": 1000," },
        {
            "Star 2=999", "Star 2 is 999: it is below star 1's 1,000, and each star asks for at least the one before." + NotSaved,
            "\"star_point_2\": 3000,"
        },
        {
            "Star 3=1800000|Moves>17 MOVE", "Star 3 is 1,800,000: 17 moves can score at most 1,700,000." + NotSaved,
            "\"star_point_3\": 5000"
        },
        { "Goals|Count 1=1", null, "\"collect_data\": \"N1:1\"" },
        { "Goals|Count 1=1620", null, "\"collect_data\": \"N1:1620\"" },
        { "Goals|Count 1=1621", "Goal 1 takes 0 to 1,620: 1621 leaves it at 10.", "\"collect_data\": \"N1:10\"" },
        {
            "Goals|Count 1=1620|Moves>19 MOVE", "Goal 1 counts 1,620: 19 moves can collect at most 1,539." + NotSaved,
            "\"collect_data\": \"N1:10\""
        },
        { "Goals|Goal 4|O2.3|Count 4=1", null, "\"collect_data\": \"N1:10,O2.3:1\"" },
        { "Colours|Red=100000", null, "\"drop_block_prob\": \"100000,25,25,25,0,0\"" },
        {
            "Colours|Red=100001", "The weight of Red takes 0 to 100,000: 100001 leaves it at 25.",
            "\"drop_block_prob\": \"25,25,25,25,0,0\""
        },
        { "Colours|Green=0", null, "\"drop_block_prob\": \"25,25,25,0,0,0\"" },
        {
            "Colours|Yellow=0|Green=0",
            $"The colours' weights are 25,25,0,0,0,0: {TwoColours}{NotSaved}",
            "\"drop_block_prob\": \"25,25,25,25,0,0\""
        },
        {
            "Colours|Red=50|Orange=50|Yellow=0|Green=0",
            $"The colours' weights are 50,50,0,0,0,0: {TwoColours}{NotSaved}",
            "\"drop_block_prob\": \"25,25,25,25,0,0\""
        },
        { "Colours|Red=0|Orange=0|Yellow=0|Green=0", null, "\"drop_block_prob\": \"0,0,0,0,0,0\"" },
        { "Game mode>BringDown|Mode|Items at once=1", null, "\"map_mode\": \"KeepShow:1,Prob:33/33/34\"" },
        { "Game mode>BringDown|Mode|Items at once=81", null, "\"map_mode\": \"KeepShow:81,Prob:33/33/34\"" },
        {
            "Game mode>BringDown|Mode|Items at once=0", "Items at once takes 1 to 81: 0 leaves it at 3.",
            "\"map_mode\": \"KeepShow:3,Prob:33/33/34\""
        },
        { "Game mode>BringDown|Mode|Tiara=100000", null, "\"map_mode\": \"KeepShow:3,Prob:33/33/100000\"" },
        { "Game mode>RescueVS|Mode|Magic crow=100000", null, "\"map_mode\": \"ThrowProb:0/0/0/0/0/100000\"" },
        {
            "Game mode>RescueVS|Mode|Jail=100001", "The weight of Jail takes 0 to 100,000: 100001 leaves it at 0.",
            "\"map_mode\": \"ThrowProb:0/0/0/0/0/0\""
        },
        { "Game mode>Digging|Mode|Right", null, "\"map_mode\": \"Direction:4\"" },
        { "Game mode>Digging|Mode|Top", null, "\"map_mode\": \"Direction:2\"" },
        { "Flow|G|8x0|Drop 0,8 1|N0W", null, "\"drop\": \"08=N0W:0:0:0:0:0:0,\"" },
        { "Flow|G|8x0|Drop 0,8 7|N6B", null, "\"drop\": \"08=0:0:0:0:0:0:N6B,\"" },
        { "Flow|GS|8x1|Weight 1,8 N0W=100000", null, "\"drop\": \"GS|18=N0W-100000\"" },
        { "Flow|GS|8x1|Weight 1,8 N1=0", null, "\"drop\": \"\"" },
        {
            "Flow|GS|8x1|Weight 1,8 N0W=100001", "The weight of N0W at (1,8) takes 0 to 100,000: 100001 leaves it at 0.",
            "\"drop\": \"\""
        },
        { "Obstacles|O6|Turn Count=99|Num Count=99|1x0", null, "R,O6:O6.99.99,R" },
        { "Obstacles|O6|Turn Count=0|Num Count=0|1x0", null, "R,O6,R" },
        { "Obstacles|O6|Turn Count=100|1x0", "Turn Count takes 0 to 99: 100 leaves it at 3.", "R,O6:O6.3.1,R" },
        { "Cells|ImgRotation|Anchor 3,3", null, "\"rotation\": \"33:2C\"" },
        { "Cells|ImgRotation|Anticlockwise|Size>9|Anchor 4,4", null, "\"rotation\": \"44:9R\"" },
        { "Cells|SLOT|0x8|ImgMoving|Width>1|Height>1|Distance>1|Anchor 7,0", null, "\"moving\": \"7080:11\"" },
        { "Cells|SLOT|0x8|ImgMoving|Width>1|Height>1|Distance>8|Anchor 0,0", null, "\"moving\": \"0080:11\"" },
    };

    /// <summary>
    /// A value can be stopped at two points. The field turns down what is outside its range and
    /// keeps the old value, so the save still succeeds; a value that fits its field but not the
    /// rest of the level stops the save.
    /// </summary>
    [Theory, MemberData(nameof(Settings))]
    public void A_setting_saved_at_its_edge_is_read_back_as_it_was_and_one_past_it_is_refused_with_a_word(
        string steps, string? said, string stored)
    {
        // Declared before both benches and so disposed after them, which keeps the files there
        // while either is open.
        using var folder = new TempFolder();
        var level = LevelOf(1);
        string path = folder.PathOf(level.FileName);
        // The file must be there before the bench opens, as the bench reads its levels from this
        // folder.
        File.WriteAllText(path, level.ToJson());
        string edited;
        using (var first = new EditorBench(new Server(folder.FullName)))
        {
            foreach (string step in steps.Split('|'))
                Do(first, step);
            // The level as the editor would save it, taken before saving so that it can be
            // compared with the file afterwards.
            edited = first.Edited;
            // Divides the messages into those given by the fields during the steps and those given
            // by the save.
            int before = first.Messages.Count;
            first.Save();

            // With 17 moves at most 17 x 100,000 = 1,700,000 can be scored, so a third star of
            // 1,800,000 passes its field but is refused here. Likewise 19 moves over 81 cells
            // collect at most 1,539, below a goal of 1,620.
            bool isRefused = said?.EndsWith(NotSaved, StringComparison.Ordinal) ?? false;
            // Narrowed to refusals by a field, which contain " takes ", so that other remarks made
            // during the steps do not count.
            string[] told = [.. first.Messages[..before].Where(message => message.Contains(" takes ", StringComparison.Ordinal))];
            Assert.Equal(said is null || isRefused ? [] : [said], told);
            // The save must answer with exactly one message, whether it went through or not.
            string answer = Assert.Single(first.Messages[before..]);
            Assert.StartsWith(isRefused ? said! : Saved, answer);
            // A refused save leaves the file as it was, byte for byte in its text, and an accepted
            // one writes just what the editor held.
            Assert.Equal(isRefused ? level.ToJson() : edited, File.ReadAllText(path));
        }

        using var again = new EditorBench(new Server(folder.FullName));
        // Loads the level anew in an editor that has seen none of the steps, so what it holds can
        // have come from the file alone.
        again.Editor.topMenu.ChangeLevel(1);
        again.Flush();

        // Writing out what was read must give the same text, so no value is changed or dropped on
        // the way in. The absence of messages below shows that it was also taken without
        // complaint.
        Assert.Equal(File.ReadAllText(path), again.Edited);
        Assert.Contains(stored, File.ReadAllText(path));
        Assert.Empty(again.Messages);
    }

    /// <summary>The editor opens a file as it is written, for the designer to mend what the game would change.</summary>
    [Fact]
    public void A_goal_that_the_game_knows_not_is_not_saved()
    {
        var level = LevelOf(1);
        // The known goal comes first, so the message has to name goal 2 and not just say that some
        // goal is wrong.
        level.game = level.game with { collect_data = "N1:10,Q:2" };
        using var game = new EditorBench(level);

        game.Save();

        Assert.Equal("Goal 2 counts \"Q\", which is no goal: choose what it counts." + NotSaved, game.Messages[^1]);
        Assert.DoesNotContain(game.Messages, message => message.StartsWith(Saved, StringComparison.Ordinal));
    }

    [Fact]
    public void A_level_that_the_game_would_play_otherwise_is_not_test_played()
    {
        using var game = new EditorBench(LevelOf(1));
        game.Click("Colours");
        // Blue and Purple have weight 0 from the start, so these four entries leave two colours in
        // play, one short of the three needed.
        foreach (var (colour, weight) in new[] { ("Red", "50"), ("Orange", "50"), ("Yellow", "0"), ("Green", "0") })
            game.Enter(colour, weight);

        game.Click("Play");
        // Long enough for a change of scene to begin, so the check below would catch one that is
        // merely late.
        game.Run(5);

        Assert.Equal((SceneType.MapTool, false), (game.Scenes.CurrentSceneType, game.Scenes.IsLoadingScene));
        Assert.Equal($"The colours' weights are 50,50,0,0,0,0: {TwoColours} The level is not played.", game.Messages[^1]);
    }

    /// <summary>
    /// Text typed key by key into a field of level 1 of <see cref="LevelOf"/>; what the field shows once the designer presses
    /// Enter, and what the status line then says.
    /// </summary>
    [Theory]
    [InlineData("Star 1", "12,5", "1000", "Star 1 takes a whole number, such as 120: \"12,5\" leaves it at 1000.")]
    [InlineData("Star 1", "１２５０", "1250", "")]
    [InlineData("Star 1", "٣٠٠", "300", "")]
    [InlineData("Star 1", "+1250", "1250", "")]
    [InlineData("Star 1", " 1250 ", "1250", "")]
    [InlineData("Star 1", "99999999999", "1000", "Star 1 takes 0 to 2,000,000: 99999999999 leaves it at 1000.")]
    [InlineData("Star 1", "999999999999999999999999", "1000",
        "Star 1 takes 0 to 2,000,000: 999999999999999999999999 leaves it at 1000.")]
    [InlineData("Count 1", "-5", "10", "Goal 1 takes 0 to 1,620: -5 leaves it at 10.")]
    [InlineData("Count 1", "－５", "10", "Goal 1 takes 0 to 1,620: －５ leaves it at 10.")]
    [InlineData("Count 1", "1 620", "10", "Goal 1 takes a whole number, such as 120: \"1 620\" leaves it at 10.")]
    [InlineData("Count 2", "5", "0", "Goal 2 counts nothing yet: press it to choose what it counts.")]
    [InlineData("Red", "12.5", "25", "The weight of Red takes a whole number, such as 120: \"12.5\" leaves it at 25.")]
    [InlineData("Items at once", "0", "3", "Items at once takes 1 to 81: 0 leaves it at 3.")]
    [InlineData("Turn Count", "x", "3", "Turn Count takes a whole number, such as 120: \"x\" leaves it at 3.")]
    public void A_field_shows_what_it_took_and_the_status_line_says_why_it_took_something_else(
        string field, string typed, string shown, string said)
    {
        using var game = new EditorBench(LevelOf(1));
        // Opens the palette or tab that holds the field, since a field has to be on screen to be
        // clicked and typed into.
        game.ClickAll(field switch
        {
            "Red" => ["Colours"],
            "Items at once" => ["Mode"],
            "Turn Count" => ["Obstacles", "O6"],
            _ => ["Goals"],
        });
        // The field for items at once belongs to the BringDown mode, so the mode is chosen before
        // the field is looked for.
        if (field == "Items at once")
            game.Choose("Game mode", "BringDown");

        game.Click(field);
        // One character at a time, as from a keyboard, so that signs, spaces and digits of other
        // scripts pass through the field's own handling.
        foreach (char key in typed)
            game.Type($"{key}");
        game.PressKey(Key.Enter);

        var input = game.Editor.Node.FindAll<InputField>().Single(input => input.Node.Name == field);
        // When nothing was said the last message is missing and counts as "", which is what the
        // rows with an accepted value expect.
        Assert.Equal((shown, said), (input.Text, game.Messages.LastOrDefault() ?? ""));
        if (said != "")
            Assert.Contains(Scene.FindAll<Label>(), label => label.Text == said);
    }

    /// <summary>
    /// Tries "=" before "&gt;", and either must split the step into exactly two parts. "Star 1=-1"
    /// types "-1", "Moves&gt;1 MOVE" chooses a row, and "Drop 0,8 1" has neither sign and is
    /// clicked.
    /// </summary>
    private static void Do(EditorBench game, string step)
    {
        if (step.Split('=') is [var field, var text])
            game.Enter(field, text);
        else if (step.Split('>') is [var list, var row])
            game.Choose(list, row);
        else
            game.Click(step);
    }
}
