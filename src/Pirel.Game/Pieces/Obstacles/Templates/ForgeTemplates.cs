/*
 * Builds a forge for each gem colour, with its sparks, its flying shots and the splats where they
 * land. The forge's picture comes from the count that CandyFactory still needs, read again at each
 * pose, while triggers only choose how it moves. Feeding it gives a jolt and a return to rest;
 * ExplodeJam starts a loop that lasts until another trigger, such as EndWaiting, leads out of it.
 */
using static Pirel.Game.ObstacleFx;

namespace Pirel.Game;

/// <summary>The gem forge of each colour, and the molten shots that it fires.</summary>
internal static class ForgeTemplates
{
    private const string Full = "Full", Sparks = "ForgeSparks";

    internal static void Register(TemplateCatalogue catalogue)
    {
        foreach (var colour in Palette.Gems)
        {
            catalogue.Add($"Eff_jam_{ColourEndings.Initials[colour.Id]}", () => Forge(colour));
            // The forge names this same coloured key as its CrushPoolObject.
            catalogue.AddPlaying(colour.Of(Sparks), () => Fx.Effect().Glow(colour.Main).Sparks(colour.Light, count: 8));
        }

        catalogue.AddColours(SpawnStringEffectType.JamShootRed, Shot);
        catalogue.AddColours(SpawnStringEffectType.JamSpreadRed, Splat);
    }

    private static Node Forge(GemColour colour) => Obstacle(
        colour.Of("obstacles/forge-0"),
        _ => new CandyFactory
        {
            blockType = IBlockType.CandyFactory_1 + colour.Id,
            SpewCandyID = colour.Id,
            CrushPoolObject = colour.Of(Sparks),
        },
        (forge, puppet) =>
        {
            // One more picture than CreateCount, because the forge with no hits needs its own.
            string[] frames = [.. Enumerable.Range(0, CandyFactory.CreateCount + 1).Select(hits =>
                colour.Of($"obstacles/forge-{hits}"))];
            return new Animator()
                .State(Rest, pose: _ => puppet.Pose(Frame()))
                .Reacts(ObstacleCue.InputJam, 0.5f, t =>
                    puppet.Pose(Frame(), 0.25f * Easing.Spring(t, 2), flash: 0.6f * Puppet.Flash(t)))
                .Loop(Full, 0.4f, t =>
                    puppet.Pose(Frame(), 0.06f * Easing.Wave(t), x: Easing.Wave(t, 3), flash: 0.2f * Easing.Arch(t)))
                .OnTrigger(ObstacleCue.ExplodeJam, Full)
                .Reacts(ObstacleCue.EndWaiting, 0.7f, t =>
                    puppet.Pose(Frame(), -0.4f * Easing.Spring(t, 2.5f), flash: Puppet.Flash(t)));

            // A forge that still needs CreateCount hits shows frame 0, and one that needs none
            // shows the last. The count must stay between 0 and CreateCount, or the index falls
            // outside the array.
            string Frame() => frames[CandyFactory.CreateCount - forge.needCreateCandyCount];
        });

    private static Node Shot(GemColour colour)
    {
        // The glow and the gem both last exactly LobSeconds, so they end with the lob. The gem
        // makes two full turns on the way.
        var shot = Fx.Effect()
            .Trail(colour.Main, width: 56, seconds: 0.3f)
            .Show("fx/glow", BlockInterface.LobSeconds, (glow, _) => glow.Scale = new(0.75f), colour.Main, blend: Blend.Additive)
            .Show(colour.Of("pieces/gem"), BlockInterface.LobSeconds, (gem, t) =>
                (gem.Scale, gem.LocalRotation) = (new(0.35f + 0.3f * Easing.Arch(t * 0.8f)), -720 * t));
        shot.Layer = SortingLayer.Effect;
        return shot;
    }

    private static Node Splat(GemColour colour) => Fx.Effect()
        .Glow(colour.Main, size: 140, seconds: 0.45f)
        .Swell("fx/splash", colour.Light, size: 100, seconds: 0.3f, from: 0.5f)
        .Ring(colour.Light)
        .Debris("fx/droplet", colour.Main);
}
