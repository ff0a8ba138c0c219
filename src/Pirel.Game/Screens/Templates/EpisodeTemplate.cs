namespace Pirel.Game;

/// <summary>A package's row in the lobby, and the drawer of ledges that its level balls rest on.</summary>
internal static class EpisodeTemplate
{
    private const float Width = 600;
    private const float Height = 132;
    private const float OpenHeight = 700;
    private const int Pictures = 5;
    private const int BallsPerLedge = 5;
    private const float BallPitch = 108;
    private const float LedgePitch = 132;

    /// <summary>How far the drawer's upper edge hides behind the row.</summary>
    private const float Tuck = 44;

    public static UIEpisodeItemList Row(RectNode content)
    {
        var root = content.Box("Row", 0, 0, Width, Height).Pin(Anchors.Top);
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
                picture.Sprite = Sprite.Named($"lobby/package-{(episode - 1) % Pictures + 1}");
                picture.Color = locked ? Color.Hex(0x9088b0) : Color.White;
                arrow.Sprite = Sprite.Named(locked ? "lobby/row-lock" : "lobby/row-arrow");
                arrow.Node.Scale = new(locked ? 1 : -1, 1);
            },
        });
        header.Add<Widget>().Clicked += () => row.OnPressButton();
        return row;
    }

    private static RectNode Drawer(RectNode row, int firstLevel)
    {
        var drawer = row.Fill("Drawer");
        (drawer.Stretch, drawer.SiblingIndex) = (new(8, Height - Tuck, 8, 0), 0);
        drawer.Add(new Image("lobby/drawer"));
        var inside = drawer.Fill("Inside", 8);
        inside.Clips = true;
        var ledges = inside.Box("Ledges", 0, 0, 0, 0).Pin(Anchors.Top, 0, -Tuck + 10);
        for (int index = 0; index < UIEpisodeItemList.LevelsPerEpisode; index++)
        {
            var (ledge, place) = Math.DivRem(index, BallsPerLedge);
            float y = -(ledge + 1) * LedgePitch;
            if (place == 0)
                ledges.Picture("lobby/ledge", 0, y + 8);

            Ball(ledges, firstLevel + index, (place - BallsPerLedge / 2) * BallPitch, y + 52);
        }

        return drawer;
    }

    private static void Ball(Node parent, int level, float x, float y)
    {
        var button = parent.BlankButton($"{level}", x, y, 104, 104);
        var ball = button.Node.Add(new UILevelBallButtonEvent { Level = level });
        button.Clicked += ball.OnPressLevelBallButton;

        var face = button.Face;
        var (sprite, text) = ball.IsLocked ? ("locked", TextStyles.Outlined(32, fill: Palette.Lilac))
            : ball.IsCurrent ? ("current", Tone.Green.Text(38))
            : ("cleared", Tone.Violet.Text(36));
        if (ball.IsCurrent)
            face.Picture("lobby/ball-halo").Node.Breathing(0.1f);

        face.Picture($"lobby/ball-{sprite}");
        face.Text($"{level}", text, 0, 4, 70);
        if (ball.IsCurrent)
            Marker(face);
        else if (!ball.IsLocked)
            Stars(face, ball.ClaimStars());
    }

    private static void Marker(Node face)
    {
        var marker = face.Picture("lobby/marker", scale: 0.85f).Node;
        marker.Add(new Animator().Loop("Hop", 0.8f, t => marker.LocalY = 28 + 9 * Easing.Arch(t)));
    }

    private static void Stars(Node face, int earned)
    {
        for (int i = 0; i < UILevelBallButtonEvent.MostStars; i++)
        {
            int side = i - 1;
            var star = face.Icon(i < earned ? "ui/star" : "ui/star-empty", side * 30, side == 0 ? -44 : -37, 36);
            star.Node.LocalRotation = side * 14;
        }
    }
}
