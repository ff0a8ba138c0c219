namespace Pirel.Game;

// Nothing earned is dropped at the end without a word: while the disk refuses saves, a request to end asks first.
public sealed partial class SavingNotice
{
    public const string QuestionTitle = "Not Saved";
    public const string TryAgain = "Try again";
    public const string QuitAnyway = "Quit anyway";

    /// <summary>The player chose to end with progress unsaved. It holds until a save lands.</summary>
    private bool quitsUnsaved;

    private Popup? question;

    public static string Question(Exception refusal) =>
        $"Your progress is not saved: {Why(refusal)}. If you quit now, what you have won since the last save is lost.";

    /// <summary>
    /// Tries the refused saves once more, and lets the end through once they land or the player chose to lose them. Otherwise
    /// it holds the end and asks: trying again tries once more, in the next frame once the question has closed, and lets the
    /// end go on or asks again; quitting anyway lets it go on without them; closing plays on.
    /// </summary>
    private bool MayQuit()
    {
        Prefs.SaveAll();
        if (Prefs.Refusal is not { } refusal || quitsUnsaved)
            return true;

        var popups = PopupManager.Instance;
        if (popups.CurrentPopup is PopupCommon standing && standing == question)
        {
            standing.SetText(null, Question(refusal));
            return false;
        }

        question = popups.OpenCommonPopup(PopupType.PopupProgressNotSaved, QuestionTitle, Question(refusal),
            actionEvent: () => App.Post(() =>
            {
                if (MayQuit())
                    App.ResumeQuit();
            }),
            actionNegativeEvent: () =>
            {
                quitsUnsaved = true;
                App.ResumeQuit();
            });
        return false;
    }
}
