/*
 * Builds two pop-ups in code, each as a PopupFrame filled with pictures, texts and pill buttons.
 * The pop-up component is attached once the nodes it refers to exist, and the clicks are
 * subscribed last because their handlers belong to that component. OutOfMoves and
 * OutOfMovesWithGoals share one layout and differ only in the heading above the goals.
 */
namespace Pirel.Game;

/// <summary>The two pop-ups that stop a running level: out of moves, and the question before quitting.</summary>
internal static class InterruptionTemplates
{
    private const float SlideSeconds = 0.5f;

    public static Popup OutOfMoves() => FiveMoreMoves("So close!");

    public static Popup OutOfMovesWithGoals() => FiveMoreMoves("Still to collect");

    public static Popup Quit()
    {
        var frame = new PopupFrame("Quit", 560, 540);
        frame.Panel.Picture("ui/broken-heart", 0, 112).Node.Breathing(0.03f);
        frame.Panel.Text("Do you really want to quit?", TextStyles.Outlined(33), 0, -24);
        frame.Panel.Text("This attempt will be lost.", TextStyles.Body(23, Palette.Lilac), 0, -72);
        var quit = frame.Panel.Pill("Quit", Tone.Red, -120, -174, 228, 88, "icons/home");
        var retry = frame.Panel.Pill("Retry", Tone.Green, 120, -174, 228, 88, "icons/retry");
        // ShowOpenCloseTweenEffect is off, so StartPopupTween leaves the root at its full scale,
        // and the time for the body's own movement goes in as tweenValueInTime.
        var popup = frame.Attach(new PopupGameQuit
        {
            ObjectMainView = frame.Panel,
            tweenValueInTime = SlideSeconds,
            ShowOpenCloseTweenEffect = false,
        });
        quit.Clicked += popup.OnEventOK;
        retry.Clicked += popup.OnPressButtonRetry;
        return popup;
    }

    private static PopupGameOver FiveMoreMoves(string goalsHeading)
    {
        var frame = new PopupFrame("Out of moves", 560, 740, y: -10);
        var panel = frame.Panel;
        panel.Text(goalsHeading, TextStyles.Plain(25, Palette.Lilac), 0, 288);
        var goals = panel.Well(0, 192, 470, 140).Add(new ItemRow(GoalWidgets.Remaining, new(130, 0), 448));

        panel.Rays(0, -4, 270);
        var prize = panel.Child("Prize", 0, -4).Breathing();
        prize.Picture("icons/extra-moves", scale: 1.1f);
        prize.Text($"+{GameMain.ContinueMoves}", TextStyles.Outlined(64, Tone.Gold.Outline, Palette.Gold), 76, -52, 140);
        panel.Text("Get 5 more moves and play on!", TextStyles.Outlined(28), 0, -156);

        var buy = panel.Pill("Play on", Tone.Green, 0, -264, 420, 104);
        // The caption moves left of centre to leave room on the same face for the coin at x 58 and
        // the price at x 126.
        buy.Caption.Node.LocalX = -72;
        buy.Face.Icon("ui/coin", 58, 5, 54);
        // The price label is created empty and handed over as TextCostValue, so this template
        // fixes only its place and style.
        var popup = frame.Attach(new PopupGameOver
        {
            ObjectMainView = panel,
            TargetList = goals,
            BuyButton = buy,
            TextCostValue = buy.Face.Text("", Tone.Green.Text(40), 126, 6, 84),
            tweenValueInTime = SlideSeconds,
            ShowOpenCloseTweenEffect = false,
        });
        buy.Clicked += popup.OnEventOK;
        return popup;
    }
}
