/*
 * Builds the lobby's node tree in code and returns the SceneLobby component that drives it. Create
 * lays out the backdrop, the logo, the episode list with the play button below it, and the side
 * buttons. It then hands the parts that SceneLobby needs to that component, and connects the
 * roulette and promotion buttons last, because their handlers are methods of it. The header and
 * footer heights divide the screen between logo, list and play button.
 */
namespace Pirel.Game;

/// <summary>
/// The scene "Lobby": the cave, the logo with its buttons, and the list of packages with the play button under it.
/// </summary>
internal static class LobbyTemplate
{
    private const float HeaderHeight = 228;
    private const float FooterHeight = 104;
    private const float SideButtonX = 258;
    private const float SideButtonY = 418;

    public static SceneLobby Create()
    {
        var canvas = new Canvas("Lobby", SortingLayer.Panel);
        canvas.Fill("Cave").Add(new Image("scenes/lobby"));
        canvas.Twinkle(Palette.Water, Screen.Portrait, perSecond: 8);
        Logo(canvas);

        var panel = canvas.Fill("Panel");
        // The insets of Stretch run left, top, right, bottom, so this leaves the top 228 to the
        // logo.
        panel.Stretch = new(0, HeaderHeight, 0, 0);
        var episodes = Episodes(panel);
        // Once anchored to the panel's bottom edge, the button's centre lies at 52, so its height
        // of 100 spans 2 to 102 of the 104 that the list leaves free.
        var play = panel.Pill("Play", Tone.Green, 0, 0, 380, 100, "icons/play");
        (play.Box.Anchor, play.Box.LocalY) = (Anchors.Bottom, FooterHeight / 2);
        play.Box.Breathing(0.025f);
        play.Clicked += canvas.Add<LobbyManager>().OnPressStartLevel;

        canvas.OptionButton(OptionMenuType.Lobby, 270, 521, 84);
        var roulette = RouletteButton(canvas);
        var promotion = canvas.BlankButton("Promotion", SideButtonX, SideButtonY, 96, 96);
        var lobby = canvas.Add(new SceneLobby
        {
            Episodes = episodes,
            RTLevelBallScrollPanel = panel,
            TextPlay = play.Caption,
            PromotionButton = promotion.Node,
            ImageLumewickCrossPromotionButtonIcon = promotion.Face.Icon("icons/gift", 0, 0, 92),
        });
        roulette.Clicked += lobby.OnPressDailySpin;
        promotion.Clicked += lobby.OnPressLumewickPromotion;
        return lobby;
    }

    private static void Logo(Node canvas)
    {
        const float Height = 424;
        var logo = canvas.Child("Logo", 0, Height);
        logo.Picture("lobby/logo", scale: 0.73f);
        logo.Twinkle(Palette.Cream, new(320, 120));
        // The loop writes an absolute LocalY, so move the logo by changing Height.
        logo.Add(new Animator().Loop("Float", 4, t => logo.LocalY = Height + 4 * Easing.Wave(t)));
    }

    private static Button RouletteButton(Node canvas)
    {
        var button = canvas.BlankButton("Roulette", -SideButtonX, SideButtonY, 108, 124);
        var wheel = button.Face.Picture("icons/wheel", 0, 10).Node;
        // The factor 1 - t brings the wheel back upright after 0.9 seconds. TweenLoopAnimation
        // looks up this animator when it starts and replays it every 4 seconds.
        wheel.Add(new Animator().State("Wiggle", 0.9f, t => wheel.LocalRotation = 14 * (1 - t) * Easing.Wave(t, 3)));
        wheel.Add(new TweenLoopAnimation(delay: 4));
        button.Face.Strip("ui/level-tag", 0, -42, 96, 38);
        button.Face.Text("Spin", Tone.Teal.Text(21), 0, -41, 76);
        return button;
    }

    private static EpisodeList Episodes(RectNode panel)
    {
        var window = panel.Fill("Window");
        window.Stretch = new(0, 0, 0, FooterHeight);
        var view = window.Add(new ScrollView(window.Box("Content", 0, 0, Screen.Portrait.X, 0)));
        window.Add<PlayScrollSound>();

        var bar = panel.Fill("ScrollBar");
        // A left inset of the portrait width less 22 leaves a strip 22 wide at the right.
        bar.Stretch = new(Screen.Portrait.X - 22, 14, 0, FooterHeight + 24);
        bar.Add(new ScrollBar(view, bar.Plate("ui/scroll-thumb", 0, 0, 12, 0).Box));
        return window.Add(new EpisodeList { LevelBallScrollRect = view, RowTemplate = EpisodeTemplate.Row, Spacing = 10 });
    }
}
