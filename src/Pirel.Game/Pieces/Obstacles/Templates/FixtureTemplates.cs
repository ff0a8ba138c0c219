/*
 * Registers the node builders for a group of unrelated fixtures: a cistern, a pearl shell, a
 * trapped friend, a water lily and a fruit crate. Each fixture has a resting obstacle, and most
 * have separate effect nodes that show what happens to it. The shell's catch has one effect for
 * each side that a pearl can enter by, followed by effects for the pearl's journey and arrival.
 * The friend likewise passes from a trapped obstacle to a bursting crystal and a freed figure. The
 * effects hold no state in common and are tied to the fixtures by their catalogue keys.
 */
using static Pirel.Game.ObstacleFx;
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>The cistern, the shell, the crate, and what waits for the stream.</summary>
internal static class FixtureTemplates
{
    /// <summary>
    /// Splash is both the key of the splash effect and the cistern's CrushPoolObject, so the two
    /// must stay the same word.
    /// </summary>
    private const string Splash = "CisternSplash", Shell = "obstacles/shell", Pearl = "pieces/pearl";
    private const string TrappedSprite = "obstacles/cave-sprite-trapped";

    private static readonly Color Nacre = Color.Hex(0xffc9ec), Wood = Color.Hex(0xb9793c);

    internal static void Register(TemplateCatalogue catalogue)
    {
        catalogue.Add("Obstacle_MilkCarton", Cistern);
        catalogue.AddPlaying(Splash, () => Fx.Effect()
            .Swell("fx/splash", Palette.Water, size: 100, seconds: 0.3f)
            .Debris("fx/droplet", Palette.Water, count: 12, speed: 340));

        catalogue.Add("Obstacle_Pocket", () => Obstacle(
            Shell, look => new Pocket { Look = look }, (_, shell) => new Animator().Loop(Rest, 3, shell.Breathing(0.025f))));
        // The side is the one that the pearl enters by, and each key must be paired with its own
        // side or the shell will rock the wrong way.
        catalogue.Add(PocketGoalInTop, () => Catching(Side.Top));
        catalogue.Add(PocketGoalInBottom, () => Catching(Side.Bottom));
        catalogue.Add(PocketGoalInRight, () => Catching(Side.Right));
        catalogue.Add(PocketGoalInLeft, () => Catching(Side.Left));
        catalogue.Add(SpawnStringGamePlayingType.PocketCollect, CaughtPearl);
        catalogue.Add(PocketCollectFinish, PearlArriving);

        catalogue.Add("Obstacle_gingerman_idle", TrappedFriend);
        catalogue.Add(RescueFriendCrush, CrystalBursting);
        catalogue.Add(RescueFriendCollect, FreedFriend);
        catalogue.Add(ConnectionObj.Template, () => Obstacle("obstacles/water-lily", _ => new ConnectionObj()));

        catalogue.AddBlock(FruitsBox.Item, Crate);
        catalogue.Add(FruitsBox.CrushTemplate, () => Fx.Effect().Puffs(Palette.Cream).Debris("fx/splinter", Wood, count: 10));
    }

    /// <summary>
    /// The squash and the lean spring at different rates, so the tub wobbles rather than pulsing
    /// evenly. Reacts leads back to Rest after 0.7 seconds, ready for the next pour.
    /// </summary>
    private static Node Cistern() => Obstacle(
        "obstacles/cistern",
        _ => new MilkCarton { blockType = IBlockType.MilkCarton, CrushPoolObject = Splash },
        (_, tub) => new Animator()
            .State(Rest)
            .Reacts(ObstacleCue.Pour, 0.7f, t =>
                tub.Pose(squash: 0.25f * Easing.Spring(t, 2.5f), lean: 12 * Easing.Spring(t, 2))));

    private static Node Crate()
    {
        // Obstacle has already put FruitsBox on this root, so the drag component joins it on the
        // same node.
        var crate = Obstacle("obstacles/fruit-box", _ => new FruitsBox { blockType = IBlockType.FruitsBox });
        crate.Add<FruitsBoxDragEnable>();
        return crate;
    }

    /// <summary>The shell rocks away from the side that the pearl came by, snaps shut, and opens again empty.</summary>
    private static Node Catching(Side entry)
    {
        // Both are fractions of Pocket.CatchSeconds, not seconds. The bubbles take their delay in
        // seconds, so Shuts is multiplied by the duration there to match the moment when the
        // picture closes.
        const float Shuts = 0.1f, Opens = 0.72f;
        // The negative divisor turns the direction round, so a positive rock pushes the shell away
        // from the entry side.
        var push = BoardManager.Toward(entry) / -BoardManager.slotoffset;
        return Figure()
            .Acting(Shell, Pocket.CatchSeconds, (shell, t) =>
            {
                float rock = 14 * Easing.Spring(Easing.Phase(t, 0, 0.5f), 2);
                // The first spring squashes the shell as it shuts; the second, with the opposite
                // sign, stretches it as it opens. Their windows meet at Opens, where the picture
                // also changes back.
                float squash = 0.3f * Easing.Spring(Easing.Phase(t, Shuts, Opens), 3)
                    - 0.25f * Easing.Spring(Easing.Phase(t, Opens, 1), 1.5f);
                shell.Pose(
                    t is > Shuts and < Opens ? "obstacles/shell-closed" : Shell, squash, x: push.X * rock, y: push.Y * rock);
            })
            .Ring(Nacre)
            .Debris("fx/bubble", Palette.Water, count: 6, speed: 200, delay: Shuts * Pocket.CatchSeconds);
    }

    /// <summary>
    /// The pearl shrinks to three quarters in 0.3 seconds and keeps that size for the rest of its
    /// way, because Acting holds its last pose.
    /// </summary>
    private static Node CaughtPearl() => Fx.Effect()
        .Trail(Nacre)
        .Acting(Pearl, 0.3f, (pearl, t) => pearl.Pose(size: float.Lerp(1, 0.75f, t), flash: 0.6f * Easing.Arch(t)));

    private static Node PearlArriving()
    {
        var effect = Fx.Effect().Flare(Nacre).Ring(Nacre, size: 90).Sparks(Color.White);
        effect.Layer = SortingLayer.Effect;
        return effect;
    }

    private static Node TrappedFriend() => Obstacle(
        TrappedSprite,
        look => new RescueFriend { blockType = IBlockType.RescueFriend, Look = look },
        (_, crystal) =>
            Stirring(_ => crystal.Pose(), 0.6f, t => crystal.Pose(lean: 8 * Easing.Spring(t, 3), flash: 0.25f * Easing.Arch(t))));

    /// <summary>
    /// The crystal grows by 30% while it fades out, fully flashed, so that the ring and shards take
    /// over from it within 0.18 seconds.
    /// </summary>
    private static Node CrystalBursting() => Fx.Effect()
        .Acting(TrappedSprite, 0.18f, (crystal, t) => crystal.Pose(size: 1 + 0.3f * t, flash: 1, alpha: 1 - t))
        .Ring(Palette.Water, size: 130)
        .Shards(Palette.Water, count: 12, speed: 320);

    /// <summary>Jumps for joy twice before it flies off.</summary>
    private static Node FreedFriend() => Fx.Effect()
        .Trail(Palette.Water)
        .Glow(Palette.Cream, size: 150, seconds: RescueFriend.BreakOutSeconds)
        .Acting("obstacles/cave-sprite", RescueFriend.BreakOutSeconds, (friend, t) =>
        {
            // The absolute value folds the wave's lower half upwards, which makes two jumps.
            // Squash runs from 0.2 on the ground to -0.12 at the top (0.2 - 0.32), and the factor
            // beside it fades that to nothing over the last 15%, so the friend leaves in its
            // natural shape.
            float height = Math.Abs(Easing.Wave(t));
            friend.Pose(
                squash: (0.2f - 0.32f * height) * (1 - Easing.Phase(t, 0.85f, 1)),
                lean: 10 * Easing.Wave(t),
                y: 22 * height,
                size: float.Lerp(0.75f, 1.15f, Ease.OutBack.At(t * 4)));
        })
        .Twinkle(Color.White, new(80), perSecond: 8);
}
