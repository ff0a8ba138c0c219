/*
 * Hands the catalogue a factory for each effect, which builds a small node tree when it is called.
 * Motion that is not left to particles comes from Animator states, whose callbacks receive t as a
 * fraction from 0 to 1 of the state's length. Banner and Fountains take that length from
 * Announcement, which also plays them, so a change to its constants stretches both. Each of these
 * two gets a shade from Dimmer and fades it through its Alpha.
 */
namespace Pirel.Game;

/// <summary>The effects that the level controller shows: goal flights, announcements and celebrations.</summary>
internal static class ControllerTemplates
{
    /// <summary>
    /// These two effects are keyed by string and started through game.ShowEffect, by Announcement
    /// and OpeningBuff; the other entries are keyed by SpawnStringEffectType.
    /// </summary>
    public const string Finale = "Eff_Finale";
    public const string Buff = "Eff_DB_booster";

    private const float BoardWidth = MapData.MaxWidth * BoardManager.slotoffset;

    internal static void Register(TemplateCatalogue catalogue)
    {
        // AddColours passes a colour to its factory. The gem token changes both sprite and tint
        // with it, the star token below only its tint.
        catalogue.AddColours(SpawnStringEffectType.CandyCollectTailBlockRed,
            colour => Token(colour.Of("pieces/gem"), 0.58f, colour.Main));
        catalogue.AddColours(SpawnStringEffectType.CandyCollectTailRed, colour => Token("ui/star", 0.7f, colour.Main));
        catalogue.Add(SpawnStringEffectType.CollectMakeCandyBlock, () => Token("pieces/pearl", 0.8f, Palette.Water));
        catalogue.Add(SpawnStringEffectType.CollectMakeRainbowBlock, () => Token("pieces/rainbow", 0.8f, Palette.Gold));
        catalogue.Add(SpawnStringEffectType.TextEffect5Move, () => Banner("5 Moves Left!", "icons/warning"));
        catalogue.Add(SpawnStringEffectType.TextEffectShuffle, () => Banner("Shuffling!", "boosters/shuffle"));
        catalogue.Add(SpawnStringEffectType.TextEffectSweetParty, () => Banner("Treasure Time!", "pieces/crown-royal"));
        catalogue.Add(Finale, Fountains);
        catalogue.Add(Buff, () => Fx.Effect().Swell("fx/rays", Palette.Gold, 300, 1, blend: Blend.Additive)
            .Flare(Color.White, 180, 0.5f).Ring(Palette.Gold, 220, 0.6f).Sparks(Palette.Gold, 16, 420));
    }

    /// <summary>
    /// What flies to the panel in place of a goal piece. It pops up small, so as not to hide the piece that falls in
    /// behind.
    /// </summary>
    private static Node Token(string sprite, float size, Color tint)
    {
        var token = Fx.Effect().Trail(tint, width: 84, seconds: 0.18f);
        var body = token.Child("Body");
        var halo = body.Picture("fx/glow", scale: 0.75f);
        (halo.Color, halo.Blend) = (tint, Blend.Additive);
        body.Picture(sprite, scale: size);
        // The animator scales and turns the body alone, so the token's own transform stays free
        // for the flight. Pop overshoots full size slightly because of OutBack, then hands over to
        // the endless Sway.
        token.Add(new Animator()
            .State("Pop", 0.25f, t => body.Scale = new(float.Lerp(0.4f, 1, Ease.OutBack.At(t))), then: "Sway")
            .Loop("Sway", 0.7f, t => body.LocalRotation = 10 * Easing.Wave(t)));
        return token;
    }

    /// <summary>A ribbon that sweeps in from the left over the dimmed board, rests, and leaves to the right.</summary>
    private static Node Banner(string words, string emblem)
    {
        // Arrived and Leaves are fractions of Announcement.Seconds: with 0.9 seconds the ribbon is
        // in place at about 0.22 and starts to leave at about 0.76. Travel is a distance.
        const float Arrived = 0.24f, Leaves = 0.84f, Travel = 640;
        var banner = Fx.Effect();
        banner.Layer = SortingLayer.Effect;
        var shade = Dimmer(banner);
        var rays = banner.Picture("ui/rays", y: 40);
        (rays.Color, rays.Blend) = (Palette.Gold, Blend.Additive);

        // Sparks take a delay in seconds, so the fraction is converted: 0.24 * 0.9 / 2 is about
        // 0.11, halfway through the arrival.
        banner.Sparks(Palette.Gold, count: 18, speed: 1500, delay: Arrived * Announcement.Seconds / 2);

        var ribbon = banner.Child("Ribbon");
        var badge = ribbon.Child("Emblem", 0, 104);
        // Dividing by the sprite's own width makes each emblem 140 wide, whatever the size of its
        // picture.
        badge.Picture(emblem, scale: 140 / Sprite.Named(emblem).Size.X);
        ribbon.Strip("ui/banner", 0, 0, 600, 124);
        ribbon.Text(words, TextStyles.Outlined(52), 0, 8, 440);

        banner.Add(new Animator().State("Sweep", Announcement.Seconds, t =>
        {
            float arrival = Easing.Phase(t, 0, Arrived), exit = Easing.Phase(t, Leaves, 1);
            // At t = 0 this gives 640 * (0 - 1 + 0) = -640, between arrival and exit 0, and at t =
            // 1 it gives 640 * (1 - 1 + 1) = 640.
            ribbon.LocalX = Travel * (Ease.OutBack.At(arrival) - 1 + Ease.InCubic.At(exit));
            badge.Scale = new(Ease.OutBack.At(Easing.Phase(t, Arrived / 2, Arrived * 1.6f)));
            shade.Alpha = arrival * (1 - exit);
            (rays.Node.Alpha, rays.Node.LocalRotation) = (0.55f * shade.Alpha, -30 * t);
        }));
        return banner;
    }

    /// <summary>Darkens the board, and leaves the panel above it bright.</summary>
    private static Node Dimmer(Node effect)
    {
        // The shade gets its own layer and order because the effect it belongs to is drawn higher
        // up.
        var shade = effect.Veil(Palette.Night.Faded(0.55f)).Node;
        (shade.Layer, shade.Order) = (SortingLayer.Default, DrawOrder.Tutorial);
        return shade;
    }

    /// <summary>Gems and coins spout from the bottom row while fireworks burst over the board.</summary>
    private static Node Fountains()
    {
        var finale = new Node("Finale") { Order = DrawOrder.Marker };
        var shade = Dimmer(finale);
        // With 2.2 seconds in all, the board darkens from 0.66 to 0.88 and brightens again from
        // 1.21 to 1.76.
        finale.Add(new Animator().State("Dim", Announcement.FinaleEffectSeconds, t =>
            shade.Alpha = Easing.Phase(t, 0.3f, 0.4f) * (1 - Easing.Phase(t, 0.55f, 0.8f))));

        // Coins are listed four times, so they get four emitters of 6 pieces against one for each
        // gem colour.
        foreach (string sprite in Palette.Gems.Select(colour => colour.Of("pieces/gem")).Concat(Enumerable.Repeat("ui/coin", 4)))
        {
            finale.Particles(new(sprite)
            {
                Count = 6,
                Duration = 0.6f,
                Life = (1.2f, 1.55f),
                Area = new(BoardWidth * 0.7f, 0),
                Heading = (74, 106),
                Speed = (1050, 1500),
                Gravity = 1500,
                Size = (0.5f, 0.85f),
                Spin = (-320, 320),
                Fade = (0.05f, 0.25f),
            });
        }

        (float X, float Y)[] bursts = [(-190, 520), (200, 580), (-40, 680), (170, 120), (-200, 90), (30, 460)];
        // Zip stops at the shorter list, so a further gem colour needs a further position here to
        // get its firework.
        foreach (var ((x, y), colour) in bursts.Zip(Palette.Gems))
        {
            // The Id staggers the bursts: an Id of 2 waits 0.15 + 0.36 = 0.51 seconds.
            float delay = 0.15f + 0.18f * colour.Id;
            finale.Child("Firework", x, y).Flare(colour.Light, 200, 0.4f, delay).Ring(colour.Light, 190, 0.5f, delay)
                .Sparks(colour.Light, count: 20, speed: 620, delay);
        }

        return finale;
    }
}
