/*
 * Registers the builders for the slime, its moods, its death and the patches it spreads. The
 * moving bodies are mostly posed through Puppet, where a positive squash flattens and a negative
 * one stretches. Durations for the moods, breeding and creeping are read from GreenSlimeParent, so
 * the pictures follow its timing. Spreading is drawn by separate effects: Breeding for the parent,
 * Leaning for a patch that pushes toward a side, and Creeping for the blob that lands there.
 */
using static Pirel.Game.ObstacleFx;
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>The slime and the patches that it spreads.</summary>
internal static class SlimeTemplates
{
    private const string Slime = "obstacles/slime", Stunned = "obstacles/slime-stunned", Dead = "obstacles/slime-dead";
    private const string Child = "obstacles/slime-child";

    private static readonly Color Ooze = Color.Hex(0x7be02e);

    internal static void Register(TemplateCatalogue catalogue)
    {
        var moods = GreenSlimeParent.Moods;
        // Breathing draws its random offset when the builder runs, so each slime built gets its
        // own phase.
        catalogue.Add("Obstacle_Slime_body_idle", () => Obstacle(
            Slime,
            look => new GreenSlimeParent { blockType = IBlockType.GreenSlime, Look = look },
            (_, slime) => new Animator().Loop("Obstacle_Slime_body_idle", 1.7f, slime.Breathing(0.05f))));
        catalogue.Add(GreenSlimeParentBreed, Breeding);
        catalogue.Add(GreenSlimeParentStunStart, () => Figure()
            .Acting(Stunned, moods.StunStart.Seconds, (slime, t) => slime.Pose(squash: 0.35f * Easing.Arch(t), flash: 1 - t)));
        catalogue.Add(GreenSlimeParentStunLoop, () => Figure()
            .Looping(Stunned, 1.3f, (slime, t) => slime.Pose(squash: 0.04f * Easing.Wave(t, 2), lean: 6 * Easing.Wave(t)))
            .Debris("fx/droplet", Ooze, count: 6)
            .Dizzy(28));
        catalogue.Add(GreenSlimeParentStunEnd, () => Figure()
            .Acting(Slime, moods.StunEnd.Seconds, (slime, t) =>
                slime.Pose(squash: -0.3f * Easing.Spring(t, 1.5f), x: 5 * Easing.Spring(t, 3))));
        // InBack dips below 0 before it rises, so the slime stretches a little first and then
        // collapses to a squash of 0.55. The flash is over by half time.
        catalogue.Add(GreenSlimeParentDeathStart, () => Figure()
            .Acting(Stunned, moods.DeathStart.Seconds, (slime, t) =>
                slime.Pose(squash: 0.55f * Ease.InBack.At(t), flash: Puppet.Flash(t))));
        catalogue.Add(GreenSlimeParentDeathLoop, () => Splat(Figure()
            .Looping(Dead, 4, (puddle, t) => puddle.Pose(squash: 0.02f * Easing.Wave(t)))));

        catalogue.Add(GreenSlimeChild.Template, () => Obstacle(
            Child,
            look => new GreenSlimeChild { blockType = IBlockType.GreenSlimeChild, Look = look },
            (_, patch) => new Animator().Loop(Rest, 2.2f, patch.Breathing(0.012f))));
        catalogue.Add(GreenSlimePop, Popping);
        // The index in straightSides is added to the first enum member of each group, so those
        // members must keep the order of that array.
        foreach (var (way, side) in Utils.straightSides.Index())
        {
            catalogue.Add(GreenSlimeBreedingStartT + way, () => Leaning(BoardManager.Toward(side)));
            catalogue.Add(GreenSlimeBreedingEndT + way, () => Creeping(BoardManager.Toward(side)));
        }
    }

    private static Node Splat(Node effect, float delay = 0) => effect
        .Swell("fx/splash", Ooze, size: 96, seconds: 0.3f, delay)
        .Debris("fx/droplet", Ooze, count: 9, speed: 270, delay);

    /// <summary>Strains for a moment, and springs back as the blob leaves.</summary>
    private static Node Breeding() => Figure().Acting(Slime, GreenSlimeParent.BreedSeconds, (slime, t) =>
    {
        // Release is a share of BreedSeconds, not seconds. Up to it the squash grows to 0.26 with
        // a growing tremble; after it the factor turns negative and the body springs upward. The
        // straining picture stays until relief reaches 0.3, at t of about 0.59, and then null
        // brings back the rest frame.
        const float Release = 0.41f;
        float strain = Easing.Phase(t, 0, Release), relief = Easing.Phase(t, Release, 1);
        slime.Pose(
            relief < 0.3f ? "obstacles/slime-breeding" : null,
            squash: t < Release ? 0.26f * Ease.OutQuad.At(strain) : -0.4f * Easing.Spring(relief, 2.5f),
            x: t < Release ? 2 * strain * Easing.Wave(strain, 6) : 0);
    });

    private static Node Leaning(Vector3 way) => Figure().Acting(Child, GreenSlimeParent.CreepSeconds, (patch, t) =>
    {
        // The patch leans by up to a share of the step to its neighbour, scaled by 0.16, and the
        // spring brings it home.
        var shift = way * 0.16f * Easing.Spring(t, 1.5f);
        patch.Pose(x: shift.X, y: shift.Y);
    });

    /// <summary>A blob hops to the next cell and spreads over its piece.</summary>
    private static Node Creeping(Vector3 way)
    {
        // Hop is in seconds: it is both the blob's lifetime and the delay of the patch and splash,
        // so they appear as it lands. The patch lasts until 0.05 s past CreepSeconds, which must
        // therefore stay above 0.31.
        const float Hop = 0.36f;
        var effect = Fx.Effect().Show("obstacles/slime-blob", Hop, (blob, t) =>
        {
            blob.LocalPosition = way * t + new Vector3(0, 26 * Easing.Arch(t), 0);
            blob.Scale = new(0.7f + 0.6f * t);
        });
        effect.Child("Target", way.X, way.Y)
            .Show(Child, GreenSlimeParent.CreepSeconds - Hop + 0.05f, (patch, t) =>
                patch.Scale = new(float.Lerp(0.35f, 1, Ease.OutBack.At(t * 1.2f))), delay: Hop)
            .Swell("fx/splash", Ooze, size: 80, seconds: 0.25f, delay: Hop, from: 0.5f);
        return effect;
    }

    /// <summary>
    /// The splash starts at 0.1 s, while the patch is still shown until 0.12 s, so there is no
    /// empty moment between them.
    /// </summary>
    private static Node Popping() => Splat(
        Fx.Effect().Show(Child, 0.12f, (patch, t) => patch.Scale = new(1 + 0.22f * t)),
        delay: 0.1f);
}
