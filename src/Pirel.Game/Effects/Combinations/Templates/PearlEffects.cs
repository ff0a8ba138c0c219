/*
 * Builds the nodes for a pearl that rolls, grows, bursts or fuses with a bomb, and for the loads
 * that it can wear. Ball draws the pearl for Rolling and Growing, while Load gives the three loads
 * their common trail and halo, to which each adds its own pictures. Sizes follow a scale of 1 or
 * LargeScale, and a scale above 1 selects the large pictures.
 */
namespace Pirel.Game;

/// <summary>The pearl on the roll, what it can carry, and how it ends.</summary>
internal static class PearlEffects
{
    public const float LargeScale = 3;

    private const float RollingSpin = -760;

    public static Node Rolling(float scale)
    {
        var effect = Fx.Effect().Trail(PieceLooks.Nacre, width: 84 * scale, seconds: 0.4f);
        // The large ball gets its size from its picture, so the pose isn't multiplied by the
        // scale. The swell is divided by it instead: 0.15 for a scale of 1, 0.05 for 3.
        Ball(effect.Posed(0.2f, (ball, t) => ball.Scale = new(1.1f + 0.15f / scale * Easing.Arch(t))), large: scale > 1);
        return effect.Twinkle(Color.White, new(70 * scale), perSecond: 8);
    }

    public static Node Growing()
    {
        const float Seconds = LargeCandyMixEffect.GrowSeconds;
        var effect = Fx.Effect().Gather(PieceLooks.Nacre, 150, Seconds).Ring(PieceLooks.Nacre, 330, 0.2f, delay: Seconds);
        // Ends at 0.4 + 0.7 = 1.1, the base size in Rolling, so the pearl can start to roll
        // without a jump. The pose lasts 0.1 seconds beyond the growth to cover the change.
        Ball(effect.Posed(Seconds + 0.1f, (ball, t) => ball.Scale = new(0.4f + 0.7f * Ease.OutBack.At(t))), large: true);
        return effect.Kick(6, Seconds);
    }

    /// <summary>
    /// Counts and speeds grow with the scale: 8 bubbles at 260 for a scale of 1, 24 at 480 for 3.
    /// </summary>
    public static Node Burst(float scale) => Fx.Effect()
        .Glow(PieceLooks.Nacre, 150 * scale)
        .Show(scale > 1 ? "pieces/pearl-large" : "pieces/pearl", 0.12f, (pearl, t) =>
            (pearl.Scale, pearl.Alpha) = (new(1.1f + 0.4f * t), 1 - t * t))
        .Ring(PieceLooks.Nacre, 125 * scale)
        .Debris("fx/bubble", Color.White, (int)(8 * scale), 150 + 110 * scale)
        .Sparks(PieceLooks.Nacre, (int)(6 * scale), 280 * scale);

    /// <summary>The bomb spirals into the pearl, which swells as it takes it in.</summary>
    public static Node Fusion(GemColour colour, string bombFamily, float seconds)
    {
        var effect = Fx.Effect().Gather(colour.Light, 100, seconds * 0.7f);
        // The swell begins at 60% of the time, just before the bomb's spiral ends at 70%, and the
        // flare at 68% covers the moment when they merge.
        effect.Posed(seconds, (pearl, t) => pearl.Scale = new(1.1f + 0.4f * Easing.Arch(Easing.Phase(t, 0.6f, 1))))
            .Pearl(RollingSpin);
        return effect
            .Show(colour.Of(bombFamily), seconds * 0.7f, (bomb, t) =>
            {
                // The arch takes the bomb out from the pearl and back into it. The angle is
                // multiplied by seconds, so a longer fusion makes more turns and not slower ones.
                bomb.LocalPosition = (Vector2.FromAngle(90 - 800 * seconds * t) * (52 * Easing.Arch(t))).WithZ();
                bomb.Scale = new(1 - 0.8f * t * t);
            })
            .Flare(colour.Light, 190, seconds * 0.3f, delay: seconds * 0.68f);
    }

    public static Node CrossLoad(GemColour colour)
    {
        var load = Load(colour.Main);
        // Both bomb pictures hang on this one node, so they pulse together as a cross.
        var cross = load.Child("Cross").Idling(0.3f, (node, t) => node.Scale = new(1.55f + 0.1f * Easing.Wave(t)));
        cross.Picture(colour.Of("pieces/line-bomb-h"));
        cross.Picture(colour.Of("pieces/line-bomb-v"));
        return load;
    }

    public static Node BombLoad(GemColour colour)
    {
        var load = Load(colour.Main);
        load.Picture("pieces/area-bomb-ring", scale: 1.4f).Node.Spinning(RollingSpin / 2);
        return load;
    }

    public static Node RainbowLoad()
    {
        var load = Load(Palette.Lilac);
        load.Picture("pieces/rainbow-wheel", scale: 1.65f).Node.Spinning(RollingSpin);
        return load;
    }

    /// <summary>Drawn behind the pearl that wears it.</summary>
    private static Node Load(Color tint) =>
        new Node("Load") { Order = DrawOrder.Effect - 1 }.Trail(tint, width: 110, seconds: 0.45f).Halo(tint, 1.3f);

    private static void Ball(Node node, bool large)
    {
        if (!large)
        {
            node.Pearl(RollingSpin);
            return;
        }

        // Only the swirl turns, at half the small pearl's spin; the large body stays still beneath
        // it.
        node.Picture("pieces/pearl-large");
        node.Picture("pieces/pearl-swirl", scale: 2.7f).Node.Spinning(RollingSpin / 2);
    }
}
