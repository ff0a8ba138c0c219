/*
 * Builds the settings pop-up and the gear button for opening it. Create sorts the content into an
 * upper and a lower group, hands the changeable parts to PopupSetting through the frame's Attach,
 * and then connects the buttons to that component's methods. The links for rating and help are
 * made only if SocialManager reports a page for them, and the panel grows to make room.
 */
namespace Pirel.Game;

/// <summary>The settings pop-up, and the button that opens it.</summary>
public static class SettingsTemplate
{
    private const float RowWidth = 484;
    private const float LinkRow = 96;

    public static Button OptionButton(this Node parent, OptionMenuType type, float x, float y, float size = 88)
    {
        var button = parent.Round("icons/gear", Tone.Violet, x, y, size);
        // The component sits on the button's own node, so each gear carries its own menu type.
        return button.Calls(button.Node.Add(new UIOptionButton(type)).OnPressMainButton);
    }

    public static Popup Create()
    {
        var social = SocialManager.Instance;
        // One row serves either link or both. With it the panel grows from 760 to 856, and the
        // groups move 48 up and 48 down, which opens a gap of 96 between them while each keeps its
        // distance from the panel's edge.
        float linkRoom = social.HasStorePage || social.HasHelpPage ? LinkRow : 0;
        var frame = new PopupFrame("Settings", 560, 760 + linkRoom);
        var upper = frame.Panel.Child("Upper", 0, linkRoom / 2);
        var lower = frame.Panel.Child("Lower", 0, -linkRoom / 2);

        var sounds = upper.Well(0, 216, RowWidth, 184);
        var account = upper.DarkWell(0, 38, RowWidth, 140);
        // Both groups fill the same well, so only one should be active at a time; the signed-out
        // one starts visible.
        var (signedOut, signedIn) = (account.Child("SignedOut"), account.Child("SignedIn").Hidden());
        signedOut.Icon("icons/cloud", -190, 0, 60);
        signedOut.Text("Keep your\nprogress safe", TextStyles.Body(25, Palette.Cream), -58, 0, 190, 90);
        signedIn.Icon("ui/round-teal", -176, 0, 104);
        signedIn.Text("Signed in", TextStyles.Body(20, Palette.Lilac), -34, -24, 170);

        // Exit and quit share one place, and PopupSetting receives both nodes; showing both would
        // lay one over the other.
        var home = lower.Pill("Exit Game", Tone.Red, 0, -212, 400, icon: "icons/exit");
        var quit = lower.Pill("Quit Level", Tone.Red, 0, -212, 400, icon: "icons/home");
        var ranking = upper.Pill("Leaderboard", Tone.Gold, 0, -106, 400, icon: "icons/trophy");
        // The pills added after Attach go into groups that already lie below the banner and close
        // button, so they cannot cover them.
        var popup = frame.Attach(new PopupSetting
        {
            ToggleSoundBGMButton = SoundRow(sounds, "Music", "icons/music", 42),
            ToggleSoundEffectButton = SoundRow(sounds, "Sounds", "icons/sound", -42),
            SignedOutGroup = signedOut,
            SignedInGroup = signedIn,
            Avatar = signedIn.Icon("icons/person", -176, 2, 58),
            UserName = signedIn.Text("", TextStyles.Outlined(30), -34, 16, 170),
            buttonHome = home.Node,
            buttonQuit = quit.Node,
            DebugBuildVersion = lower.Text("", TextStyles.Body(22, Palette.Lilac), 0, -292),
            deviceID = lower.Text("", TextStyles.Body(17, Palette.Lilac.Faded(0.7f)), 0, -322, 420),
        }, ranking, home, quit);

        popup.ToggleSoundBGMButton.Changed += popup.OnToggleSoundBGMButton;
        popup.ToggleSoundEffectButton.Changed += popup.OnToggleSoundEffectButton;
        signedOut.Pill("Sign in", Tone.Teal, 138, 0, 180, 76).Calls(popup.OnPressConnectFB);
        signedIn.Pill("Sign out", Tone.Violet, 144, 0, 168, 68).Calls(popup.OnPressLogoutFB);
        ranking.Clicked += popup.OnPressGPGSRanking;
        home.Clicked += popup.OnPressTitle;
        quit.Clicked += popup.OnPressGameQuit;

        // Two pills of 236 at -124 and 124 leave 12 between them and together span RowWidth; a
        // single one is centred.
        float linkX = social.HasStorePage && social.HasHelpPage ? 124 : 0;
        if (social.HasStorePage)
            upper.Pill("Rate us", Tone.Teal, -linkX, -206, 236, 76, "icons/heart").Calls(popup.OnPressRateUs);
        if (social.HasHelpPage)
            upper.Pill("Help", Tone.Teal, linkX, -206, 236, 76, "icons/help").Calls(popup.OnPressHelpShiftFAQ);

        return popup;
    }

    /// <summary>
    /// Rows at 42 and -42 keep their discs of 76 within the well's height of 184, 12 from its rim.
    /// Create connects Changed later, as the pop-up does not exist yet when a row is built.
    /// </summary>
    private static Toggle SoundRow(Node well, string name, string icon, float y)
    {
        well.Icon("ui/round-violet", -186, y, 76).Node.Icon(icon, 0, 1, 42);
        well.Text(name, TextStyles.Plain(34) with { Align = Anchors.Left }, -20, y, 230);
        return well.Switch(name, 162, y, inverted: true);
    }
}
