namespace Pirel.Game;

/// <summary>The layers that lie on a cell's floor (gold, stream and flood water) and the effects that bring them.</summary>
internal static class FloorTemplates
{
    public const string Jelly = "JellyLayer";
    public const string Stream = "MilkLayer";
    public const string Water = "FloodLayer";

    // Items of the pool "GamePlaying".
    public const string JellyShot = "GoldShot";
    public const string JellySplash = "GoldSplash";

    private const string Bedrock = "BedrockLayer";
    private const string Tray = "Obstacle_pastrybag_tray";
    private const float Half = BoardManager.slotoffset / 2;

    /// <summary>The looks that can be tried under factories and bags.</summary>
    public static readonly string[] EmptyLayers = [Jelly, Bedrock, Tray];

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add(Jelly, () => Layer("board/gold-floor"));
        catalogue.Add(Bedrock, () => Layer("obstacles/bedrock"));
        catalogue.Add(Tray, () => Layer("obstacles/idol-tray", scale: 1.1f));
        catalogue.Add(Stream, StreamLayer);
        catalogue.Add(Water, WaterLayer);
        catalogue.Add(SpawnStringEffectType.JellyLayerMake, GoldPaint);
        catalogue.Add(SpawnStringEffectType.FillingSweetMilk, () => Surge("board/stream-surge", new(0, -1)));
        catalogue.Add(SpawnStringEffectType.FillingSweetMilkDiagonal, () => Surge("board/stream-surge-diagonal", new(1, -1)));
        catalogue.AddPlaying(JellyShot, GoldShot);
        catalogue.AddPlaying(JellySplash, () => Gilding().Ring(Palette.Gold).Debris("fx/droplet", Palette.Gold));
    }

    /// <summary>The effect of water coming in from a side, and the angle that it is shown at.</summary>
    public static (SpawnStringEffectType Kind, float Angle) SurgeFrom(Side side) => side switch
    {
        Side.BottomRight => (SpawnStringEffectType.FillingSweetMilkDiagonal, 0),
        Side.TopRight => (SpawnStringEffectType.FillingSweetMilkDiagonal, 90),
        Side.TopLeft => (SpawnStringEffectType.FillingSweetMilkDiagonal, 180),
        Side.BottomLeft => (SpawnStringEffectType.FillingSweetMilkDiagonal, -90),
        _ => (SpawnStringEffectType.FillingSweetMilk, CellLook.TurnTopToward(Utils.MirrorSide(side))),
    };

    private static Node Layer(string sprite, float scale = 1)
    {
        var layer = new Node(sprite) { Order = DrawOrder.FloorLayer };
        layer.Picture(sprite, scale: scale);
        return layer;
    }

    private static Node StreamLayer()
    {
        var layer = Layer("board/stream");
        var water = layer.Children[0];
        layer.Add(new Animator().State("Fill", 0.2f, t => water.Alpha = t));
        return Glittering(layer);
    }

    /// <summary>
    /// Flood water rises from the bottom of its cell, under a line of waves that the cell hides once more lies above.
    /// </summary>
    private static Node WaterLayer()
    {
        const float WavePeriod = 2.2f;
        var layer = new Node(Water) { Order = DrawOrder.FloorLayer };
        var surface = layer.Child("Surface");
        surface.Order = DrawOrder.Underlay;
        var waves = surface.Picture("board/water-surface").Node;
        var water = layer.Picture("board/water").Node;
        waves.Add(new Animator()
            .Loop("Lap", WavePeriod, _ => waves.Scale = new(1, float.Lerp(0.5f, 1.2f, BoardTemplates.Breath(WavePeriod)))));
        layer.Add(new Animator().State("Rise", 0.5f, t =>
        {
            float level = Ease.OutCubic.At(t);
            (water.Scale, water.LocalY) = (new(1, level), Half * (level - 1));
            surface.LocalY = Half * (2 * level - 1);
        }));
        return Glittering(layer);
    }

    private static Node Glittering(Node layer)
    {
        layer.Twinkle(Color.White, new(BoardManager.slotoffset), perSecond: 1).Add<AnimationMilk>();
        return layer;
    }

    /// <summary>A wave that runs in from one side, to the far edge of the cell, and sinks into the stream.</summary>
    private static Node Surge(string sprite, Vector2 source)
    {
        var surge = new Node("Surge") { Order = DrawOrder.FloorLayer + 1 };
        return surge
            .Show(sprite, 0.6f, (wave, t) =>
            {
                float reach = Ease.OutQuad.At(t * 2.5f);
                wave.Scale = Vector2.Lerp(Vector2.One, new(reach), Vector2.Abs(source));
                wave.LocalPosition = (source * Half * (1 - reach)).WithZ();
                wave.Alpha = 1 - Easing.Phase(t, 0.45f, 1);
            })
            .Particles(new("fx/bubble")
            {
                Count = 4,
                Delay = 0.15f,
                Duration = 0.3f,
                Life = (0.3f, 0.5f),
                Area = new(56),
                Size = (0.3f, 0.6f),
                EndSize = 1.4f,
                Fade = (0.2f, 0.4f),
            });
    }

    /// <summary>Gold spreads over the floor at once, and holds until the cell's own layer takes over.</summary>
    private static Node GoldPaint()
    {
        var paint = Gilding();
        var gold = paint.Picture("board/gold-floor").Node;
        gold.Order = DrawOrder.FloorLayer;
        paint.Add(new Animator().State("Spread", 0.35f, t => gold.Scale = new(Ease.OutBack.At(t))));
        return paint;
    }

    private static Node Gilding() => Fx.Effect().Glow(Palette.Gold, seconds: 0.45f).Sparks(Palette.Cream, count: 5, speed: 180);

    private static Node GoldShot()
    {
        var shot = Fx.Effect().Trail(Palette.Gold, width: 36);
        shot.Layer = SortingLayer.Effect;
        var glow = shot.Picture("fx/glow", scale: 0.5f);
        (glow.Color, glow.Blend) = (Palette.Gold, Blend.Additive);
        var nugget = shot.Picture("board/gold-floor", scale: 0.3f).Node;
        shot.Add(new Animator().Loop("Tumble", 1, t => nugget.LocalRotation = -360 * t));
        return shot;
    }
}
