/*
 * Adds chainable effect words to Node for bombs and their combinations: camera kicks, gathered
 * light, sweeps, detonations and confetti. Each hangs its parts on the node it is called on and
 * returns that node, with a delay to line it up with others. In Sweep, the beam and its two heads
 * both take their distance from Reach, which keeps them joined.
 */
namespace Pirel.Game;

/// <summary>The words of the effect kit that only bombs and their combinations need.</summary>
internal static class BlastFx
{
    /// <summary>A sweep takes a cell every three frames.</summary>
    private const float SweepSpeed = BoardManager.slotoffset / 0.05f;

    /// <summary>
    /// At 0.05 s a cell this carries a bolt 8.8 cells beyond its starting point.
    /// </summary>
    private const float SweepSeconds = 0.44f;

    extension(Node effect)
    {
        public Node Kick(float strength, float delay = 0)
        {
            effect.Add(new CameraKick(strength, delay));
            return effect;
        }

        /// <summary>Light and sparks drawn in toward the centre, ahead of a release.</summary>
        public Node Gather(Color tint, float radius, float seconds, float delay = 0) => effect
            .Show("fx/ring", seconds, (ring, t) => (ring.Scale, ring.Alpha) = (new(radius / 60 * (1 - 0.8f * t * t)), t),
                tint, delay, Blend.Additive)
            .Particles(new("fx/spark")
            {
                Color = tint,
                Blend = Blend.Additive,
                Count = 6,
                Delay = delay,
                Life = seconds,
                Radius = radius,
                Speed = -radius / seconds,
                Size = (0.5f, 0.9f),
                Fade = (0.4f, 0.1f),
            });

        /// <summary>Two bolts that race apart along an angle, level with the crushes, and the beam between them.</summary>
        public Node Sweep(Color tint, float degrees, float delay, float width = 64)
        {
            // Only this child is turned, so the beam and heads can work along its local X whatever
            // the angle, and the rest of the effect stays upright.
            var axis = effect.Child("Sweep");
            axis.LocalRotation = degrees;
            var beamSize = Sprite.Named("fx/beam").Size;
            // A wide tinted beam goes first and a narrow white core second: at width 64 they start
            // 96 and 25.6 across.
            foreach (var (colour, share, blend) in new[] { (tint, 1.5f, Blend.Normal), (Color.White, 0.4f, Blend.Additive) })
            {
                // The beam is centred, so its length is twice the reach. Dividing by the picture's
                // own size turns the wanted size into a scale, and the thickness falls to 0 at the
                // end.
                axis.Show("fx/beam", SweepSeconds, (beam, t) =>
                    beam.Scale = new Vector2(2 * Reach(t), width * share * (1 - Ease.InQuad.At(t))) / beamSize,
                    colour, delay, blend);
            }

            foreach (int way in new[] { -1, 1 })
            {
                // The sign of way places a head on each side and also mirrors its picture, so that
                // both point outward. They fade over the last fifth.
                axis.Show("fx/beam-head", SweepSeconds, (head, t) =>
                {
                    (head.LocalX, head.Alpha) = (way * Reach(t), 1 - Easing.Phase(t, 0.8f, 1));
                    head.Scale = new(way * 1.8f, width / 40);
                }, Color.White, delay, Blend.Additive);
            }

            return effect;
        }

        /// <summary>A blast that covers that width.</summary>
        public Node Detonation(Color tint, float size, float delay = 0) => effect
            .Glow(tint, size, 0.3f, delay)
            .Swell("fx/rays", tint, size * 1.15f, 0.35f, delay, blend: Blend.Additive)
            .Ring(Color.Lerp(tint, Color.White, 0.5f), size, 0.4f, delay)
            .Flare(Color.White, size * 0.7f, 0.22f, delay)
            .Sparks(Palette.Gold, (int)size / 40, size * 3, delay);

        /// <summary>Stars of every colour, flung outward.</summary>
        public Node Confetti(int count, float speed, float delay = 0) => effect.Particles(new("fx/star")
        {
            Palette = PieceLooks.Spectrum,
            Count = count,
            Delay = delay,
            Life = (0.45f, 0.8f),
            Radius = 14,
            Speed = (speed * 0.35f, speed),
            Drag = 3.5f,
            Gravity = 160,
            Size = (0.5f, 1),
            EndSize = 0.4f,
            Spin = (-300, 300),
        });
    }

    /// <summary>
    /// Distance from the centre to either end of the beam. It starts at 0.6 of a cell, just outside
    /// the bomb's own, and grows evenly to 9.4 cells at t 1.
    /// </summary>
    private static float Reach(float t) => BoardManager.slotoffset * 0.6f + SweepSpeed * SweepSeconds * t;
}
