/*
 * Ties the names of combination pieces and their effects to the factories that build them.
 * Register passes one catalogue through three groups, and each entry stores a delegate, so nodes
 * are built when a factory is called and not during registration. Pieces go through Unseen, which
 * wraps the logic in a node without adding a picture; effects are built by the helpers here or by
 * PearlEffects and RainbowEffects. Wind-up and fusion times come from the effect classes' own
 * constants, which keeps picture and logic in step.
 */
using Block = Pirel.Game.SpawnStringBlockType;
using Effect = Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>The combination pieces and everything that they show.</summary>
internal static class CombinationTemplates
{
    internal static void Register(TemplateCatalogue catalogue)
    {
        RegisterBombs(catalogue);
        RegisterRainbows(catalogue);
        RegisterPearls(catalogue);
    }

    private static void RegisterBombs(TemplateCatalogue catalogue)
    {
        // The method group is passed without being called, so each call of the factory makes a new
        // node with a new piece.
        catalogue.Add(Block.SimpleSimpleMixEffect, Unseen<SimpleSimpleMixEffect>);
        catalogue.Add(Block.SimpleHBombMixEffect, Unseen<SimpleHBombMixEffect>);
        catalogue.Add(Block.SimpleVBombMixEffect, Unseen<SimpleVBombMixEffect>);
        catalogue.Add(Block.HVBombMixEffect, Unseen<HVBombMixEffect>);

        catalogue.Add(Effect.BombBombMixCrush, () =>
            Fx.Effect().Detonation(Palette.Gems[1].Main, 500).Confetti(24, 900).Kick(11));
        // The argument is the beams' angle in degrees: 0 draws three rows, 90 three columns.
        catalogue.Add(Effect.HBombBombMixCrush, () => Band(0));
        catalogue.Add(Effect.VBombBombMixCrush, () => Band(90));
        catalogue.Add(Effect.HVBombMixCrush, () => Cross(Palette.Gold));
    }

    private static void RegisterRainbows(TemplateCatalogue catalogue)
    {
        catalogue.Add(Block.RainbowChipMixEffect, Unseen<RainbowChipMixEffect>);
        catalogue.Add(Block.RainbowRainbowMixEffect, Unseen<RainbowRainbowMixEffect>);
        // These three names share one class and differ only in targetBomb. It is set in an
        // initializer, so they need a lambda: Unseen<T>() can only make a piece with its defaults.
        catalogue.Add(Block.RainbowSimpleMixEffect, () => Unseen(new RainbowBombMixEffect { targetBomb = Powerup.SimpleBomb }));
        catalogue.Add(Block.RainbowHBombMixEffect, () => Unseen(new RainbowBombMixEffect { targetBomb = Powerup.ColorHBomb }));
        catalogue.Add(Block.RainbowVBombMixEffect, () => Unseen(new RainbowBombMixEffect { targetBomb = Powerup.ColorVBomb }));

        catalogue.Add(Block.RainbowBombUse, RainbowEffects.Working);
        catalogue.Add(Effect.RainbowThrow, RainbowEffects.Spark);
        catalogue.Add(Effect.RainbowBombSpent, RainbowEffects.Spent);
        catalogue.Add(Block.RainbowRainbowMixMake, RainbowEffects.Courtship);
        catalogue.Add(Effect.RainbowRainbowMixRemove, RainbowEffects.Nova);
        catalogue.Add(Lightning.TemplateName, RainbowEffects.Bolt);
    }

    private static void RegisterPearls(TemplateCatalogue catalogue)
    {
        catalogue.Add(Block.SmallCandyMixEffect, Unseen<SmallCandyMixEffect>);
        // The small and the large pearl share their builders; the scale, 1 or LargeScale, also
        // decides which pictures are used.
        catalogue.Add(Block.SmallCandyRolling, () => PearlEffects.Rolling(1));
        catalogue.Add(Effect.CandyCrush, () => PearlEffects.Burst(1));

        catalogue.Add(Block.LargeCandyMixEffect, Unseen<LargeCandyMixEffect>);
        catalogue.Add(Block.LargeCandyMake, PearlEffects.Growing);
        catalogue.Add(Block.LargeCandyRolling, () => PearlEffects.Rolling(PearlEffects.LargeScale));
        catalogue.Add(Effect.LargeCandyCrush, () => PearlEffects.Burst(PearlEffects.LargeScale).Kick(8));

        catalogue.Add(Block.SmallCandyHVBombMixEffect, Unseen<SmallCandyHVBombMixEffect>);
        // The same class as HVBombMixEffect above under a second name, so a change to that class
        // reaches both entries.
        catalogue.Add(Block.CandyAfterMixEffectHVBomb, Unseen<HVBombMixEffect>);
        // AddColours takes a factory with a colour parameter, so one builder serves the different
        // colours. The length comes from the mix effect's FusionSeconds, so the picture keeps to
        // the time that the logic uses.
        catalogue.AddColours(Effect.SmallCandyHVMixMakeRed, colour =>
            PearlEffects.Fusion(colour, "pieces/line-bomb-h", SmallCandyHVBombMixEffect.FusionSeconds));
        catalogue.AddColours(Effect.SmallCandyHVMixLineRed, PearlEffects.CrossLoad);
        catalogue.AddColours(Effect.SmallCandyHVMixRemoveRed, colour => Cross(colour.Main));

        catalogue.Add(Block.SmallCandySimpleBombMixEffect, Unseen<SmallCandySimpleBombMixEffect>);
        catalogue.Add(Block.CandyAfterMixEffectBomb, Unseen<SimpleBomb>);
        catalogue.AddColours(Effect.SmallCandyBombMixMakeRed, colour =>
            PearlEffects.Fusion(colour, "pieces/area-bomb", SmallCandySimpleBombMixEffect.FusionSeconds));
        catalogue.AddColours(Effect.SmallCandyBombMixLineRed, PearlEffects.BombLoad);
        catalogue.AddColours(Effect.SmallCandyBombMixRemoveRed, colour =>
            Fx.Effect().Debris("fx/bubble", colour.Light, 14, speed: 460));

        catalogue.Add(Block.SmallCandyRainbowBombMixEffect, Unseen<SmallCandyRainbowBombMixEffect>);
        catalogue.Add(Effect.SmallCandyRainbowMixLine, PearlEffects.RainbowLoad);
    }

    /// <summary>
    /// The new() constraint is what lets a bare type argument stand for a factory of default
    /// pieces.
    /// </summary>
    private static Node Unseen<T>() where T : Chip, new() => Unseen(new T());

    private static Node Unseen(Chip piece) => new Node("Combination").Add(piece).Node;

    /// <summary>The bomb's ring swells to the width of the band, and three beams leave it.</summary>
    private static Node Band(float degrees)
    {
        // The flare and gleam end with the wind-up, and the glow and kick start there, so a change
        // to the effect's constant moves the whole picture along.
        const float WindUp = BandMixEffect.WindUpSeconds;
        var effect = Fx.Effect()
            .Gather(Palette.Gold, 150, WindUp)
            .Show("pieces/area-bomb-ring", WindUp + 0.08f, (ring, t) =>
            {
                // Grows from 1 to 2.6 times its size, past which OutBack briefly overshoots. The
                // turn follows t squared, so only 60 of the 240 degrees are done at half time, and
                // the ring fades in the last fifth.
                ring.Scale = new(1 + 1.6f * Ease.OutBack.At(t));
                (ring.LocalRotation, ring.Alpha) = (-240 * t * t, 1 - Easing.Phase(t, 0.8f, 1));
            })
            .Show("fx/flare", WindUp, (flare, t) => flare.Scale = new(0.6f + 1.2f * t), blend: Blend.Additive)
            .Show("pieces/line-bomb-glow", WindUp, (gleam, t) =>
                (gleam.Scale, gleam.LocalRotation) = (new(1 + 2.5f * t), degrees));
        for (int lane = -1; lane <= 1; lane++)
        {
            // The lanes are set apart at right angles to the beam. At 0 degrees the offset points
            // along 90, giving the rows one slot above and below; at 90 it points along 180,
            // giving the columns on either side. Lane 0 stays on the centre.
            var offset = Vector2.FromAngle(degrees + 90) * (lane * BoardManager.slotoffset);
            effect.Child("Lane", offset.X, offset.Y).Sweep(Palette.Gems[1].Main, degrees, WindUp + 0.03f);
        }

        return effect.Glow(Palette.Gold, 360, 0.35f, WindUp).Flare(Color.White, 300, 0.3f, WindUp).Kick(8, WindUp);
    }

    private static Node Cross(Color tint)
    {
        // Ends 0.02 seconds before the effect's own wind-up, so the beams are already leaving when
        // that time is reached.
        const float WindUp = HVBombMixEffect.WindUpSeconds - 0.02f;
        return Fx.Effect()
            .Gather(tint, 90, WindUp)
            .Show("fx/flare", WindUp + 0.05f, (flare, t) =>
                (flare.Scale, flare.LocalRotation) = (new(0.7f + t), 90 * Ease.OutQuad.At(t)))
            .Sweep(tint, 0, WindUp)
            .Sweep(tint, 90, WindUp)
            .Ring(tint, 190, delay: WindUp)
            .Sparks(tint, 12, 500, WindUp)
            .Kick(5, WindUp);
    }
}
