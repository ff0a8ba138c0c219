/*
 * Builds the visuals for births, bursts and exits as node trees, which PieceTemplates registers as
 * builders. Methods chain timed parts onto a root; the parts overlap through delays in seconds,
 * while a pose callback gets t, the part's progress from 0 to 1. Callbacks write absolute values
 * for that moment, so they keep no state between frames. Some durations come from the rules'
 * classes, such as LineBomb and BringDownChip, which ties the pictures to their timing.
 */
namespace Pirel.Game;

/// <summary>The effects of single pieces.</summary>
internal static class PieceEffects
{
    /// <summary>As many digit places as the largest score has digits.</summary>
    private static readonly int ScorePlaces = $"{int.MaxValue}".Length;

    /// <summary>The gem swells, flashes and flies apart.</summary>
    public static Node Shatter(GemColour colour) => new Node("Shatter") { Order = DrawOrder.Effect - 2 }
        .Glow(colour.Main, 110, 0.22f)
        .Show(colour.Of("pieces/gem"), 0.07f, (gem, t) => gem.Scale = new(1.02f + 0.2f * t))
        .Show(colour.Of("fx/silhouette"), 0.17f, (flash, t) =>
        {
            // Both branches meet at t = 0.4: 1.02 + 0.5 * 0.4 is 1.22, the size from which the
            // second one shrinks to 0. Changing one number alone would make the flash jump.
            flash.Scale = new(t < 0.4f ? 1.02f + 0.5f * t : 1.22f * (1 - Ease.InQuad.At(Easing.Phase(t, 0.4f, 1))));
            flash.Alpha = 0.3f + 0.7f * Easing.Phase(t, 0, 0.4f);
        }, Color.Lerp(colour.Light, Color.White, 0.35f))
        .Ring(colour.Light, 92, 0.26f, delay: 0.05f)
        .Debris("fx/shard-3", colour.Light, 2, speed: 280, delay: 0.06f)
        .Particles(new("fx/shard-1")
        {
            Palette = [colour.Main, colour.Light],
            Count = 4,
            Delay = 0.07f,
            Life = (0.35f, 0.5f),
            Radius = 14,
            Heading = (-10, 190),
            Speed = (130, 240),
            Gravity = 1100,
            Size = (1.4f, 1.9f),
            EndSize = 0.35f,
            FacesHeading = true,
            Spin = (-420, 420),
            Fade = (0, 0.25f),
        });

    /// <summary>A special piece springs out of the light that its match has gathered.</summary>
    public static Node Birth(Color tint, Action<Node> dress)
    {
        var effect = Fx.Effect()
            .Swell("fx/rays", tint, 240, 0.35f, delay: 0.08f, blend: Blend.Additive)
            .Gather(tint, 62, 0.15f);
        // Fitted puts the scale of a resting piece on a node of its own, since the pose overwrites
        // the scale of the node below it. The body grows to 1.35 by t = 0.45, about 0.19 s in, and
        // the second term then takes 0.35 away, so it ends at normal size.
        dress(effect.Fitted().Posed(0.42f, (body, t) =>
            body.Scale = new(1.35f * Ease.OutCubic.At(t / 0.45f) - 0.35f * Ease.OutBack.At(Easing.Phase(t, 0.45f, 1)))));
        return effect.Flare(Color.White, 130, 0.25f, delay: 0.1f).Ring(tint, 115, 0.3f, delay: 0.13f);
    }

    public static Node Explosion(GemColour colour) => Fx.Effect()
        .Detonation(colour.Main, 330)
        .Show(colour.Of("pieces/area-bomb"), 0.14f, (bomb, t) => (bomb.Scale, bomb.Alpha) = (new(1 + t), 1 - t * t))
        .Shards(Palette.Gold, 3, speed: 420)
        .Kick(5);

    /// <summary>The bomb tenses along its line, and then fires both ways.</summary>
    public static Node LineShot(GemColour colour, bool vertical)
    {
        // The blast starts 0.02 s before the bomb's picture ends, because the picture is shown for
        // WindUp + 0.02, the full WindUpSeconds, so the two overlap.
        const float WindUp = LineBomb.WindUpSeconds - 0.02f;
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        // InBack first runs below 0, so the bomb shortens along its line and bulges across it;
        // when it reaches 1, the scale is 1 + 1.1 - 0.3 = 1.8 along the line and 0.7 across.
        return Fx.Effect()
            .Gather(colour.Light, 60, WindUp)
            .Show(colour.Of(vertical ? "pieces/line-bomb-v" : "pieces/line-bomb-h"), WindUp + 0.02f, (bomb, t) =>
                bomb.Scale = Vector2.One + (axis * 1.1f - new Vector2(0.3f)) * Ease.InBack.At(t))
            .Sweep(colour.Main, axis.Angle, WindUp)
            .Flare(Color.White, 170, 0.25f, WindUp)
            .Shards(colour.Main, 3, delay: WindUp);
    }

    public static Node Chameleon()
    {
        var effect = new Node("Chameleon");
        effect.Picture("pieces/chameleon").Node.Idling(2.4f, (node, t) => node.LocalRotation = 9 * Easing.Wave(t));
        return effect;
    }

    /// <summary>A whirl of colours closes over the gem, and bursts as the new one appears.</summary>
    public static Node ChameleonChange() => Fx.Effect()
        .Show("pieces/rainbow-wheel", 0.85f, (wheel, t) =>
            (wheel.LocalRotation, wheel.Alpha) = (-700 * t * t, Easing.Phase(t, 0.1f, 0.65f) - Easing.Phase(t, 0.72f, 1)))
        .Flare(Color.White, 120, 0.3f, delay: 0.55f)
        .Confetti(8, 220, delay: 0.6f);

    public static Node ExitLight()
    {
        var effect = Fx.Effect().Glow(Palette.Gold, 170, 0.5f).Ring(Palette.Gold, 120).Sparks(Palette.Gold, 10);
        // OutCubic gets t * 2, so the shaft reaches full height halfway through, while its alpha
        // spans the whole of SwallowSeconds.
        effect.Child("Foot", 0, -34).Show("fx/light-shaft", BringDownChip.SwallowSeconds, (shaft, t) =>
            (shaft.Scale, shaft.Alpha) = (new(1.3f, Ease.OutCubic.At(t * 2)), Easing.Arch(t)),
            Palette.Gold, blend: Blend.Additive);
        return effect;
    }

    public static Node RisingCrown(string sprite)
    {
        var effect = new Node("Crown") { Layer = SortingLayer.Effect, Order = DrawOrder.Effect };
        effect.Posed(BringDownChip.SwallowSeconds, (crown, t) =>
        {
            // The 0.15 * t part is a lasting growth, whereas the factor 1 - t below lets the swing
            // die out by the end.
            crown.Scale = new(1 + 0.15f * t + 0.3f * Easing.Arch(t));
            (crown.LocalY, crown.LocalRotation) = (26 * Easing.Arch(t), 10 * Easing.Wave(t, 2) * (1 - t));
        }).Picture(sprite);
        return effect;
    }

    /// <summary>The raft splashes into its exit, rides up the wave and dwindles into the distance.</summary>
    public static Node RaftLeaving()
    {
        const float Splash = OreoCracker.GlideSeconds * 0.6f;
        return Fx.Effect()
            .Glow(Palette.Water, 170, 0.6f, Splash)
            .Swell("fx/splash", Palette.Water, size: 120, seconds: 0.35f, Splash)
            .Ring(Color.White, 130, delay: Splash)
            .Show("pieces/raft", 0.75f, (raft, t) =>
            {
                // The raft begins to leave at t = 0.3, 0.225 s in. InCubic reaches 1 at the end
                // and cancels the 1.02, so the raft shrinks to nothing, and the flare at 0.65 s
                // covers its last 0.1 s.
                float away = Easing.Phase(t, 0.3f, 1);
                raft.Scale = new(1.02f + 0.3f * Easing.Arch(away) - 1.02f * Ease.InCubic.At(away));
                (raft.LocalY, raft.LocalRotation) = (18 * Easing.Arch(away), 16 * Easing.Spring(t, 2));
            })
            .Debris("fx/droplet", Palette.Water, count: 12, speed: 320, Splash)
            .Flare(Color.White, 110, 0.25f, delay: 0.65f);
    }

    public static Node RuneFlash() => Fx.Effect()
        .Swell("fx/rays", Palette.Gold, 190, 0.4f, blend: Blend.Additive)
        .Ring(Palette.Gold, 130)
        .Flare(Color.White, 120, 0.25f)
        .Shards(Palette.Gold, 7, speed: 300);

    /// <summary>The number pops up once its gem has burst, and fades as it settles.</summary>
    public static Node Score()
    {
        var effect = new Node("Score") { Layer = SortingLayer.Effect, Order = DrawOrder.Score };
        var number = effect.Posed(ScoreEffect.TweenTimeValue, (node, t) =>
        {
            // The number pops up between 3% and 17% of the time, where OutBack carries it past
            // full size before it settles at 1.
            node.Scale = new(Ease.OutBack.At(Easing.Phase(t, 0.03f, 0.17f)));
            node.Alpha = 1 - Easing.Phase(t, 0.65f, 1);
        });
        // The digit renderers hang under the posed node and so swell together. They start without
        // a sprite, and there are ten, as int.MaxValue is 2147483647. The fonts follow the order
        // of Palette.Gems, one set of digits for each gem.
        effect.Add(new ScoreEffect
        {
            ImageScoresDigit = [.. Enumerable.Range(0, ScorePlaces).Select(_ => number.Child("Digit").Add(new SpriteRenderer()))],
            SpriteImageFonts = [.. Palette.Gems.Select(Digits)],
        });
        return effect;
    }

    /// <summary>
    /// The position in the array is the digit's value, so the order 0 to 9 must stay.
    /// </summary>
    private static Sprite[] Digits(GemColour colour) =>
        [.. Enumerable.Range(0, 10).Select(digit => Sprite.Named(colour.Of($"fx/digit-{digit}")))];
}
