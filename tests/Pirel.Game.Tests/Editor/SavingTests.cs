/*
 * Drives the level editor through its own controls over a folder of level files, and checks what a
 * save leaves in the folder, in the editor and in its messages. A test opens an EditorBench, picks
 * tools and cells by the names of their controls, saves, and compares Stored, the level in the
 * folder, with Edited, the level in the editor. Trouble comes from changing the folder behind the
 * editor's back, or from setting FailsAt on the link to the number of a request. The bench reads
 * its levels as it opens, so such a change follows the constructor unless the opening itself is to
 * fail.
 */
using System.Text.Json.Nodes;
using Pirel.Playtest;
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// Messages are compared whole, so this alone also says that the save had no warning to add; a
    /// warning follows it after a full stop.
    /// </summary>
    private const string Saved = "MapData Saved";

    /// <summary>
    /// Expected once for each save that finds the level changed, whether the designer then agrees
    /// to save over it or not.
    /// </summary>
    private static string Elsewhere(int gid) => $"Level {gid} has been saved from elsewhere since this editor read it.";

    [Fact]
    public void A_level_of_several_boards_painted_by_hand_comes_back_equal()
    {
        using var game = new EditorBench(LevelOf(1), LevelOf(2));
        game.Choose("Game mode", "Digging");
        game.Choose("Moves", "33 MOVE");
        game.Enter("Star 2", "4500");
        game.ClickAll("Goals", "Goal 1", "O8");
        game.Enter("Count 1", "7");
        // Each tool is clicked before the cell it paints. The stored key turns the control's two
        // numbers round: 8x0 is kept as 08 and 8x1 as 18.
        game.ClickAll("Flow", "G", "8x0", "Drop 0,8 2", "N0W", "GS", "8x1");
        game.Enter("Weight 1,8 N3H", "40");
        game.ClickAll("Mode", "Left", "New board", "Obstacles", "O8", "O8.H2.C1", "0x0", "O6");
        game.Enter("Turn Count", "4");
        game.Enter("Num Count", "2");
        game.ClickAll("0x1", "Mode", "New board", "Cells", "SLOT", "0x0", "ImgRotation", "Anchor 3,3");
        // Taken before the save, so that one string can be held against both the stored file and
        // the level as it opens again.
        string painted = game.Edited;

        game.Save();
        // Leaving level 1 and coming back makes the editor show it anew, so the comparison below
        // is not with the state that was painted.
        game.ClickAll("Next level", "Previous level");

        var stored = game.Stored(1);
        Assert.Equal((painted, painted), (stored.ToJson(), game.Edited));
        // The N3H generator painted at 8x1 is the only entry for its cell, which earns a warning.
        // The warning is added to the message and does not stop the save.
        string restless = "Board 1 can never rest: the generator at (1, 8) makes only yellow, so its column always matches.";
        Assert.Equal([$"{Saved}. {restless}"], game.Messages);
        Assert.Equal((33, 4500, "O8:7", "Direction:3"),
            (stored.game.move_count, stored.game.star_point_2, stored.game.collect_data, stored.game.map_mode));
        Assert.Equal("08=0:N0W:0:0:0:0:0,GS|18=N3H-40", stored.map[0].drop);
        // O8.H2.C1 was painted at 0x0. The O6 at 0x1 is the second entry and carries its turn
        // count 4 and number count 2 as O6.4.2; the R after it was not painted.
        Assert.StartsWith("O8.H2.C1,O6:O6.4.2,R", stored.map[1].board_data);
        Assert.Equal(("0", "33:2C"), (Corners(stored)[2], stored.map[2].rotation));
    }

    [Fact]
    public void Opening_and_saving_a_shipped_level_changes_nothing()
    {
        var shipped = LevelFile.ReadFolder(Path.Combine(Repository.Root, "content", "levels"));
        using var game = new EditorBench(shipped);
        foreach (var level in shipped)
        {
            game.Editor.topMenu.ChangeLevel(level.game.gid);
            // Showing these menus fills their controls from the level. One that wrote its own idea
            // of a value back while doing so would change the JSON compared below.
            game.ClickAll("Colours", "Goals", "Mode");
            game.Save();
            Assert.Equal(level.ToJson(), game.Stored(level.game.gid).ToJson());
        }

        // One bare message for each level, so a shipped level that drew a warning would fail here
        // too.
        Assert.Equal(shipped.Select(_ => Saved), game.Messages);
    }

    [Fact]
    public void A_level_whose_runes_leave_a_gap_opens_as_it_plays()
    {
        using var game = new EditorBench(new Sketch("O13.1:2 r O13.2:5 O13.3:2") { Id = 1, Goals = "O13:3" }.ToFile());
        game.Editor.topMenu.ChangeLevel(1);

        var board = game.Editor.Level.CurrentMapBoardData;
        // The runes' last numbers 2, 5 and 2 close up to 1, 2 and 1, and the plain gem between
        // them counts 0. Without closing the gap, the 5 would wait for numbers that no rune has.
        Assert.Equal([1, 0, 2, 1], Enumerable.Range(0, 4).Select(x => board.inOrder[x, 0]));
    }

    [Fact]
    public void Values_without_a_control_survive()
    {
        var level = LevelOf(1);
        // Set on the record itself and saved with no edit made. A save that rebuilt the record
        // from what the controls can show would lose these values or tidy away the trailing comma.
        level.game = level.game with { move_count = 75, res_level = 3, res_star = 2, map_mode = "ReducingMoveCount:4," };
        using var game = new EditorBench(level);

        game.Save();

        Assert.Equal(level.ToJson(), game.Stored(1).ToJson());
        Assert.Contains(Scene.FindAll<Label>(), label => label.Text == "75 MOVE");
    }

    /// <summary>
    /// The boards start as N1, N2, N3, stored under numbers 1 to 3. With at least as many boards as
    /// before, the numbers are used again in order and added boards go as 0, hence 1 2 3 0 0 for
    /// five. With fewer, a request with 999999 goes first and both remaining boards go as 0.
    /// </summary>
    [Theory]
    [InlineData("Remove board,New board", "N2 N3 R", "1 2 3")]
    [InlineData("Next board,Remove board", "N1 N3", "999999 0 0")]
    [InlineData("New board,New board", "N1 N2 N3 R R", "1 2 3 0 0")]
    public void The_server_holds_exactly_the_boards_shown(string steps, string corners, string boardNumbersSent)
    {
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "N1", "N2", "N3"));
        game.ClickAll(["Mode", .. steps.Split(',')]);

        game.Save();
        // The query runs only when it is read, so it has to be compared before the second save
        // adds requests of its own.
        var sent = game.Link.Requests.Where(request => request.SubUrl == NetRequestSaveMapData.subUrl);
        Assert.Equal(boardNumbersSent.Split(' '), sent.Select(request => $"{JsonNode.Parse(request.RequestString)!["mid"]}"));
        // Saving again with nothing changed shows that boards sent as 0 are not added a second
        // time.
        game.Save();

        Assert.Equal(corners.Split(' '), Corners(game.Stored(1)));
        Assert.Equal([Saved, Saved], game.Messages);
    }

    [Fact]
    public void A_mode_of_one_board_keeps_the_one_shown_and_a_new_board_never_paints_over_the_first()
    {
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "N1", "N2", "N3"));
        game.ClickAll("Mode", "Next board");
        // Score holds one board, and the one kept is N2, which Next board brought up, not the
        // first.
        game.Choose("Game mode", "Score");
        game.Save();
        Assert.Equal(["N2"], Corners(game.Stored(1)));

        game.Choose("Game mode", "Digging");
        // Painting straight after New board must reach the new board: the corners become N2 and
        // N6, where a stale board index would have turned N2 into N6.
        game.ClickAll("New board", "Pieces", "N6", "0x0");
        game.Save();
        Assert.Equal(["N2", "N6"], Corners(game.Stored(1)));
    }

    [Fact]
    public void A_listed_level_without_a_record_is_saved_under_its_own_id()
    {
        using var game = new EditorBench(LevelOf(1, corners: "N1"));
        // Level 30 is in the list although only level 1 has a file. Its save must make a file of
        // its own and leave the N1 of level 1 alone.
        game.Choose("Level", "LEVEL 30");
        game.ClickAll("Pieces", "N5", "0x0");
        game.Save();
        game.ClickAll("Next level", "Previous level");

        Assert.Equal(["N1", "N5"], [.. Corners(game.Stored(1)), .. Corners(game.Stored(30))]);
        Assert.Equal("N5", game.Cell(0, 0));
    }

    /// <summary>
    /// Level 1 is stored with the gem N1 in its corner. Another writer leaves N6 there, or no file at all, and this editor
    /// paints N4.
    /// </summary>
    [Theory]
    [InlineData("nobody", null, "N4")]
    [InlineData("by hand", "Yes", "N4")]
    [InlineData("by hand", "No", "N6")]
    [InlineData("removal", "Yes", "N4")]
    [InlineData("removal", "No", null)]
    public void A_level_saved_from_elsewhere_since_it_was_read_is_saved_over_only_if_the_designer_agrees(
        string writer, string? answer, string? stored)
    {
        using var game = new EditorBench(LevelOf(1, corners: "N1"), LevelOf(2));
        string path = Path.Combine(game.Link.Folder, LevelFile.NameOf(1));
        // Painted before the other writer acts, so the editor holds both an unsaved edit and a
        // reading that is about to go stale.
        game.ClickAll("Pieces", "N4", "0x0");
        // Written straight to the disk and not through the link, so the editor can learn of it
        // only by looking again when it saves.
        if (writer == "by hand")
            File.WriteAllText(path, LevelOf(1, corners: "N6").ToJson());
        else if (writer == "removal")
            File.Delete(path);

        game.Click("Save");
        // The first Yes confirms the save itself. The second answer is for the question about
        // saving over the change, which is not asked when nobody else wrote.
        game.Answer(["Yes", .. answer is null ? Array.Empty<string>() : [answer]]);
        game.AwaitEditor();

        // Null stands for no file: refusing after a removal must not bring the level back.
        Assert.Equal(stored, File.Exists(path) ? Corners(game.Stored(1))[0] : null);
        Assert.Equal(answer switch { null => [Saved], "Yes" => [Elsewhere(1), Saved], _ => [Elsewhere(1)] }, game.Messages);
        // The editor shows N4 in every case; only a refusal leaves it counted as unsaved.
        Assert.Equal((false, "N4", answer == "No"), (game.Popups.IsActive, game.Cell(0, 0), game.Editor.HasUnsavedEdits));
    }

    /// <summary>
    /// Level 1 is stored with N1 in its corner and painted N4, and then its folder is taken away, or refuses the save. The
    /// system's words are those that the log gives: a folder of someone's in the place of the level's file refuses it, even to
    /// root, as a read-only folder or a full disk does; the editor first asks whether to save over it, as over any change.
    /// </summary>
    [Theory]
    [InlineData("deleted", "Yes", "The levels folder {0} is gone. Make it again, and save level 1 in it?", "001.json")]
    [InlineData("deleted", "No", "The levels folder {0} is gone. Make it again, and save level 1 in it?", "")]
    [InlineData("replaced by a file", "OK", "{0} is a file, not a folder", "")]
    [InlineData("refusing the save", "OK", "{1}", "002.json")]
    public void A_folder_that_is_gone_or_refuses_the_save_is_told_as_it_is(
        string folder, string answer, string notice, string files)
    {
        // Only the sentence around the notice is filled in here. The {0} and {1} inside it stay as
        // they are until string.Format puts in the path and the logged words, which are not known
        // yet.
        if (answer == "OK")
            notice = $"The level was not saved: {notice}. Your edits are still here.";

        using var game = new EditorBench(LevelOf(1, corners: "N1"), LevelOf(2));
        string path = game.Link.Folder;
        game.ClickAll("Pieces", "N4", "0x0");
        if (folder == "refusing the save")
        {
            File.Delete(Path.Combine(path, LevelFile.NameOf(1)));
            // The inner folder keeps the outer one from being empty, so it cannot simply be
            // swapped for the level's file.
            Directory.CreateDirectory(Path.Combine(path, LevelFile.NameOf(1), "kept"));
        }
        else
            Directory.Delete(path, recursive: true);
        // Has to follow the deletion, since a file cannot be made while a folder has its name.
        if (folder == "replaced by a file")
            File.WriteAllText(path, "");

        game.Click("Save");
        game.Answer(folder == "refusing the save" ? ["Yes", "Yes"] : ["Yes"]);
        game.AwaitPopup<PopupCommon>();
        // Takes what follows the first ": " of the last such log line, so later colons stay in.
        // The full stop goes because the notice ends with its own. Without such a line it is
        // empty, which suits the notices that have no {1}.
        string said = game.Logged.Select(entry => entry.Message)
            .LastOrDefault(line => line.StartsWith("The level server could not"))?.Split(": ", 2)[1].TrimEnd('.') ?? "";
        Assert.Equal(string.Format(notice, path, said), game.Notice);
        game.Click(answer);
        game.AwaitEditor();

        bool saved = answer == "Yes";
        // A path that is now a file counts as no folder and gives no names. GetFiles leaves out
        // folders, so the one standing at 001.json is not listed and only 002.json remains.
        string[] names = Directory.Exists(path) ? Directory.GetFiles(path) : [];
        names = [.. names.Select(file => Path.GetFileName(file)).Order()];
        Assert.Equal(files, string.Join(' ', names));
        // Stored is read only when the name is among the files, since elsewhere there is no level
        // file to read.
        Assert.Equal(saved ? "N4" : null, names.Contains(LevelFile.NameOf(1)) ? Corners(game.Stored(1))[0] : null);
        string[] messages = folder switch
        {
            "deleted" => [$"The levels folder {path} is gone.", .. saved ? [Saved] : Array.Empty<string>()],
            "refusing the save" => [Elsewhere(1)],
            _ => [],
        };
        Assert.Equal(messages, game.Messages);
        Assert.Equal((false, "N4", !saved), (game.Popups.IsActive, game.Cell(0, 0), game.Editor.HasUnsavedEdits));
    }

    [Fact]
    public void Two_editors_saving_one_level_are_each_told_of_the_other_s_save()
    {
        using var folder = new TempFolder();
        foreach (var level in new[] { LevelOf(1), LevelOf(2, corners: "N2") })
            File.WriteAllText(folder.PathOf(level.FileName), level.ToJson());
        // Each editor has a server of its own and shares only the folder, so news of the other's
        // save can come only from the file.
        using var first = new EditorBench(new Server(folder.FullName));
        using var second = new EditorBench(new Server(folder.FullName));
        // Both editors read level 2 and paint it before either saves, so the second save is bound
        // to meet a stale reading. MakeCurrent comes before each change of editor.
        foreach (var (editor, gem) in new[] { (first, "N4"), (second, "N6") })
        {
            editor.MakeCurrent();
            editor.Choose("Level", "LEVEL 2");
            editor.ClickAll("Pieces", gem, "0x0");
        }

        first.MakeCurrent();
        first.Save();
        second.MakeCurrent();
        second.Click("Save");
        second.Answer("Yes", "No");
        second.AwaitEditor();
        Assert.Equal(("N4", "N6"), (Corners(second.Stored(2))[0], second.Cell(0, 0)));

        // The refusal did not make the newer file count as read, so the same question comes again.
        // That is why the second editor's messages hold two warnings before its one save.
        second.Click("Save");
        second.Answer("Yes", "Yes");
        second.AwaitEditor();
        first.MakeCurrent();
        // The first editor last knew its own N4, and the file now holds N6, so its next save must
        // be questioned in turn.
        first.ClickAll("Pieces", "N5", "0x0");
        first.Click("Save");
        first.Answer("Yes", "No");
        first.AwaitEditor();

        Assert.Equal(["N6"], Corners(first.Stored(2)));
        Assert.Equal([Saved, Elsewhere(2)], first.Messages);
        Assert.Equal([Elsewhere(2), Elsewhere(2), Saved], second.Messages);
    }

    /// <summary>The chain is the two reads before, the record, the clearing, two boards, and the two reloads.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(0, "{}")]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    [InlineData(4, null)]
    [InlineData(5, null)]
    [InlineData(5, "{}")]
    [InlineData(6, null)]
    [InlineData(7, null)]
    public void A_broken_save_raises_the_alarm_keeps_the_edits_and_can_be_repeated(int failingRequest, string? falseReply)
    {
        // Removing one of three boards makes the chain its full length of eight requests, 0 to 7.
        // Request 3 is then the clearing, and 4 and 5 are the two boards left.
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "N1", "N2", "N3"));
        game.ClickAll("Mode", "Remove board");
        string edited = game.Edited;
        (game.Link.FailsAt, game.Link.FalseReply) = (game.Link.Requests.Count + failingRequest, falseReply);

        game.Save();
        Assert.Equal(PopupType.PopupCommonAlarm, game.Popups.CurrentPopupType);
        Assert.Empty(game.Messages);
        Assert.Equal(edited, game.Edited);
        // Wherever the chain broke, the stored record must not promise a number of boards that the
        // file does not hold.
        Assert.Equal(game.Stored(1).game.map_count, game.Stored(1).map.Length);

        game.Dismiss();
        // FailsAt is left as it was. The requests made so far have passed that number, so the
        // repeated chain runs to its end.
        game.Save();
        Assert.Equal(edited, game.Stored(1).ToJson());
        Assert.Equal([Saved], game.Messages);
        Assert.False(game.Popups.IsActive);
    }

    [Fact]
    public void Nothing_else_starts_during_a_chain()
    {
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "N1", "N2", "N3"), LevelOf(2));
        var next = (RectNode)game.Editor.Node.FindNode("Next level")!;

        game.Editor.topMenu.OnPressButtonSave();
        // The second press and the click on Next level come while the first save is under way.
        // Both must be dropped: one message, and still level 1.
        game.Editor.topMenu.OnPressButtonSave();
        game.Click(next);
        game.AwaitEditor();

        Assert.Equal(1, game.Editor.Level.gid);
        Assert.Equal([Saved], game.Messages);
    }

    [Fact]
    public void A_new_episode_adds_unassigned_levels_whose_mark_goes_with_their_first_save()
    {
        using var game = new EditorBench(LevelOf(1, corners: "N1"), LevelOf(10001));
        var menu = game.Editor.topMenu;

        game.Confirm("New episode");
        // An episode is 45 levels, so the second runs from 46 to 90. The stored level 10001 must
        // not stretch the list.
        Assert.Equal(["1 (1~45)", "2 (46~90)"], menu.Episodes);
        Assert.Equal("N1", game.Cell(0, 0));

        game.Choose("Episode", "2 (46~90)");
        game.Choose("Level", "LEVEL 48 X");
        // The new level has no game mode yet, so neither button may do anything: no pop-up opens
        // and no scene loads. Choosing Jelly below is what lets it be saved.
        game.ClickAll("Save", "Play");
        Assert.Equal((48, "R:G", false, false),
            (game.Editor.Level.gid, game.Cell(8, 8), game.Popups.IsActive, game.Scenes.IsLoadingScene));

        game.Choose("Game mode", "Jelly");
        game.Save();
        Assert.Equal(["LEVEL 48"], menu.Levels.Where(entry => !entry.EndsWith('X')));
    }

    /// <summary>The chain is 45 records and then 45 boards.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(60)]
    public void A_broken_new_episode_gives_the_edits_back_and_can_be_finished(int failingRequest)
    {
        // Counted from 0, request 3 falls among the records and request 60, being past 45, among
        // the boards, so both halves of the chain are broken once.
        using var game = new EditorBench(LevelOf(1));
        game.ClickAll("Pieces", "N4", "0x0");
        game.Link.FailsAt = game.Link.Requests.Count + failingRequest;

        game.Click("New episode");
        // Yes starts the episode. The No answers the question raised by the unsaved N4; with no
        // edits, Yes alone is enough.
        game.Answer("Yes", "No");
        game.AwaitEditor();
        Assert.Equal((PopupType.PopupCommonAlarm, "N4"), (game.Popups.CurrentPopupType, game.Cell(0, 0)));

        game.Dismiss();
        game.Click("New episode");
        game.Answer("Yes", "No");
        game.AwaitEditor();
        Assert.Equal((null, 2), (game.Notice, MapData.MaxEpisode));
        // The second run must fill in what the first left without adding to what it finished: each
        // of levels 46 to 90 has exactly one board, and there are 2 episodes, not 3.
        Assert.All(Enumerable.Range(46, 45), gid => Assert.Single(game.Stored(gid).map));
    }

    /// <summary>
    /// A folder of someone's in the place of level 46's file refuses its save, even to root, as a read-only folder does.
    /// </summary>
    [Fact]
    public void A_new_episode_that_the_folder_refuses_says_why()
    {
        using var game = new EditorBench(LevelOf(1));
        Directory.CreateDirectory(Path.Combine(game.Link.Folder, LevelFile.NameOf(46), "kept"));

        game.Click("New episode");
        game.Answer("Yes");
        game.AwaitEditor();

        // Last throws when no such line was logged, so a refusal that never reached the log fails
        // here.
        string said = game.Logged.Select(entry => entry.Message).Last(line => line.StartsWith("The level server could not"));
        Assert.Equal($"The new episode was not finished: {said.Split(": ", 2)[1].TrimEnd('.')}. Try again to finish it.",
            game.Notice);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_paste_changes_nothing_stored_until_it_is_saved(int target)
    {
        using var game = new EditorBench(LevelOf(1, GoalTarget.MossTrail, "N1", "N2", "N3"), LevelOf(2, corners: "N6"));
        game.Click("Copy level");
        game.Choose("Level", $"LEVEL {target}");
        string before = game.Edited;

        // Moving on with an unsaved paste raises a question, and No throws the paste away. Level 3
        // has no file, so the test covers a target with a record and one without.
        game.ClickAll("Paste level", "Next level");
        game.Answer("No");
        game.Click("Previous level");
        Assert.Equal(before, game.Edited);

        // Pasted again without a new copy, so the copied level must outlast both the change of
        // level and the discarded paste.
        game.Click("Paste level");
        game.Save();
        Assert.Equal(["N1", "N2", "N3"], Corners(game.Stored(target)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void After_a_failed_load_no_stored_level_can_be_overwritten(int failingRequest)
    {
        // FailsAt is set before the bench opens, so requests 0 and 1 are the two reads of the
        // opening itself.
        using var game = new EditorBench(new Server { FailsAt = failingRequest }, LevelOf(1, corners: "N1"));
        game.Dismiss();

        game.Save();

        // The save must end in an alarm of its own, since the first one was dismissed. Otherwise a
        // level that was never read could replace N1.
        Assert.Equal(PopupType.PopupCommonAlarm, game.Popups.CurrentPopupType);
        Assert.Equal(["N1"], Corners(game.Stored(1)));
    }

    [Fact]
    public void An_empty_folder_raises_the_alarm_and_takes_a_first_level()
    {
        using var game = new EditorBench();
        game.Dismiss();

        game.Save();

        Assert.Equal(game.Edited, game.Stored(1).ToJson());
    }

    [Fact]
    public void A_level_that_lost_its_boards_keeps_its_record_and_can_be_mended()
    {
        var lost = LevelOf(2, GoalTarget.Jelly);
        lost.map = [];
        using var game = new EditorBench(LevelOf(1), lost);

        game.Click("Next level");
        Assert.Equal("Sorry, Map board data is lost", game.Notice);
        game.Dismiss();
        game.Save();

        // The record keeps its Jelly mode, and the board the editor puts in for the lost one
        // equals the one LevelOf makes, so the whole file matches.
        Assert.Equal(LevelOf(2, GoalTarget.Jelly).ToJson(), game.Stored(2).ToJson());
    }
}
