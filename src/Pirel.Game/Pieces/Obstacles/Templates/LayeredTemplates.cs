/*
 * Builds the obstacles that wear away in layers, along with jails and floor tiles, and the effects
 * of their breaking. Stone blocks and flasks share Weathering, which wraps the pose from Wearing
 * in an animator; DigTemplates uses Wearing and Crumbling too, with an animator of its own. The
 * pose reads block.level whenever it runs, so the component owns the count and the picture follows
 * it. Jails have no layers here and stir at idle instead, and tiles are put together by hand for
 * RockCandy.
 */
using static Pirel.Game.ObstacleFx;

namespace Pirel.Game;

/// <summary>Jails, stone blocks, flasks and tiles.</summary>
internal static class LayeredTemplates
{
    /// <summary>
    /// The limit for stone and earth, and the number of pictures that Wearing loads. Raising it
    /// needs a picture, and for stone and earth a block type, for each new layer.
    /// </summary>
    public const int MostLayers = 3;

    private const string JailSprite = "obstacles/jail", JailCrush = "JailCrush", StoneCrush = "StoneCrush";

    private static readonly Color Steel = Color.Hex(0xb9c4dc), Stone = Color.Hex(0xa79fbd), Glass = Color.Hex(0xbfe6ff);
    private static readonly Color Clay = Color.Hex(0xd88452), Glaze = Color.Hex(0xfbe6cf);

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(ChocolateJail.Template, Jail);
        catalogue.AddPlaying(JailCrush, JailBursting);
        catalogue.Add(SpawnStringEffectType.ChocolateJailMake, JailSpringingUp);

        // The loop variable is new on each pass, so each lambda keeps its own number of layers.
        foreach (int layers in Enumerable.Range(1, MostLayers))
            catalogue.Add($"Obstacle_Crunky_lv{layers}", () => StoneBlock(layers));
        catalogue.AddPlaying(StoneCrush, () => Crumbling(Stone));

        foreach (var colour in Palette.Gems)
        {
            catalogue.Add($"Obstacle_Sprite_Drink_{ColourEndings.Initials[colour.Id]}", () => Flask(colour));
            catalogue.AddPlaying(colour.Of("FlaskCrush"), () => FlaskCracking(colour));
        }

        catalogue.Add("RockCandy", Tile);
    }

    /// <summary>
    /// Earth uses this length for its loss state as well, so a change here alters both.
    /// </summary>
    public const float LayerLossSeconds = 0.4f;

    /// <summary>Shows the picture of the layers left, jolts when one goes, and bursts with the last.</summary>
    public static Animator Weathering(LayeredBlock block, Puppet puppet, Func<int, string> spriteOf)
    {
        // Both states share one pose. Rest passes 1, the end of the motion, so a jolt passes into
        // rest without a jump, and a block with no layers left stays at the end of its burst.
        var pose = Wearing(block, puppet, spriteOf);
        return new Animator()
            .State(Rest, pose: _ => pose(1))
            .Reacts(ObstacleCue.LevelDown, LayerLossSeconds, pose);
    }

    /// <summary>The picture of the layers left, which jolts as a layer goes, or bursts with the last.</summary>
    public static Action<float> Wearing(LayeredBlock block, Puppet puppet, Func<int, string> spriteOf)
    {
        // Made once for each block. Layer counts start at 1 and the array at 0, so level 3 shows
        // frames[2]; a level above MostLayers would fall outside it.
        string[] frames = [.. Enumerable.Range(1, MostLayers).Select(spriteOf)];
        return Pose;

        void Pose(float t)
        {
            // The level must already be lowered when the motion starts, or the jolt shows the old
            // picture. At 0 there is no picture of its own, so the one-layer picture swells and
            // fades.
            if (block.level > 0)
                puppet.Pose(frames[block.level - 1],
                    x: 5 * Easing.Spring(t, 4), size: 1 - 0.16f * Easing.Spring(t, 1.5f), flash: 0.7f * Puppet.Flash(t));
            else
                puppet.Pose(frames[0], size: 1 + 0.5f * t, flash: 0.8f, alpha: Puppet.Flash(t, 0.3f));
        }
    }

    public static Node Crumbling(Color tint) => Fx.Effect()
        .Puffs(Color.Lerp(tint, Color.White, 0.4f).Faded(0.75f))
        .Debris("fx/rubble", tint, count: 9, speed: 280);

    private static Node Jail() => Obstacle(
        JailSprite,
        look => new ChocolateJail { blockType = IBlockType.ChocolateJail, Look = look, CrushPoolObject = JailCrush },
        (_, bars) =>
            Stirring(_ => bars.Pose(), 0.5f, t => bars.Pose(lean: 5 * Easing.Spring(t, 3), flash: 0.3f * Easing.Arch(t))));

    private static Node JailBursting() => Fx.Effect()
        .Acting(JailSprite, 0.3f, (bars, t) => bars.Pose(size: 1 + 0.4f * Ease.OutCubic.At(t), flash: 1, alpha: 1 - t))
        .Ring(Steel)
        .Debris("fx/splinter", Steel, count: 10, speed: 320)
        .Sparks(Palette.Gold);

    private static Node JailSpringingUp()
    {
        // The share of JailMakeSeconds after which the cage is fully up. Beyond it t / Lock runs
        // on to about 3.2, so the squash and size rely on their easing holding its end value.
        const float Lock = 0.31f;
        var effect = Figure();
        // The cell is shifted by the opposite of JailMakeOffset.Y, while the puffs added last stay
        // at the root's own position.
        effect.Child("Cell", y: -PastryBag.JailMakeOffset.Y)
            .Acting(JailSprite, PastryBag.JailMakeSeconds, (bars, t) => bars.Pose(
                squash: 1 - Ease.OutBack.At(t / Lock),
                size: float.Lerp(0.6f, 1, Ease.OutQuad.At(t / Lock)),
                x: 3 * Easing.Spring(Easing.Phase(t, Lock, 0.8f), 4),
                flash: t < Lock ? 0 : 0.8f * Puppet.Flash(t - Lock, 0.3f)))
            .Flare(Steel, seconds: 0.25f)
            .Sparks(Palette.Gold, delay: Lock * PastryBag.JailMakeSeconds);
        return effect.Puffs(Steel.Faded(0.6f));
    }

    /// <summary>
    /// The block types must follow one another in the enum, since three layers give Crunky_HP1 + 2.
    /// </summary>
    private static Node StoneBlock(int layers) => Obstacle(
        $"obstacles/stone-{layers}",
        _ => new Crunky { blockType = IBlockType.Crunky_HP1 + (layers - 1), level = layers, CrushPoolObject = StoneCrush },
        (block, puppet) => Weathering(block, puppet, left => $"obstacles/stone-{left}"));

    /// <summary>
    /// The look starts as the three-layer picture, and from the first pose the picture follows
    /// block.level, which is not set here.
    /// </summary>
    private static Node Flask(GemColour colour) => Obstacle(
        colour.Of("obstacles/flask-3"),
        _ => new SpriteDrink { CrushPoolObject = colour.Of("FlaskCrush") },
        (block, puppet) => Weathering(block, puppet, left => colour.Of($"obstacles/flask-{left}")));

    private static Node FlaskCracking(GemColour colour) => Fx.Effect()
        .Glow(colour.Main)
        .Swell("fx/splash", colour.Main, size: 96, seconds: 0.3f)
        .Debris("fx/droplet", colour.Main, count: 8, speed: 300)
        .Shards(Glass, count: 6);

    private static Node Tile()
    {
        var root = new Node("Tile") { Order = DrawOrder.Tile };
        // Silent when the tile appears; RockCandy is handed the system below so that it can set
        // off the burst.
        var splinters = new ParticleSystem("fx/rubble")
        {
            PlayOnEnable = false,
            Palette = [Clay, Glaze],
            Count = 5,
            Life = (0.35f, 0.55f),
            Radius = (20, 30),
            Speed = (90, 190),
            Drag = 3,
            Gravity = 420,
            Size = (0.5f, 0.9f),
            Angle = (0, 360),
            Spin = (-400, 400),
        };
        // Add returns the component, so Node leads back to the child, which is raised from the
        // tile's order to that of the effects.
        root.Child("Splinters").Add(splinters).Node.Order = DrawOrder.Effect;
        root.Add(new RockCandy
        {
            tileRenderer = root.Child("Layers").Add(new SpriteRenderer()),
            overlayRenderer = root.Child("Overlay").Add(new SpriteRenderer()),
            sprites = [Sprite.Named("obstacles/tile-1"), Sprite.Named("obstacles/tile-2")],
            Splinters = splinters,
        });
        return root;
    }
}
