/*
 * Builds the scene nodes for two kinds of crow, plain and magical, and for the effects that stand
 * for their hops, startles and flights. Register pairs a breed, which supplies the catalogue keys
 * for its effects, with a Plumage, which supplies the pictures and feather colour, so both birds
 * run through the same builders. Perching animates the crow that sits on the board; the other
 * builders return separate effect nodes. Casting and SpellStriking are registered for the magical
 * crow alone. The motions are functions of a progress t that set the bird's whole pose on each
 * call.
 */
using static Pirel.Game.ObstacleFx;

namespace Pirel.Game;

/// <summary>Both crows. Their pictures face left; the rules mirror them.</summary>
internal static class CrowTemplates
{
    private const string MagicalSprite = "obstacles/magical-crow";

    private static readonly Color Spell = Color.Hex(0x9fe8ff), Lilac = Color.Hex(0xb99af0);

    internal static void Register(TemplateCatalogue catalogue)
    {
        Add("Eff_Crow_idle", Crow.Common, new("obstacles/crow", Color.Hex(0x5b6496)),
            look => new Crow { blockType = IBlockType.Crow, Look = look, dir = Side.Left });
        Add("Eff_MC_idle", MagicalCrow.Magical, new(MagicalSprite, Lilac),
            look => new MagicalCrow { blockType = IBlockType.MagicalCrow, Look = look, dir = Side.Left });
        catalogue.Add(SpawnStringGamePlayingType.MagicalCrowAttack, Casting);
        catalogue.Add(SpawnStringGamePlayingType.MagicalCrowAttackedBlock, SpellStriking);

        // Registers one bird and its three effects under keys taken from the breed, so the code
        // that spawns them must use the same Hop, Hit and Flight names. The lambdas share one
        // Plumage but build a new node on each call.
        void Add(string name, CrowBreed breed, Plumage plumage, Func<Node, Crow> crow)
        {
            catalogue.Add(name, () => Obstacle(plumage.Sprite, crow, (_, bird) => Perching(bird, plumage)));
            catalogue.Add(breed.Hop, () => Hopping(plumage));
            catalogue.Add(breed.Hit, () => Startled(plumage));
            catalogue.Add(breed.Flight, () => Flying(plumage));
        }
    }

    /// <summary>When it stirs, it pecks twice and shakes out its wings.</summary>
    private static Animator Perching(Puppet bird, Plumage plumage) => Stirring(bird.Breathing(0.025f), 2, t =>
    {
        // Pecking fills the first 45% of the stir and fluttering the last 40%, with a pause
        // between. The fourth power below makes both halves of the wave lean the same way, so a
        // single wave gives two pecks.
        float pecks = Easing.Phase(t, 0, 0.45f), flutter = Easing.Phase(t, 0.6f, 1);
        bird.Pose(
            flutter is > 0 and < 1 ? plumage.Flap(flutter, beats: 4) : null,
            lean: 24 * MathF.Pow(Easing.Wave(pecks), 4),
            y: 6 * Easing.Arch(flutter));
    });

    private static Node Hopping(Plumage plumage) => Fx.Effect().Acting(plumage.Sprite, GameMain.CrowMovingTime, (bird, t) =>
    {
        // The bird is airborne from 12% to 92% of the hop. The two crouches, at take-off and
        // landing, overlap the ends of the flight a little but not each other, so their sum is
        // never a double squash.
        float flight = Easing.Phase(t, 0.12f, 0.92f);
        float crouch = Easing.Arch(Easing.Phase(t, 0, 0.2f)) + Easing.Arch(Easing.Phase(t, 0.84f, 1));
        bird.Pose(
            flight is > 0 and < 1 ? plumage.Flap(flight, beats: 3) : null,
            squash: 0.16f * crouch,
            lean: -8 * Easing.Wave(flight),
            y: 28 * Easing.Arch(flight),
            size: 1 + 0.12f * Easing.Arch(flight));
    });

    private static Node Startled(Plumage plumage) => Fx.Effect()
        .Acting(plumage.Sprite + "-hit", Crow.StartleSeconds, (bird, t) => bird.Pose(
            squash: -0.3f * Easing.Spring(t, 2), lean: -22 * Easing.Spring(t, 3),
            y: 14 * Easing.Arch(t), flash: Puppet.Flash(t, 0.3f)))
        .Particles(new("fx/feather")
        {
            Color = plumage.Feathers,
            Count = 9,
            Life = (0.45f, Crow.StartleSeconds),
            Radius = 14,
            Speed = (160, 280),
            Drag = 5,
            Gravity = 120,
            Size = (0.7f, 1.1f),
            Angle = (0, 360),
            Spin = (-200, 200),
        });

    /// <summary>Turned so that it climbs beak first, since a flight points the top of a node along the way.</summary>
    private static Node Flying(Plumage plumage)
    {
        // The trail belongs to the outer node, which the flight moves and turns. The bird goes on
        // a child so that its own tilt is kept apart from that turning.
        var effect = Fx.Effect().Trail(plumage.Feathers);
        effect.Layer = SortingLayer.Effect;
        // Looping returns the node it was called on, so this is the Tilt child and not the bird's
        // body.
        var tilted = effect.Child("Tilt").Looping(plumage.Sprite, 0.16f, (bird, t) => bird.Pose(plumage.Flap(t, beats: 1)));
        tilted.LocalRotation = -45;
        return effect;
    }

    private static Node Casting() => Fx.Effect()
        .Glow(Lilac, size: 170, seconds: 0.6f, delay: 0.3f)
        .Acting(MagicalSprite, MagicalCrow.CastSeconds, (bird, t) =>
        {
            // Rises between 10% and 50%, hovers, and sinks between 70% and 95%. At t = 0.6 the
            // first term is complete and the second has not begun, so the bird is at its full
            // height of 12 as it thrusts.
            float rise = Ease.OutQuad.At(Easing.Phase(t, 0.1f, 0.5f)) - Ease.InQuad.At(Easing.Phase(t, 0.7f, 0.95f));
            float thrust = Easing.Arch(Easing.Phase(t, 0.48f, 0.75f));
            bird.Pose(
                t is > 0.15f and < 0.85f ? MagicalSprite + "-cast" : null,
                squash: 0.15f * Easing.Arch(Easing.Phase(t, 0, 0.2f)),
                lean: 30 * thrust - 12 * rise,
                y: 12 * rise,
                flash: 0.5f * thrust);
        })
        .Gather(Spell, radius: 60, seconds: 0.4f, delay: 0.15f);

    private static Node SpellStriking() => Fx.Effect()
        .Flare(Spell, size: 150, seconds: 0.25f)
        .Ring(Lilac, delay: 0.1f)
        .Puffs(Lilac, count: 8, delay: 0.05f)
        .Debris("fx/star", Spell, count: 6, delay: 0.05f);

    private sealed record Plumage(string Sprite, Color Feathers)
    {
        /// <summary>
        /// Built once for each plumage, since Flap is asked for a picture at every pose.
        /// </summary>
        private readonly string up = Sprite + "-flap-up", down = Sprite + "-flap-down";

        /// <summary>
        /// One beat is half wings up, half wings down. With 4 beats, t = 0.3 gives 1.2, whose
        /// remainder 0.2 shows up; t = 0.4 gives 1.6, whose remainder 0.6 shows down.
        /// </summary>
        public string Flap(float t, int beats) => t * beats % 1 < 0.5f ? up : down;
    }
}
