namespace Pirel.Game;

/// <summary>The pop-ups that speak to the player within a level: the sliding bands and the tutorial card.</summary>
public static class MessageTemplates
{
    private const float SlideInSeconds = 0.4f;
    private const float StaySeconds = 1;
    private const float SlideOutSeconds = 0.3f;
    private const float BandOverhang = 100;

    /// <summary>Below the in-game panel's canvas, and above the board.</summary>
    private const int UnderThePanel = -1;

    private static readonly string[] lessons = ["match", "jail", "blocks", "tile", "gold", "crown", "grail", "silver"];

    public static Popup Start()
    {
        var band = Band("Goals", 250);
        return Dismissible(band, new PopupGameMessageStart
        {
            ObjectMainView = band,
            TargetList = band.Well(0, -14, 500, 136).Add(new ItemRow(GoalWidgets.IconOnly, new(116, 0), 470)),
            ShowOpenCloseTweenEffect = false,
            tweenValueInTime = SlideInSeconds,
            tweenValueShowingTime = StaySeconds,
            tweenValueOutTime = SlideOutSeconds,
        });
    }

    public static Popup Clear()
    {
        var band = Band("Well done!", 200);
        band.Text("Level cleared!", TextStyles.Outlined(56, fill: Palette.Gold), 0, -10, 560);
        return Dismissible(band, new PopupGameMessageClear { ObjectMainView = band, ShowOpenCloseTweenEffect = false });
    }

    public static Popup Tutorial()
    {
        var frame = new PopupFrame("How to play", 560, 660);
        var ok = frame.Panel.Pill("Got it!", Tone.Green, 0, -242);
        var popup = frame.Attach(new PopupLiteTutorial
        {
            ObjTutorailGroups =
                [.. lessons.Select(lesson => frame.Panel.Picture($"tutorial/{lesson}", 0, 102, 1.05f).Node.Hidden())],
            TextTutorialDesc = frame.Panel.Text("", TextStyles.Outlined(31) with { Wraps = true }, 0, -124, 420, 110),
        }, ok);
        ok.Clicked += popup.OnEventClose;
        return popup;
    }

    /// <summary>A plate right across the screen, on a root of its own.</summary>
    private static RectNode Band(string title, float height)
    {
        var band = PopupFrame.Bare(title).Plate("ui/panel", 0, 0, Screen.Portrait.X + 2 * BandOverhang, height).Box;
        band.Plate("ui/banner", 0, height / 2 - 6, 380, 100).Node.Text(title, Tone.Teal.Text(40), 0, 6, 240);
        return band;
    }

    /// <summary>
    /// Dims the screen as the band comes up, and lets a click anywhere send it away, but for the panel's buttons: the message
    /// does not block, so a press on one of them, such as the settings button, reaches it. The band itself takes a click.
    /// </summary>
    private static Popup Dismissible(RectNode band, PopupGameMessage message)
    {
        var root = band.Parent!;
        var shade = root.Veil(Palette.Night.Faded(0.6f)).Node;
        shade.SiblingIndex = 0;
        root.Add(new Animator().Loop("Follow", 1, _ => shade.Alpha = Math.Max(0, 1 + band.LocalY / (Screen.Height / 2))));
        band.Add<Widget>().Pressed += message.OnEventClose;
        new Canvas("Under the panel", SortingLayer.Panel, UnderThePanel, root).Add<Widget>().Pressed += message.OnEventClose;
        return root.Add(message);
    }
}
