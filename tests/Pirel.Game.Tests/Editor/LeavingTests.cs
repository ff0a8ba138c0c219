/*
 * Checks that leaving an edited level asks about its unsaved edits first, and what the answer then
 * does to the stored level and to the editor. The tests drive an EditorBench through clicks,
 * choices and quit requests, while a handler on its Stepped event gathers the question popups into
 * a set that they share. Frames must therefore have run before that set is counted. TakeWayOut
 * performs a way out by its name, HasGoneOn tells by the same name whether it went through, and
 * the cases compare that with the level stored.
 */
using Pirel.Playtest;
using static Pirel.Game.Tests.EditorBench;

namespace Pirel.Game.Tests;

/// <summary>Level 1 is stored with the gem N1 in its corner, and an edit paints N4 there.</summary>
public sealed class LeavingTests : IDisposable
{
    /// <summary>
    /// Compared with the whole popup text, so a question that names a level other than 1, or any
    /// other yes/no popup, is not counted.
    /// </summary>
    private const string Question = "Level 1 has edits that are not saved. Save them first?";
    private const string WindowClosed = "the window was closed";

    /// <summary>
    /// The second level gives "Next level" and the level list somewhere to go; its corner is N2, so
    /// it cannot pass for level 1 with N1 or N4.
    /// </summary>
    private readonly EditorBench game = new(LevelOf(1, corners: "N1"), LevelOf(2, corners: "N2"));

    /// <summary>Every question about unsaved edits that has been on screen.</summary>
    private readonly HashSet<Popup> asked = [];

    /// <summary>
    /// Looks at the popup on top after the bench steps. A question that stands for many frames is
    /// the same object and enters the set once, so the count is of questions and not of frames.
    /// </summary>
    public LeavingTests() => game.Stepped += () =>
    {
        if (game.Popups.CurrentPopup is PopupCommonYesNo { TextMessage.Text: Question } question)
            asked.Add(question);
    };

    /// <summary>
    /// xUnit builds a new instance for each case, so a bench and its set of questions serve one
    /// case and end here.
    /// </summary>
    public void Dispose() => game.Dispose();

    /// <summary>
    /// Close is the question's own close button, which stays. Whatever the answer, the stored level is the one saved last, and
    /// the editor has gone on exactly where it was let.
    /// </summary>
    [Theory]
    [InlineData("window", false, null, "N1", true)]
    [InlineData("window", true, "Yes", "N4", true)]
    [InlineData("window", true, "No", "N1", true)]
    [InlineData("window", true, "Close", "N1", false)]
    [InlineData("level list", false, null, "N1", true)]
    [InlineData("level list", true, "Yes", "N4", true)]
    [InlineData("level list", true, "No", "N1", true)]
    [InlineData("level list", true, "Close", "N1", false)]
    [InlineData("next level", false, null, "N1", true)]
    [InlineData("next level", true, "Yes", "N4", true)]
    [InlineData("next level", true, "No", "N1", true)]
    [InlineData("next level", true, "Close", "N1", false)]
    [InlineData("new episode", false, null, "N1", true)]
    [InlineData("new episode", true, "Yes", "N4", true)]
    [InlineData("new episode", true, "No", "N1", true)]
    [InlineData("new episode", true, "Close", "N1", false)]
    [InlineData("window in a test play", false, null, "N1", true)]
    [InlineData("window in a test play", true, "Yes", "N4", true)]
    [InlineData("window in a test play", true, "No", "N1", true)]
    [InlineData("window in a test play", true, "Close", "N1", false)]
    public void Every_way_out_asks_first_about_unsaved_edits(string way, bool edited, string? answer, string stored, bool goesOn)
    {
        // Rows with edited false skip this, so that the same way out is also seen to pass with no
        // question.
        if (edited)
            game.ClickAll("Pieces", "N4", "0x0");

        TakeWayOut(way);
        // Counted before the answer, to show that the question came first, and again at the end,
        // to show that the answer did not bring up a second one.
        Assert.Equal(edited ? 1 : 0, asked.Count);
        if (answer is not null)
            game.Answer(answer);
        // A Yes starts a save, and reading the stored level before it is through would still find
        // N1.
        game.RunUntil(() => !game.Editor.IsBusy);

        // For "level list" answered Yes this is ("N4", true): the edit reached the stored file and
        // the editor stands on level 2. Answered Close it is ("N1", false).
        Assert.Equal((stored, goesOn), (Corners(game.Stored(1))[0], HasGoneOn(way)));
        Assert.Equal(edited ? 1 : 0, asked.Count);
        // Where the question was closed, the painted N4 must still be on the board and still count
        // as unsaved.
        if (!goesOn)
            Assert.Equal(("N4", true), (game.Editor.Level.CurrentMapBoardData.GetSlotInfoJsonFormat(0, 0, GoalTarget.Score),
                game.Editor.HasUnsavedEdits));
    }

    /// <summary>
    /// The level as it would be saved is compared with the one stored, so that every control counts, and an edit undone by hand
    /// leaves nothing to ask about. A step is a widget to click, a list and its choice, or a field and its text.
    /// </summary>
    [Theory]
    [InlineData(true, "Pieces,N4,0x0")]
    [InlineData(true, "Goals,Goal 1,O2,Count 1 up")]
    [InlineData(true, "Moves:21 MOVE")]
    [InlineData(true, "Game mode:Jelly")]
    [InlineData(true, "Star 2=4500")]
    [InlineData(false, "Pieces,N4,0x0,N1,0x0")]
    [InlineData(false, "Game mode:Jelly,Game mode:Score")]
    [InlineData(false, "Moves:20 MOVE")]
    public void Whatever_changes_the_stored_level_is_asked_about_and_nothing_else(bool asks, string steps)
    {
        foreach (string step in steps.Split(','))
        {
            // The pattern needs exactly two parts: "Moves:21 MOVE" becomes a choice of "21 MOVE"
            // in the list "Moves", "Star 2=4500" becomes typing, and "Goal 1", which has neither
            // sign, is clicked.
            if (step.Split(':') is [var list, var option])
                game.Choose(list, option);
            else if (step.Split('=') is [var field, var text])
                game.Enter(field, text);
            else
                game.Click(step);
        }

        game.RequestQuit(WindowClosed);
        game.Step();

        // Either the question is up and the quit waits, (1, false), or nothing differs from the
        // stored level and the quit goes through, (0, true). "Moves:20 MOVE" is of the second
        // kind, as it chooses the number the level already has.
        Assert.Equal((asks ? 1 : 0, !asks), (asked.Count, game.IsQuitting));
    }

    /// <summary>
    /// The list has already taken the new option when the question comes up, so closing the
    /// question has to put the old one back. The level shown and its painted corner must stay as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("Level", "LEVEL 2", "LEVEL 1")]
    [InlineData("Episode", "2 (46~90)", "1 (1~45)")]
    public void Closing_the_question_leaves_the_list_on_the_level_shown(string list, string option, string shown)
    {
        // A bench of its own, because choosing episode 2 needs a level in 46 to 90. The handler of
        // the constructor does not listen to it, so the set of questions plays no part here.
        using var editor = new EditorBench(LevelOf(1, corners: "N1"), LevelOf(46));
        editor.ClickAll("Pieces", "N4", "0x0");

        editor.Choose(list, option);
        editor.Answer("Close");

        Assert.Equal((shown, 1, "N4"), (editor.Shown(list), editor.Editor.Level.gid, editor.Cell(0, 0)));
    }

    [Fact]
    public void Closing_the_window_while_the_question_stands_asks_nothing_more_and_the_answer_then_quits()
    {
        game.ClickAll("Pieces", "N4", "0x0", "Next level");
        game.AwaitPopup<PopupCommonYesNo>();

        // The question now up was raised by "Next level". Two requests to quit, with frames after
        // each, must neither stack a second question nor take the first one away.
        game.RequestQuit(WindowClosed);
        game.Step(2);
        game.RequestQuit(WindowClosed);
        game.Step(2);
        Assert.Equal((1, Question), (asked.Count, game.Notice));

        // The question was about moving on, but a quit has been asked for since, so the answer
        // leads to the quit and the editor is still on level 1 rather than 2.
        game.Answer("No");
        game.Step();
        Assert.Equal((true, 1), (game.IsQuitting, game.Editor.Level.gid));
    }

    [Fact]
    public void A_close_that_would_save_over_a_level_saved_from_elsewhere_asks_that_too()
    {
        game.ClickAll("Pieces", "N4", "0x0");
        // Written straight into the folder behind the editor's back, so the stored level is no
        // longer the one that the editor loaded.
        File.WriteAllText(Path.Combine(game.Link.Folder, LevelFile.NameOf(1)), LevelOf(1, corners: "N6").ToJson());

        game.RequestQuit(WindowClosed);
        // Yes saves the edits, which raises the second question about the foreign N6, and No
        // declines to write over it. The quit is then dropped, since going on would lose the
        // edits.
        game.Answer("Yes", "No");
        game.RunUntil(() => !game.Editor.IsBusy);
        game.Step(2);

        Assert.Equal((false, "N6", true), (game.IsQuitting, Corners(game.Stored(1))[0], game.Editor.HasUnsavedEdits));
    }

    /// <summary>A save that breaks off leaves the edits unsaved, so the close that waited for it is asked about.</summary>
    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 1, false)]
    public void Closing_the_window_during_a_save_waits_for_it(bool breaks, int questions, bool quits)
    {
        game.ClickAll("Pieces", "N4", "0x0");
        // Counted from the requests made so far, so that loading the level does not shift the
        // failure. It has to be set before the save is pressed to fall within that save.
        if (breaks)
            game.Link.FailsAt = game.Link.Requests.Count + 2;

        game.Editor.topMenu.OnPressButtonSave();
        // Asked for with no frame in between, so the save is still under way. The quit must hold
        // back until the save ends and then depend on how it ended.
        game.RequestQuit(WindowClosed);
        game.Step(2);
        Assert.False(game.IsQuitting);
        game.RunUntil(() => !game.Editor.IsBusy);
        game.Step(2);

        Assert.Equal((questions, quits), (asked.Count, game.IsQuitting));
    }

    [Fact]
    public void A_test_play_and_the_way_back_keep_the_edits_unsaved()
    {
        game.ClickAll("Pieces", "N4", "0x0", "Play");
        game.AwaitScene(SceneType.Game);
        game.Settle();
        // Escape brings up the game's own quit popup, and confirming it leads back to the editor.
        // The question about edits must not appear on either leg, as nothing is lost.
        game.PressKey(Key.Escape);
        game.AwaitPopup<PopupGameQuit>().OnEventOK();
        game.AwaitEditor();

        Assert.Equal((0, true), (asked.Count, game.Editor.HasUnsavedEdits));
    }

    /// <summary>A second signal ends the editor unasked, and the log names the level whose edits that loses.</summary>
    [Theory]
    [InlineData("second signal", true)]
    [InlineData("second signal in a test play", true)]
    [InlineData("second signal, nothing edited", false)]
    [InlineData("answered no", false)]
    public void An_end_that_could_not_be_asked_names_the_level_whose_edits_it_loses(string end, bool told)
    {
        // The name of the case is also its script: its ending decides whether there is an edit and
        // whether a test play is running when the end comes.
        if (!end.EndsWith("nothing edited", StringComparison.Ordinal))
            game.ClickAll("Pieces", "N4", "0x0");
        if (end.EndsWith("test play", StringComparison.Ordinal))
        {
            game.Click("Play");
            game.AwaitScene(SceneType.Game);
        }

        // Someone who answered No knows that the edits go, so no warning is expected; QuitAtOnce
        // gives no chance to answer.
        if (end == "answered no")
        {
            game.RequestQuit(WindowClosed);
            game.Answer("No");
        }
        else
        {
            game.QuitAtOnce("SIGTERM came again");
        }

        game.Step();
        game.Quit();
        // Searched after Quit, so that a line logged on the way out counts too. The start of the
        // text is compared, which leaves the rest of the line free.
        bool saysLost = game.Logged.Exists(entry => entry is { Level: LogLevel.Warning, Message: var line }
            && line.StartsWith("Level 1's edits are lost", StringComparison.Ordinal));
        Assert.Equal((true, told), (game.IsQuitting, saysLost));
    }

    /// <summary>
    /// Each name here is also read by HasGoneOn, so a new way needs a look at both. A name without
    /// a case does nothing.
    /// </summary>
    private void TakeWayOut(string way)
    {
        switch (way)
        {
            case "window":
                game.RequestQuit(WindowClosed);
                game.Step();
                break;
            case "level list":
                game.Choose("Level", "LEVEL 2");
                break;
            case "next level":
                game.Click("Next level");
                break;
            case "new episode":
                // This button has a yes/no popup of its own, answered here. The question about
                // edits, if due, comes after it and is left for the test to answer.
                game.Click("New episode");
                game.Answer("Yes");
                break;
            case "window in a test play":
                game.Click("Play");
                game.AwaitScene(SceneType.Game);
                game.RequestQuit(WindowClosed);
                game.Step();
                break;
        }
    }

    /// <summary>
    /// Levels 1 and 2 both lie in episode 1, so a MaxEpisode of 2 shows that the new episode was
    /// made. The list and the button both lead to level 2.
    /// </summary>
    private bool HasGoneOn(string way) => way switch
    {
        "window" or "window in a test play" => game.IsQuitting,
        "new episode" => MapData.MaxEpisode == 2,
        _ => game.Editor.Level.gid == 2,
    };
}
