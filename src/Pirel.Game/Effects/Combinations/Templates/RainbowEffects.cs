/*
 * Builds the pictures of a rainbow piece at work: the racing wheel, the spark that it throws, its
 * end, the double rainbow's opening and blast, and the lightning bolt. Courtship and Nova take
 * their timing from RainbowRainbowMixEffect, so that they match its wait and its rings. Bolt wires
 * a Lightning component to the line that it redraws. Rays is shared by Working and Courtship.
 */
namespace Pirel.Game;

/// <summary>What a rainbow piece shows while it works.</summary>
internal static class RainbowEffects
{
    /// <summary>The wheel, lifted off the board and racing.</summary>
    public static Node Working()
    {
        var effect = new Node("Rainbow") { Order = DrawOrder.Effect + 1 }.Ring(Color.White, 170);
        var wheel = effect.Posed(0.3f, (node, t) => node.Scale = new(1 + 0.4f * Ease.OutBack.At(t)));
        // Rays returns the node it was given, not its picture, so Rainbow is added to the wheel
        // itself.
        Rays(wheel, 0.9f).Rainbow(degreesPerSecond: -620);
        return effect;
    }

    public static Node Spark()
    {
        var effect = Fx.Effect().Trail(Palette.Lilac, width: 64, seconds: 0.18f).Halo(Palette.Lilac, 0.8f);
        effect.Picture("fx/flare", scale: 0.95f).Node.Spinning(200);
        effect.Picture("pieces/rainbow-wheel", scale: 0.7f).Node.Spinning(-720);
        // Left without a spin, so the shine keeps its place while the wheel turns beneath it.
        effect.Picture("pieces/rainbow-shine", scale: 0.7f);
        return effect;
    }

    /// <summary>
    /// InBack dips below 0 at first, so the wheel swells a little beyond 1.3 before it shrinks to
    /// nothing. The flare, ring and confetti start before it is gone, which leaves no gap.
    /// </summary>
    public static Node Spent() => Fx.Effect()
        .Show("pieces/rainbow", 0.14f, (wheel, t) => wheel.Scale = new(1.3f * (1 - Ease.InBack.At(t))))
        .Flare(Color.White, 170, delay: 0.08f)
        .Ring(Palette.Lilac, 150, delay: 0.1f)
        .Confetti(14, 420, delay: 0.1f);

    /// <summary>Two wheels circle each other ever faster, draw in the light around them, and meet.</summary>
    public static Node Courtship()
    {
        const float Seconds = RainbowRainbowMixEffect.OpeningSeconds;
        var effect = Fx.Effect().Show("fx/glow", Seconds + 0.2f, (dusk, t) =>
            (dusk.Scale, dusk.Alpha) = (new(12), Easing.Phase(t, 0, 0.3f) - Easing.Phase(t, 0.92f, 1)), Palette.Night);
        // Hides the wheels, rays and stars in one step at the end, 0.05 seconds after the opening
        // time. They have to be children of this node for that.
        var stage = effect.Posed(Seconds + 0.05f, (node, t) => node.Alpha = t < 1 ? 1 : 0);
        Rays(stage.Posed(Seconds, (light, t) => light.Scale = new(0.4f + 2.4f * t)), 1).Halo(Color.White, 1.1f);
        // The negative speed draws the stars inwards: 460 × 0.5 seconds = 230, which brings them
        // from a radius of 230 to 250 almost to the centre. Emission stops half a second early,
        // one star's life, so the last ones are gone when the wheels meet.
        stage.Particles(new("fx/star")
        {
            Palette = PieceLooks.Spectrum,
            Count = 70,
            Duration = Seconds - 0.5f,
            Life = 0.5f,
            Radius = (230, 250),
            Speed = -460,
            Size = (0.9f, 1.4f),
            EndSize = 0.4f,
            Spin = 240,
            Fade = (0.4f, 0.1f),
        });
        // Half a turn apart, so the wheels stay opposite each other.
        foreach (int phase in new[] { 0, 180 })
        {
            stage.Posed(Seconds, (wheel, t) =>
            {
                // The first ease opens the orbit within the first fifth of the time. The second
                // factor closes it late: it is still 0.875 at half time and 0 at the end, where
                // the wheels meet.
                float radius = 78 * Ease.OutBack.At(t * 5) * (1 - Ease.InCubic.At(t));
                // The cubic term makes the speed rise: 337.5 degrees are covered by half time, and
                // 1800, five full turns, by the end.
                wheel.LocalPosition = (Vector2.FromAngle(phase - 300 * t - 1500 * t * t * t) * radius).WithZ();
                wheel.Scale = new(1 + 0.7f * t);
            }).Trail(Palette.Lilac, width: 90, seconds: 0.16f).Rainbow(degreesPerSecond: -420);
        }

        return effect.Gather(Color.White, 260, 0.4f, delay: Seconds - 0.4f);
    }

    /// <summary>A burst of stars, and a ring that keeps pace with the cells being cleared.</summary>
    public static Node Nova()
    {
        const float Seconds = 1.1f;
        // The diameter at the end. The radius grows by one slot in each RingSeconds, so it reaches
        // 1.1 / 0.1 = 11 slots. Ring 1 is hit after the fuse of 0.12 seconds, when the wave is 1.2
        // slots out, and the wave keeps that small lead over later rings.
        const float Width = 2 * BoardManager.slotoffset / RainbowRainbowMixEffect.RingSeconds * Seconds;
        var effect = Fx.Effect().Detonation(Palette.Lilac, 420).Confetti(48, 1500).Kick(14);
        // Dividing by the sprite's own width turns the wanted width into a scale.
        float full = Width / Sprite.Named("fx/shockwave").Size.X;
        return effect
            .Show("fx/shockwave", Seconds, (ring, t) => (ring.Scale, ring.Alpha) = (new(full * t), 1 - t), Palette.Lilac);
    }

    public static Node Bolt()
    {
        var bolt = Fx.Effect();
        var line = bolt.Add(new LineRenderer("fx/beam") { Width = 24, Blend = Blend.Additive });
        foreach (var end in new Index[] { 0, ^1 })
        {
            // The point is looked up whenever the pose runs, as Lightning clears and refills the
            // list. The index ^1 finds the last point however many bends there are.
            var tip = bolt.Child("Tip").Idling(1, (node, _) => node.Position = line.Points[end]);
            tip.Halo(Color.White, 0.45f).Picture("fx/flare", scale: 0.55f);
        }

        bolt.Add(new Lightning { Line = line });
        return bolt;
    }

    private static Node Rays(Node node, float scale)
    {
        var rays = node.Picture("fx/rays", scale: scale);
        (rays.Color, rays.Blend) = (Palette.Lilac, Blend.Additive);
        rays.Node.Spinning(70);
        return node;
    }
}
