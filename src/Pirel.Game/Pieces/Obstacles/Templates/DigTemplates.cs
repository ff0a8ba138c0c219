using static Pirel.Game.IBlockType;
using static Pirel.Game.ObstacleFx;

namespace Pirel.Game;

/// <summary>Earth with all that can be buried in it, and bedrock.</summary>
internal static class DigTemplates
{
    private const string EarthCrush = "EarthCrush";

    private static readonly Color Soil = Color.Hex(0xb9793c);

    private static readonly (string Stem, IBlockType OneLayer, string? Buried)[] Families =
    [
        ("normal", Digging_HP1, null),
        ("normal_Candy", Digging_HP1_Collect, "silver"),
        ("Question_b1", Digging_HP1_Bomb1, "blast"),
        ("Question_b2", Digging_HP1_Bomb2, "moves"),
        ("Question_b3", Digging_HP1_Bomb3, "column"),
        ("normal_Treasure_G1", Digging_HP1_Treasure_G1, "treasure-1"),
        ("normal_Treasure_G2", Digging_HP1_Treasure_G2, "treasure-2"),
        ("normal_Treasure_G3", Digging_HP1_Treasure_G3, "treasure-3"),
    ];

    private static readonly string[] Finds = ["silver", "treasure-1", "treasure-2", "treasure-3"];

    internal static void Register(TemplateCatalogue catalogue)
    {
        foreach (var (stem, oneLayer, buried) in Families)
        {
            foreach (int layers in Enumerable.Range(1, LayeredTemplates.MostLayers))
                catalogue.Add($"Obstacle_D_{stem}_lv{layers}", () => Earth(stem, oneLayer + (layers - 1), layers, buried));
        }

        foreach (var (index, find) in Finds.Index())
            catalogue.Add(SpawnStringGamePlayingType.EffectDiggingCollect + index, () => Find($"obstacles/{find}"));

        catalogue.Add("Obstacle_D_Blank", () => Obstacle("obstacles/bedrock", _ => new DigBlank { blockType = DiggingBlank }));
        catalogue.AddPlaying(EarthCrush, () => LayeredTemplates.Crumbling(Soil));
    }

    private static Node Earth(string stem, IBlockType kind, int layers, string? buried) => Obstacle(
        $"obstacles/earth-{layers}",
        _ => new Dig { blockType = kind, level = layers, CrushPoolObject = EarthCrush },
        (block, puppet) =>
        {
            if (buried is not null)
                puppet.Body.Picture($"obstacles/buried-{buried}");
            return Digging(stem, layers, LayeredTemplates.Wearing(block, puppet, left => $"obstacles/earth-{left}"));
        });

    /// <summary>
    /// Rests in a state named for the earth and its layers left, which a hit reads to choose its trigger. The loss of a layer
    /// leads on to the next rest once the hit has said that it is complete.
    /// </summary>
    private static Animator Digging(string stem, int layers, Action<float> pose)
    {
        const float SkipSeconds = 0.25f;
        var animator = new Animator();
        for (int left = layers; left >= 1; left--)
        {
            string rest = RestingState(stem, left), skip = $"{rest} {ObstacleCue.Skip}", loss = $"{rest} {ObstacleCue.LevelDown}";
            string lost = $"{rest} lost";
            animator.State(rest, pose: _ => pose(1))
                .State(skip, SkipSeconds, pose, then: lost)
                .State(loss, LayeredTemplates.LayerLossSeconds, pose, then: lost)
                .State(lost, pose: _ => pose(1))
                .OnTrigger(ObstacleCue.Skip, skip, from: rest)
                .OnTrigger(ObstacleCue.LevelDown, loss, from: rest);
            if (left > 1)
                animator.OnTrigger(ObstacleCue.LevelDownComplete, RestingState(stem, left - 1), from: lost);
        }

        return animator;
    }

    /// <summary>Named as the hit expects: silver earth puts its layers before its find.</summary>
    private static string RestingState(string stem, int layers) =>
        stem == "normal_Candy" ? $"Obstacle_D_normal_lv{layers}_Candy" : $"Obstacle_D_{stem}_lv{layers}";

    /// <summary>Leaps out of the earth in a blaze. The earth gives it a tail for its way to the panel.</summary>
    private static Node Find(string sprite) => Fx.Effect()
        .Show("fx/rays", 2 * Dig.RevealSeconds, (rays, t) =>
            (rays.LocalRotation, rays.Scale) = (90 * t, new(0.8f * Easing.Arch(t))), Palette.Gold, blend: Blend.Additive)
        .Acting(sprite, Dig.RevealSeconds, (find, t) => find.Pose(
            size: float.Lerp(0.7f, 1.15f, Ease.OutBack.At(t * 1.6f)), y: 16 * Easing.Arch(t), flash: 0.6f * Puppet.Flash(t)))
        .Sparks(Palette.Cream);
}
