namespace Pirel.Game;

/// <summary>
/// What each kind of piece looks like, for the piece itself and for the effects that stand in for it. Idle motion follows
/// the game's clock, so that one can take over from the other without a jump.
/// </summary>
internal static class PieceLooks
{
    public static readonly Color Nacre = Color.Hex(0xffc9ee);
    public static readonly Color[] Spectrum = [.. Palette.Gems.Select(colour => colour.Light)];

    /// <summary>The bolts of teleports, by the colour of the piece carried. They follow no gem's own colour.</summary>
    public static readonly Color[] TeleportTints =
        [new(0.75f, 0.3f, 0.3f), new(0.3f, 0.75f, 0.3f), new(0.3f, 0.5f, 0.75f), new(0.75f, 0.75f, 0.3f), new(0.75f, 0.3f, 0.75f),
            new(0.75f, 0.6f, 0.3f)];

    /// <summary>Leaves a little room between resting pieces, which the rules enlarge.</summary>
    private const float Fit = 0.93f;

    extension(Node body)
    {
        public Node Fitted()
        {
            var fitted = body.Child("Fit");
            fitted.Scale = new(Fit);
            return fitted;
        }

        /// <summary>Catches the light now and then, each gem at its own pace.</summary>
        public Node Gem(GemColour colour)
        {
            body.Picture(colour.Of("pieces/gem"));
            body.Child("Glint", -9, 11).Add(new ParticleSystem("fx/flare")
            {
                Blend = Blend.Additive,
                Count = 1,
                Delay = Rand.Cosmetic.Range(1f, 25f),
                Duration = Rand.Cosmetic.Range(18f, 30f),
                Loops = true,
                Life = 0.7f,
                Size = 0.4f,
                Spin = 70,
                Fade = (0.4f, 0.6f),
            });
            return body;
        }

        public Node Shiny(string sprite)
        {
            body.Picture(sprite);
            return body.Twinkle(Palette.Cream, new(52), perSecond: 1);
        }

        public Node AreaBomb(GemColour colour)
        {
            body.Halo(colour.Main, 0.85f);
            body.Picture("pieces/area-bomb-ring").Node.Spinning(-30);
            body.Picture(colour.Of("pieces/area-bomb-core")).Node
                .Idling(1, (core, t) => core.Scale = new(1 + 0.06f * Easing.Wave(t)));
            return body;
        }

        public Node LineBomb(GemColour colour, bool vertical)
        {
            var (sprite, axis) = vertical ? ("pieces/line-bomb-v", Vector2.UnitY) : ("pieces/line-bomb-h", Vector2.UnitX);
            var bomb = body.Picture(colour.Of(sprite)).Node
                .Idling(1.5f, (node, t) => node.Scale = Vector2.One + axis * (0.04f * Easing.Wave(t)));
            var gleam = bomb.Picture("pieces/line-bomb-glow").Node
                .Idling(1.5f, (node, t) => node.Alpha = 0.45f + 0.45f * Easing.Wave(t));
            gleam.LocalRotation = axis.Angle;
            return body;
        }

        public Node Rainbow(float degreesPerSecond = -40)
        {
            body.Halo(Palette.Lilac, 0.9f);
            body.Picture("pieces/rainbow-wheel").Node.Spinning(degreesPerSecond);
            body.Picture("pieces/rainbow-shine");
            return body.Twinkle(Color.White, new(60), perSecond: 2);
        }

        public Node Pearl(float degreesPerSecond = -35)
        {
            body.Halo(Nacre, 0.75f);
            body.Picture("pieces/pearl-ball");
            body.Picture("pieces/pearl-swirl").Node.Spinning(degreesPerSecond);
            body.Picture("pieces/pearl-shine");
            return body;
        }

        public Node Raft()
        {
            body.Picture("pieces/raft").Node
                .Idling(2.6f, (raft, t) => (raft.LocalRotation, raft.LocalY) = (4 * Easing.Wave(t), Easing.Wave(t, 2)));
            return body;
        }

        /// <summary>A light that breathes behind whatever is added next.</summary>
        public Node Halo(Color tint, float scale)
        {
            var glow = body.Picture("fx/glow", scale: scale);
            (glow.Color, glow.Blend) = (tint, Blend.Additive);
            glow.Node.Idling(2, (node, t) => node.Alpha = 0.75f + 0.25f * Easing.Wave(t));
            return body;
        }

        public Node Spinning(float degreesPerSecond) => body.Idling(
            360 / Math.Abs(degreesPerSecond), (node, t) => node.LocalRotation = float.CopySign(360 * t, degreesPerSecond));

        public Node Idling(float period, Action<Node, float> pose)
        {
            body.Add(new Animator().Loop("Idle", period, _ => pose(body, (float)(Time.Now / period % 1))));
            return body;
        }

        /// <summary>Adds a child that is posed once over that time, whenever it is enabled, and returns it.</summary>
        public Node Posed(float seconds, Action<Node, float> pose)
        {
            var child = body.Child("Posed");
            child.Add(new Animator().State("Play", seconds, t => pose(child, t)));
            return child;
        }
    }
}
