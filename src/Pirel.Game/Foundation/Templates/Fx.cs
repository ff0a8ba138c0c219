namespace Pirel.Game;

/// <summary>
/// The kit that effects are built from. Each word adds a child that plays whenever the effect is enabled and then leaves
/// nothing on screen, and returns the effect for the next word: <c>Fx.Effect().Glow(tint).Ring(tint).Shards(tint)</c>.
/// </summary>
public static class Fx
{
    public static Node Effect(string name = "Effect") => new(name) { Order = DrawOrder.Effect };

    extension(Node effect)
    {
        /// <summary>Shows a sprite for a while, posing it by its progress from 0 to 1.</summary>
        public Node Show(
            string sprite, float seconds, Action<Node, float> pose,
            Color? tint = null, float delay = 0, Blend blend = Blend.Normal)
        {
            var picture = effect.Picture(sprite);
            (picture.Color, picture.Blend) = (tint ?? Color.White, blend);
            float wait = delay / (delay + seconds);
            picture.Node.Add(new Animator().State("Play", delay + seconds, t =>
            {
                picture.Node.Alpha = t >= wait && t < 1 ? 1 : 0;
                if (picture.Node.Alpha > 0)
                    pose(picture.Node, Easing.Phase(t, wait, 1));
            }));
            return effect;
        }

        /// <summary>A soft light that flares up and dies away.</summary>
        public Node Glow(Color tint, float size = 110, float seconds = 0.3f, float delay = 0) =>
            effect.Swell("fx/glow", tint, size, seconds, delay, from: 0.6f, Blend.Additive);

        public Node Flare(Color tint, float size = 110, float seconds = 0.3f, float delay = 0) =>
            effect.Swell("fx/flare", tint, size, seconds, delay, from: 0.4f, Blend.Additive);

        /// <summary>A ring that spreads to that width.</summary>
        public Node Ring(Color tint, float size = 110, float seconds = 0.35f, float delay = 0) =>
            effect.Swell(size > 200 ? "fx/shockwave" : "fx/ring", tint, size, seconds, delay, from: 0.2f, Blend.Normal);

        /// <summary>A sprite that grows to a width while it fades.</summary>
        public Node Swell(
            string sprite, Color tint, float size, float seconds, float delay = 0, float from = 0.2f, Blend blend = Blend.Normal)
        {
            float scale = size / Sprite.Named(sprite).Size.X;
            return effect.Show(sprite, seconds, (node, t) =>
            {
                node.Scale = new(scale * float.Lerp(from, 1, Ease.OutCubic.At(t)));
                node.Alpha = 1 - t * t;
            }, tint, delay, blend);
        }

        /// <summary>A beam that shoots out both ways along an angle, and thins away.</summary>
        public Node Beam(Color tint, float degrees, float length = 1224, float width = 60, float seconds = 0.45f, float delay = 0)
        {
            var full = new Vector2(length, width) / Sprite.Named("fx/beam").Size;
            return effect.Show("fx/beam", seconds, (node, t) =>
            {
                node.LocalRotation = degrees;
                node.Scale = full * new Vector2(Ease.OutQuad.At(t * 2.5f), 1 - Ease.InCubic.At(t));
            }, tint, delay, Blend.Additive);
        }

        /// <summary>Splinters of a gem, thrown up and falling.</summary>
        public Node Shards(Color tint, int count = 9, float speed = 230, float delay = 0) => effect
            .Debris("fx/shard-1", tint, count / 3, speed, delay)
            .Debris("fx/shard-2", tint, count / 3, speed, delay)
            .Debris("fx/shard-3", Color.Lerp(tint, Color.White, 0.4f), count / 3, speed, delay);

        /// <summary>Tumbling bits of anything: rubble, feathers, droplets.</summary>
        public Node Debris(
            string sprite, Color tint, int count = 8, float speed = 230, float delay = 0) => effect.Particles(new(sprite)
            {
                Color = tint,
                Count = count,
                Delay = delay,
                Life = (0.4f, 0.65f),
                Radius = (4, 16),
                Heading = (-40, 220),
                Speed = (speed * 0.5f, speed),
                Drag = 1.5f,
                Gravity = 700,
                Size = (0.6f, 1.1f),
                EndSize = 0.5f,
                Angle = (0, 360),
                Spin = (-500, 500),
            });

        public Node Sparks(Color tint, int count = 6, float speed = 260, float delay = 0) => effect.Particles(new("fx/spark")
        {
            Color = tint,
            Blend = Blend.Additive,
            Count = count,
            Delay = delay,
            Life = (0.3f, 0.55f),
            Radius = 8,
            Speed = (speed * 0.4f, speed),
            Drag = 5,
            Size = (0.5f, 1),
            EndSize = 0.2f,
        });

        /// <summary>A cloud of dust or smoke.</summary>
        public Node Puffs(Color tint, int count = 5, float delay = 0) => effect.Particles(new("fx/puff")
        {
            Color = tint,
            Count = count,
            Delay = delay,
            Life = (0.35f, 0.55f),
            Radius = 10,
            Speed = (60, 120),
            Drag = 4,
            Gravity = -60,
            Size = (0.4f, 0.6f),
            EndSize = 1.6f,
            Fade = (0, 0.8f),
        });

        /// <summary>Glints that keep coming and going over an area.</summary>
        public Node Twinkle(Color tint, Vector2 area, int perSecond = 3) => effect.Particles(new("fx/spark")
        {
            Color = tint,
            Blend = Blend.Additive,
            Count = perSecond,
            Duration = 1,
            Loops = true,
            Life = (0.6f, 1.1f),
            Area = area,
            Size = (0.3f, 0.7f),
            Fade = (0.4f, 0.6f),
        });

        /// <summary>A tail of light behind whatever moves the effect.</summary>
        public Node Trail(Color tint, float width = 44, float seconds = 0.22f)
        {
            effect.Child("Trail").Add(
                new TrailRenderer("fx/glow") { Color = tint, Blend = Blend.Additive, Width = width, Seconds = seconds });
            return effect;
        }

        public Node Particles(ParticleSystem particles)
        {
            effect.Child("Particles").Add(particles);
            return effect;
        }
    }
}
