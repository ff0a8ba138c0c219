/*
 * Builds the resting idol and the effects that replace its body while it throws, is stunned,
 * breaks or lies broken. The lengths of the stun and breaking motions come from PastryBag.Moods,
 * and those of the throw from its constants, so the pictures keep time with the component's own
 * states. The replacements are built on Figure, which gives them the obstacle's draw order. The
 * thrown jail is a separate effect on the effect layer.
 */
using static Pirel.Game.ObstacleFx;
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>The jail-throwing idol. Its tray stays while effects stand in for the rest of it.</summary>
internal static class IdolTemplates
{
    private const string Idol = "obstacles/idol", Stunned = "obstacles/idol-stunned", Broken = "obstacles/idol-broken";
    private const string Tray = "obstacles/idol-tray";

    private static readonly Color Jade = Color.Hex(0x3fc9a0), Dust = Color.Hex(0xb7b0cc);

    internal static void Register(TemplateCatalogue catalogue)
    {
        var moods = PastryBag.Moods;
        catalogue.Add("Obstacle_pastrybag_idle", Resting);
        catalogue.Add(PastryBagAction, Throwing);
        catalogue.Add(ThrowingChocolateDrop, ThrownJail);
        // A stun is shown by three effects: a jolt of fixed length, a sway that loops for as long
        // as it is left running, and a short recovery with the ordinary picture.
        catalogue.Add(PastryBagStunStart, () => Figure()
            .Acting(Stunned, moods.StunStart.Seconds, (idol, t) =>
                idol.Pose(lean: 24 * Easing.Spring(t, 3), flash: Puppet.Flash(t)))
            .Debris("fx/star", Palette.Gold, count: 5));
        catalogue.Add(PastryBagStunLoop, () => Figure()
            .Looping(Stunned, 1.6f, (idol, t) => idol.Pose(lean: 5 * Easing.Wave(t))).Dizzy(36));
        catalogue.Add(PastryBagStunEnd, () => Figure()
            .Acting(Idol, moods.StunEnd.Seconds, (idol, t) => idol.Pose(squash: -0.12f * Easing.Arch(t))));
        catalogue.Add(PastryBagDamaged, () => Breaking(moods.DeathStart.Seconds));
        // The motion has no length; it only puts up the broken picture, which stays.
        catalogue.Add(PastryBagCrushed, () => Figure().Acting(Broken, 0, (idol, _) => idol.Pose()));
    }

    private static Node Resting()
    {
        var root = Obstacle(
            Idol,
            look => new PastryBag { blockType = IBlockType.PastryBag, Look = look },
            (_, idol) => Stirring(idol.Breathing(0.015f), 1, t => idol.Pose(squash: 0.12f * Easing.Spring(t, 2))));
        // The tray hangs from the root and not from the look, so it is no part of the idol's
        // puppet. Index 0 puts it ahead of the look, which Obstacle had added first.
        root.Picture(Tray).Node.SiblingIndex = 0;
        return root;
    }

    /// <summary>Crouches, glowing, and spits the jail out with a leap.</summary>
    private static Node Throwing()
    {
        // The share of the throw spent winding up. The flare and sparks use WindUpSeconds itself
        // as their delay, so they start as the pose switches from crouch to leap.
        const float Release = PastryBag.WindUpSeconds / PastryBag.ThrowSeconds;
        return Figure()
            .Acting(Idol, PastryBag.ThrowSeconds, (idol, t) =>
            {
                // Each phase runs over its own side of Release. The shaking is multiplied by
                // windUp, so it starts from nothing and grows; the throwing picture is dropped at
                // 70% of the recoil, before the spring has ended.
                float windUp = Easing.Phase(t, 0, Release), recoil = Easing.Phase(t, Release, 0.85f);
                if (t < Release)
                    idol.Pose(
                        squash: 0.24f * Ease.OutQuad.At(windUp), x: 2 * windUp * Easing.Wave(windUp, 7), flash: 0.4f * windUp);
                else
                    idol.Pose(recoil < 0.7f ? "obstacles/idol-throwing" : null,
                        -0.45f * Easing.Spring(recoil, 2), y: 10 * Easing.Arch(recoil * 3));
            })
            .Flare(Palette.Gold, delay: PastryBag.WindUpSeconds)
            .Sparks(Palette.Gold, delay: PastryBag.WindUpSeconds);
    }

    private static Node ThrownJail()
    {
        // The cage is shown for 0.15 seconds longer than the lob, so it is still there at the
        // landing.
        var effect = Fx.Effect()
            .Trail(Dust, width: 36)
            .Show("obstacles/jail-thrown", BlockInterface.LobSeconds + 0.15f, (cage, t) =>
                (cage.LocalRotation, cage.Scale) = (-720 * t, new(0.7f + 0.6f * Easing.Arch(t * 0.85f))));
        effect.Layer = SortingLayer.Effect;
        return effect;
    }

    private static Node Breaking(float seconds)
    {
        // A fraction of the given seconds. At 1 second, the puffs start at 0.3 and the rubble at
        // 0.2, a tenth before the break; the rubble's delay is negative if seconds is below a
        // third.
        const float Cracks = 0.3f;
        return Figure()
            .Acting(Stunned, seconds, (idol, t) =>
            {
                // Until it breaks, the idol shakes while its flash climbs towards 1. The flash
                // then starts afresh, counted from the break.
                if (t < Cracks)
                    idol.Pose(squash: 0.2f, x: 3 * Easing.Wave(t / Cracks, 4), flash: t / Cracks);
                else
                    idol.Pose(Broken, 0.2f * Easing.Spring(Easing.Phase(t, Cracks, 1), 2), flash: Puppet.Flash(t - Cracks, 0.2f));
            })
            .Puffs(Dust, delay: Cracks * seconds)
            .Debris("fx/rubble", Jade, count: 10, speed: 300, delay: Cracks * seconds - 0.1f);
    }
}
