/*
 * Builds the nodes that boosters appear with: the row button, the selection guide and the effects
 * on the board. Register files the effects under the names that boosters pass to Game.ShowEffect,
 * while Button and Guide hand their nodes to the components that drive them. The hammer and bomb
 * animations take their timing from the same constants that the Strike routines wait on, so a
 * change there moves picture and board together.
 */
namespace Pirel.Game;

/// <summary>The booster buttons, their guide, and what the boosters show on the board.</summary>
public static class BoosterTemplates
{
    public const string Hammer = "Eff_item_hammer";
    public const string GemBomb = "Eff_item_candypack_bomb";
    public const string Refusal = "Eff_Itemuse_fail";

    private const float BadgeX = 31, BadgeY = -35;

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(Hammer, HammerBlow);
        catalogue.Add(GemBomb, BombDrop);
        catalogue.Add(Refusal, RefusalCross);
    }

    /// <summary>
    /// A new button shows the hammer and its count badge until Booster.ForceStart sets the icon and
    /// UpdateTextBoosterCount chooses the badge. ButtonBooster.ForceStart has to run before a
    /// press, because the press handler uses the booster it creates.
    /// </summary>
    internal static Node Button(Node row)
    {
        var button = row.BlankButton("ButtonBooster", 0, 0, 104, 112);
        var chosen = button.Face.Child("Chosen").Hidden();
        chosen.Rays(0, 0, 230);
        button.Face.Icon("ui/round-teal", 0, 0, 108);
        var icon = button.Face.Icon("boosters/hammer", 0, 3, 74);

        var badges = button.Face.Child("Badges");
        // This is the badge's label; its parent node is what gets switched on and off as the
        // CountBadge.
        var count = badges.Badge("", BadgeX, BadgeY);
        var buy = badges.Plate("ui/badge-green", BadgeX, BadgeY, 40, 40).Node.Hidden();
        buy.Icon("icons/plus", 0, 1, 26);
        var price = badges.Strip("ui/counter", 0, -44, 92, 40).Node.Hidden();
        price.Icon("ui/coin", -34, 1, 44);
        // Prints the constant that the shuffle charges, so a price of 3 reads "x 3".
        price.Text($"x {BoosterShuffle.ItemPrice}", TextStyles.Outlined(29), 18, 1, 64);

        var parts = button.Node.Add(new ButtonBooster
        {
            Button = button,
            Icon = icon,
            SelectEffect = chosen,
            Badges = badges,
            CountBadge = count.Node.Parent!,
            BuyBadge = buy,
            PriceBadge = price,
            CountText = count,
        });
        return button.Calls(parts.UseBoosterInterface).Node;
    }

    /// <summary>Its card leaves the goals in view, since they decide which cell is worth picking.</summary>
    /// <param name="board">Where the board lies on the canvas.</param>
    internal static InGameUIBoosterUsingGuide Guide(RectNode canvas, RectNode board)
    {
        var guide = canvas.Box("BoosterGuide", 0, 0, 0, 0).Hidden();
        // Shade and card share this parent, so SetBackGroundOff hides both while the ring, a child
        // of the guide itself, stays visible.
        var explanation = guide.Child("Explanation");
        var shade = new Canvas("Shade", SortingLayer.Background, order: 100, explanation).Veil(Palette.Night.Faded(0.7f)).Node;
        var card = explanation.Plate("ui/panel-cream", 0, 340, 616, 108).Node;
        card.Add(new Animator().State("Open", 0.22f, t =>
            (card.Scale, shade.Alpha) = (new(float.Lerp(0.7f, 1, Ease.OutBack.At(t))), t)));

        var ring = guide.Child("Ring");
        ring.Icon("fx/ring", 0, 2, 132).Color = Palette.Cream;
        // BoardTop lies half the board's height above its LocalY: a board at -40 that is 800 tall
        // gives 360, which OnEnable takes as the guide's height.
        return guide.Add(new InGameUIBoosterUsingGuide
        {
            bg = explanation,
            boosterIcon = card.Icon("boosters/hammer", -242, 2, 84).Node.Breathing().Require<Image>(),
            textGuide = card.Text("", TextStyles.Plain(25) with { Wraps = true }, 46, 3, 470, 76),
            circle = ring.Breathing(0.05f, 0.9f).Twinkle(Palette.Cream, new(120), 8),
            boardTopLocalPositionAboutGuide = guide.Child("BoardTop", board.LocalX, board.LocalY + board.Size.Y / 2),
        });
    }

    /// <summary>Darkens what lies behind a node's later children, to lift them off the colours of the board.</summary>
    internal static Node Halo(this Node node, float size)
    {
        node.Icon("fx/glow", 0, 0, size).Color = Palette.Night;
        return node;
    }

    private static Node HammerBlow()
    {
        // Impact falls at 0.5 s and the whole effect lasts 0.5 + 0.8 = 1.3 s, as long as Strike
        // asks for it to be shown.
        const float Impact = BoosterMagicHammer.SwingSeconds, Length = Impact + BoosterMagicHammer.LingerSeconds;
        const float Raised = 42, Landed = -45;

        // The hammer turns about the end of its handle, and swings from the side that has room on the screen.
        var effect = new Node(Hammer) { Layer = SortingLayer.Effect };
        effect.Show("board/selection", Impact, (mark, t) => mark.Scale = new(float.Lerp(1.6f, 1, Ease.OutCubic.At(2 * t))));
        var arm = effect.Child("Arm");
        var grip = arm.Child("Grip", -146, 58);
        grip.Child("Hammer", 68, 72).Halo(260).Picture("boosters/hammer", scale: 1.25f);
        grip.Add(new Animator().State("Swing", Length, progress =>
        {
            // Progress becomes seconds, so that the phases below can be set against Impact: 0.5 of
            // the way is 0.65 s.
            float t = progress * Length;
            float windUp = Ease.OutCubic.At(Easing.Phase(t, 0, Impact - 0.12f));
            // Runs from 0.38 s to 0.5 s, ending as Strike crushes the cell.
            float blow = Ease.InCubic.At(Easing.Phase(t, Impact - 0.12f, Impact));
            float rebound = Ease.OutCubic.At(Easing.Phase(t, Impact + 0.05f, Impact + 0.4f));
            // Left of the camera's centre the arm is mirrored, which moves the grip from x -146 to
            // 146. Without a camera the comparison is false and the arm stays as built.
            arm.Scale = new(effect.Position.X < Camera.Main?.Position.X ? -1 : 1, 1);
            // The angle climbs to 42 during the wind-up, drops to -45 at impact, and recoils by 24
            // to rest at -21.
            grip.LocalRotation = float.Lerp(Raised * windUp, Landed, blow) + 24 * rebound;
            grip.Scale = new(Ease.OutBack.At(Easing.Phase(t, 0, 0.18f)));
            grip.Alpha = 1 - Easing.Phase(t, Impact + 0.2f, Impact + 0.45f);
        }));
        return effect
            .Flare(Palette.Cream, 220, delay: Impact)
            .Ring(Palette.Gold, 190, delay: Impact)
            .Sparks(Palette.Gold, 14, 480, Impact)
            .Debris("fx/star", Palette.Gold, 6, 320, Impact);
    }

    private static Node BombDrop()
    {
        // The bomb lands at 0.16 s and bursts at 0.16 + 2.14 = 2.3 s, matching the two waits in
        // Strike.
        const float Landing = BoosterCandyPack.DropSeconds, Blast = Landing + BoosterCandyPack.FuseSeconds;
        const float DropHeight = 107;

        var effect = new Node(GemBomb) { Layer = SortingLayer.Effect };
        float glowSize = Sprite.Named("fx/glow").Size.X;
        // Dividing by the sprite's width turns a wanted width into a scale: a sprite 150 wide
        // would grow from 2 to 6.
        effect.Show("fx/glow", Blast, (gloom, t) => gloom.Scale = new(float.Lerp(300, 900, t) / glowSize), Palette.Night);
        effect.Puffs(Palette.Lilac, 8, Landing).Ring(Palette.Cream, 190, delay: Landing);
        effect.Show("ui/rays", BoosterCandyPack.FuseSeconds, (rays, t) =>
            (rays.LocalRotation, rays.Scale) = (200 * t * t, new(0.3f + 0.75f * t)), delay: Landing);
        effect.Show("boosters/gem-bomb", Blast, (bomb, progress) =>
        {
            float t = progress * Blast;
            float burnt = Easing.Phase(t, Landing, Blast);
            // For 0.2 s after landing the bomb widens by as much as it flattens.
            float squash = 0.25f * Easing.Arch(Easing.Phase(t, Landing, Landing + 0.2f));
            // Squaring the burnt share makes the beats quicken, since halfway through the fuse
            // only a quarter of the wave has passed; the factor in front makes them swell as well.
            float throb = 0.09f * burnt * Easing.Wave(burnt * burnt, 9);
            // Falls from 107 + 8 = 115 at the start to 8 on landing.
            bomb.LocalY = DropHeight * (1 - Ease.InQuad.At(t / Landing)) + 8;
            bomb.Scale = new Vector2(1 + squash, 1 - squash) * (0.85f + 0.4f * burnt * burnt + throb);
            bomb.LocalRotation = 7 * burnt * Easing.Wave(burnt, 16);
        });
        effect.Child("Fuse", 50, 60).Particles(new("fx/spark")
        {
            Color = Palette.Gold,
            Blend = Blend.Additive,
            Count = 60,
            Delay = Landing,
            Duration = BoosterCandyPack.FuseSeconds,
            Life = (0.2f, 0.45f),
            Speed = (80, 220),
            Gravity = 300,
            Size = (0.4f, 0.9f),
            EndSize = 0.2f,
        });
        // These bursts wait for the end of the fuse, when Strike plants the piece that clears the
        // board; LingerSeconds keeps the effect up for them.
        return effect
            .Glow(Palette.Gold, 620, 0.6f, Blast)
            .Ring(Palette.Cream, 1100, 0.8f, Blast)
            .Sparks(Palette.Gold, 26, 1200, Blast)
            .Shards(Palette.Gems[^1].Main, 18, 620, Blast);
    }

    /// <summary>
    /// The shake dies down as t nears 1, and the cross fades over the last 30 percent, from 0.35 s
    /// to 0.5 s. That length equals RefusalSeconds in TargetedBooster, so keep the two alike.
    /// </summary>
    private static Node RefusalCross() => Fx.Effect(Refusal).Show("icons/cross", 0.5f, (cross, t) =>
        (cross.LocalX, cross.Alpha) = (7 * (1 - t) * Easing.Wave(t, 3), 1 - Easing.Phase(t, 0.7f, 1)));
}
