namespace Pirel.Game;

// Nothing edited is dropped without a question: not for another level, a new episode or the window's close.
public sealed partial class MapToolManager
{
    /// <summary>The digest of the edited level as a save would store it, when it was last opened or saved.</summary>
    private string keptDigest = "";

    /// <summary>What the question about unsaved edits leads to once answered; a close of the window takes its place.</summary>
    private Action? afterQuestion;

    private Popup? unsavedQuestion;

    /// <summary>The window was closed while the level server was being waited for.</summary>
    private bool quitsWhenIdle;

    /// <summary>The designer answered that the game may end without saving the edits.</summary>
    private bool dropsEditsAtQuit;

    /// <summary>
    /// Whether a save would store anything else than the last one did, or the level as it was opened. The level's text is
    /// compared, so that no way of editing can forget to say so; it takes a fraction of a millisecond.
    /// </summary>
    public bool HasUnsavedEdits => TextDigest.Of(TextOf(CopyAsStored())) != keptDigest;

    /// <summary>Edits a level as it is stored, of which nothing is unsaved yet.</summary>
    public void OpenLevel(MapData level)
    {
        ChangeLevel(level);
        KeepAsSaved(CopyAsStored());
    }

    /// <summary>What was stored, when a save is done.</summary>
    public void KeepAsSaved(MapData stored) => keptDigest = TextDigest.Of(TextOf(stored));

    /// <summary>
    /// Goes on at once where nothing is unsaved. Otherwise it asks whether to save first: yes goes on once the level is saved,
    /// no goes on and drops the edits, and closing the question stays where it is.
    /// </summary>
    public void Leave(Action goOn)
    {
        if (!HasUnsavedEdits)
        {
            goOn();
            return;
        }

        afterQuestion = goOn;
        var popups = PopupManager.Instance;
        if (popups.CurrentPopup is { } standing && standing == unsavedQuestion)
            return;

        // Another question would be taken for this one, so it gives way.
        if (popups.CurrentPopup is PopupCommonYesNo other)
            popups.Close(other);

        unsavedQuestion = popups.OpenCommonPopup(PopupType.PopupCommonYesNo, "Unsaved edits",
            $"Level {Level.gid} has edits that are not saved. Save them first?",
            actionCloseEvent: StayWhereItIs,
            actionEvent: () => topMenu.Save(then: TakeAfterQuestion()),
            actionNegativeEvent: () => TakeAfterQuestion()?.Invoke());
    }

    /// <summary>
    /// Holds the window's close while there are unsaved edits, to ask first, and while the level server is being waited for. A
    /// second close while the question stands changes nothing but what the answer leads to.
    /// </summary>
    private bool MayQuit()
    {
        if (IsBusy)
        {
            quitsWhenIdle = true;
            return false;
        }

        if (!HasUnsavedEdits)
            return true;

        Leave(() =>
        {
            dropsEditsAtQuit = HasUnsavedEdits;
            App.ResumeQuit();
        });
        return false;
    }

    /// <summary>A close that waited for the level server is asked again in the next frame, once the answer has been taken.</summary>
    private void AskQuitAgainWhenIdle()
    {
        if (IsBusy || !quitsWhenIdle)
            return;

        quitsWhenIdle = false;
        App.Post(() =>
        {
            if (MayQuit())
                App.ResumeQuit();
        });
    }

    /// <summary>An end that nobody could ask about, such as a second signal, names the level whose edits it loses.</summary>
    protected override void OnQuit()
    {
        if (!dropsEditsAtQuit && HasUnsavedEdits)
            Log.Warning($"Level {Level.gid}'s edits are lost: the editor ended before they were saved.");
    }

    /// <summary>The lists show the level open again, not the one that the designer chose and then stayed from.</summary>
    private void StayWhereItIs()
    {
        afterQuestion = null;
        Refresh();
    }

    private Action? TakeAfterQuestion()
    {
        var next = afterQuestion;
        afterQuestion = null;
        return next;
    }

    private static string TextOf(MapData level) => DataJson.Write(LevelFile.Of(level));
}
