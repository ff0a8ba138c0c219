/*
 * Builds a package's lobby row and, when asked, the drawer with its level balls. Row hands its
 * UIEpisodeItemList two callbacks: Dress repaints the row for an episode and its lock state, and
 * DrawerTemplate builds the drawer from the number of its first level. Drawer sets the balls out
 * on ledges of five and gives each its level through Setup, while Ball prepares the looks for a
 * cleared, a current and a locked level.
 */
namespace Pirel.Game;

/// <summary>A package's row in the lobby, and the drawer of ledges that its level balls rest on.</summary>
internal static class EpisodeTemplate
{
    private const float Width = 600;
    private const float Height = 132;
    private const float OpenHeight = 750;
    private const int Pictures = 5;
    private const int BallsPerLedge = 5;
    private const float BallPitch = 108;
    private const float LedgePitch = 132;

    /// <summary>How far the drawer's upper edge hides behind the row.</summary>
    private const float Tuck = 44;

    public static UIEpisodeItemList Row(RectNode content)
    {
        var root = content.Box("Row", 0, 0, Width, Height).Pin(Anchors.Top);
        // A box of fixed height apart from the root, because the drawer is stretched over the root
        // and must not take the header with it when the root's height changes.
        var header = root.Box("Header", 0, 0, Width, Height).Pin(Anchors.Top);
        var plate = header.Add(new Image("lobby/row"));
        var picture = header.Icon("lobby/package-1", -226, 2, 104);
        var state = header.Box("State", 240, 2, 64, 64);
        var arrow = state.Picture("lobby/row-arrow");
        var row = root.Add(new UIEpisodeItemList
        {
            TextEpisodeNo = header.Text("", TextStyles.Outlined(40) with { Align = Anchors.Left }, 20, 20, 360),
            TextLevelRange = header.Text("", TextStyles.Plain(25, Palette.Lilac) with { Align = Anchors.Left }, 22, -26, 360),
            ImageEpisodeState = state,
            OpenHeight = OpenHeight,
            DrawerTemplate = firstLevel => Drawer(root, firstLevel),
            Dress = (episode, locked) =>
            {
                plate.Sprite = Sprite.Named(locked ? "lobby/row-locked" : "lobby/row");
                // Episodes count from 1 and the five pictures repeat: episode 5 gets package-5 and
                // episode 6 gets package-1 again.
                picture.Sprite = Sprite.Named($"lobby/package-{(episode - 1) % Pictures + 1}");
                picture.Color = locked ? Color.Hex(0x9088b0) : Color.White;
                arrow.Sprite = Sprite.Named(locked ? "lobby/row-lock" : "lobby/row-arrow");
                // One node carries both sprites: the arrow is mirrored by the negative scale, and
                // the lock has to be set back to 1 or it would be mirrored too.
                arrow.Node.Scale = new(locked ? 1 : -1, 1);
            },
        });
        header.Add<Widget>().Clicked += () => row.OnPressButton();
        return row;
    }

    private static RectNode Drawer(RectNode row, int firstLevel)
    {
        // The top inset is 132 - 44 = 88, which leaves 44 of the drawer beneath the header, and
        // sibling index 0 places it behind the header.
        var drawer = row.Fill("Drawer");
        (drawer.Stretch, drawer.SiblingIndex) = (new(8, Height - Tuck, 8, 0), 0);
        drawer.Add(new Image("lobby/drawer"));
        var inside = drawer.Fill("Inside", 8);
        // Cuts off the ledges and balls that reach beyond the drawer while it is not fully open.
        inside.Clips = true;
        var ledges = inside.Box("Ledges", 0, 0, 0, 0).Pin(Anchors.Top, 0, -Tuck + 10);
        for (int index = 0; index < UIEpisodeItemList.LevelsPerEpisode; index++)
        {
            // Index 7 gives ledge 1 and place 2, the middle of the second ledge, with y at -264
            // and the ball at -212.
            var (ledge, place) = Math.DivRem(index, BallsPerLedge);
            float y = -(ledge + 1) * LedgePitch;
            // Each ledge is added once, just before its first ball, so that the balls come after
            // it and stand in front.
            if (place == 0)
                ledges.Picture("lobby/ledge", 0, y + 8);

            // The integer division makes the middle place 2, so x runs from -216 to 216. An even
            // number of balls per ledge would sit off centre.
            Ball(ledges, (place - BallsPerLedge / 2) * BallPitch, y + 52).Setup(firstLevel + index);
        }

        return drawer;
    }

    /// <summary>
    /// All three looks are built at once on the button's face and handed to the component. Stars
    /// are made only for the cleared look.
    /// </summary>
    private static UILevelBallButtonEvent Ball(Node parent, float x, float y)
    {
        var button = parent.BlankButton("Ball", x, y, 104, 104);
        var cleared = Look(button.Face.Child("Cleared"), "cleared", Tone.Violet.Text(36));
        var current = button.Face.Child("Current");
        // The halo is a picture of its own, added before the ball, so it breathes behind it
        // without moving the ball or its number.
        current.Picture("lobby/ball-halo").Node.Breathing(0.1f);
        Marker(Look(current, "current", Tone.Green.Text(38)));
        var ball = button.Node.Add(new UILevelBallButtonEvent
        {
            Cleared = cleared,
            Current = current,
            Disabled = Look(button.Face.Child("Disabled"), "locked", TextStyles.Outlined(32, fill: Palette.Lilac)),
            StarsOn = [Star(cleared, -1), Star(cleared, 0), Star(cleared, 1)],
        });
        button.Clicked += ball.OnPressLevelBallButton;
        return ball;
    }

    private static Node Look(Node look, string sprite, TextStyle number)
    {
        look.Picture($"lobby/ball-{sprite}");
        look.Text("", number, 0, 4, 70);
        return look;
    }

    private static void Marker(Node face)
    {
        var marker = face.Picture("lobby/marker", scale: 0.85f).Node;
        marker.Add(new Animator().Loop("Hop", 0.8f, t => marker.LocalY = 28 + 9 * Easing.Arch(t)));
    }

    /// <summary>A full star over an empty one, to the left of the middle, in it, or to its right.</summary>
    private static Node Star(Node face, int side)
    {
        // The middle star hangs 7 lower than its neighbours, which tilt 14 degrees in opposite
        // directions. The full star is a child of the empty one, so it takes over place and tilt,
        // and hiding it uncovers the socket.
        var socket = face.Icon("ui/star-empty", side * 30, side == 0 ? -44 : -37, 36).Node;
        socket.LocalRotation = side * 14;
        return socket.Icon("ui/star", 0, 0, 36).Node;
    }
}
