/*
 * Builds the common question and notice pop-ups from a few shared parts. Dialog makes the frame
 * and the message, then Confirm attaches one button or Ask attaches two, wired to the pop-up's
 * OnEventOK and OnEventNegative. CrossPromotion draws a body of its own and shares only Confirm.
 * Labels given to a pop-up object can be rewritten by it later.
 */
namespace Pirel.Game;

/// <summary>The questions and notices.</summary>
internal static class CommonPopupTemplates
{
    private const float Width = 560;
    private const float Height = 470;
    private const float ButtonY = -150;
    /// <summary>
    /// Two buttons 230 wide at -124 and 124 reach from -239 to 239 with a gap of 18, which fits the
    /// frame's 560. Change this together with AnswerWidth.
    /// </summary>
    private const float AnswerX = 124;
    private const float AnswerWidth = 230;

    public static Popup YesNo()
    {
        var (frame, message) = Dialog("Question");
        var popup = new PopupCommonYesNo { TextTitle = frame.Title, TextMessage = message };
        return Ask(frame, popup, ("No", Tone.Red), ("Yes", Tone.Green));
    }

    /// <summary>
    /// The button's caption is handed over along with the title and the message, so the pop-up can
    /// replace the OK as well.
    /// </summary>
    public static Popup Info()
    {
        var (frame, message) = Dialog("Notice");
        var ok = OkButton(frame);
        var popup = new PopupCommonInfo { TextTitle = frame.Title, TextMessage = message, TextButton = ok.Caption };
        return Confirm(frame, popup, ok);
    }

    public static Popup Alarm()
    {
        var (frame, message) = Dialog("Error", "icons/warning");
        var ok = OkButton(frame);
        var popup = new PopupCommonAlarm { TextTitle = frame.Title, TextMessage = message, TextButton = ok.Caption };
        return Confirm(frame, popup, ok);
    }

    /// <summary>
    /// A plain Popup is enough, since the message is written here and nothing needs the label
    /// afterwards.
    /// </summary>
    public static Popup ConnectionLost()
    {
        var (frame, message) = Dialog("No Connection", "icons/no-network");
        message.Text = "Please check your connection and try again.";
        return Confirm(frame, new Popup(), OkButton(frame));
    }

    public static Popup AppQuit()
    {
        var (frame, message) = Dialog("Quit", "ui/broken-heart");
        var popup = new PopupAppQuit { Frame = frame, TextDesc = message, strDesc = "Do you really want to leave the cave?" };
        // Quit is the confirming answer and ends in OnEventOK, while Keep Playing ends in
        // OnEventNegative; the tones are swapped so that leaving is still the red one.
        return Ask(frame, popup, ("Keep Playing", Tone.Green), ("Quit", Tone.Red));
    }

    /// <summary>Asked before the game ends while progress is not being saved.</summary>
    public static Popup NotSaved()
    {
        var (frame, message) = Dialog(SavingNotice.QuestionTitle, "icons/warning");
        var popup = new PopupCommonYesNo { TextTitle = frame.Title, TextMessage = message };
        // Here OnEventOK means trying again and OnEventNegative means quitting, the reverse of
        // AppQuit.
        return Ask(frame, popup, (SavingNotice.QuitAnyway, Tone.Red), (SavingNotice.TryAgain, Tone.Green));
    }

    public static Popup CrossPromotion()
    {
        var frame = new PopupFrame("More Games", Width, 600);
        var banner = frame.Panel.DarkWell(0, 45, 484, 344).Fill("Banner", 12).Add(new Image("ui/glow") { KeepsAspect = true });
        var download = frame.Panel.Pill("Download", Tone.Green, 0, -210, 340, icon: "icons/download");
        return Confirm(frame, new PopupCrossPromotion { Frame = frame, ImageBanner = banner }, download);
    }

    private static (PopupFrame Frame, Label Message) Dialog(string title, string? icon = null)
    {
        const float IconRoom = 120;
        var frame = new PopupFrame(title, Width, Height);
        var well = frame.Panel.Well(0, 38, 484, 230);
        float room = icon is null ? 0 : IconRoom;
        if (icon is not null)
            well.Icon(icon, -162, 0, 108);

        // An icon takes its room from the left only: the text narrows from 436 to 316 and its
        // middle moves from 0 to 60, so the right edge stays at 218.
        return (frame, well.Text("", TextStyles.Body(32), room / 2, 0, 436 - room, 196));
    }

    private static Button OkButton(PopupFrame frame) => frame.Panel.Pill("OK", Tone.Green, 0, ButtonY);

    private static Popup Confirm(PopupFrame frame, Popup popup, Button ok) => frame.Attach(popup, ok.Calls(popup.OnEventOK));

    /// <summary>
    /// Kit buttons are silent, so WithClick gives the negative answer its sound; it comes before
    /// Calls, so the sound is started before the pop-up reacts.
    /// </summary>
    private static Popup Ask(PopupFrame frame, Popup popup, (string Text, Tone Tone) no, (string Text, Tone Tone) yes) =>
        frame.Attach(
            popup,
            frame.Panel.Pill(no.Text, no.Tone, -AnswerX, ButtonY, AnswerWidth).WithClick().Calls(popup.OnEventNegative),
            frame.Panel.Pill(yes.Text, yes.Tone, AnswerX, ButtonY, AnswerWidth).Calls(popup.OnEventOK));
}
