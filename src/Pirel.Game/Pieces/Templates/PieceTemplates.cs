/*
 * Registers the builders of pieces and their effects under their spawn names. Register hands the
 * catalogue to one method each for gems, special pieces and goals. Playable pieces go through
 * Piece, which joins a root, a fitted body, a chip and its animator, with PieceLooks dressing most
 * bodies; the effects come mainly from PieceEffects.
 */
using Block = Pirel.Game.SpawnStringBlockType;
using Effect = Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>The pieces, and the effects of their birth and their end.</summary>
internal static class PieceTemplates
{
    private const int RuneCount = 9;

    private static readonly string[] Crowns = ["pieces/crown-royal", "pieces/crown-imperial", "pieces/crown-tiara"];

    internal static void Register(TemplateCatalogue catalogue)
    {
        RegisterGems(catalogue);
        RegisterSpecials(catalogue);
        RegisterGoals(catalogue);
        catalogue.Add(Effect.ScoreEffect, PieceEffects.Score);
    }

    private static void RegisterGems(TemplateCatalogue catalogue)
    {
        // Only the red key is given, and the builder receives the colour, from which both the
        // chip's id and its picture come, so the two cannot disagree.
        catalogue.AddColours(Block.SimpleBlockRed, colour =>
            Piece(body => new SimpleChip { id = colour.Id, Look = body.Gem(colour) }));
        catalogue.AddColours(Block.PlusMoveChipRed, colour => Piece(body =>
            new SimpleChip { id = colour.Id, increaseMoveCount = true, Look = body.Shiny(colour.Of("pieces/extra-move")) }));
        catalogue.AddColours(Effect.SimpleChipCrushRed, PieceEffects.Shatter);
        catalogue.Add(Effect.ChameleonChipIdle, PieceEffects.Chameleon);
        catalogue.Add(Effect.ChameleonChipAction, PieceEffects.ChameleonChange);
    }

    private static void RegisterSpecials(TemplateCatalogue catalogue)
    {
        catalogue.AddColours(Block.BombRed, colour =>
            Piece(body => new SimpleBomb { id = colour.Id, powerId = 1, Look = body.AreaBomb(colour) }));
        // The birth wears the same look as the finished piece, and its idling reads Time.Now, so
        // the pulse runs on when the piece takes over.
        catalogue.AddColours(Block.BombMakeRed, colour => PieceEffects.Birth(colour.Light, body => body.AreaBomb(colour)));
        catalogue.AddColours(Effect.BombCrushRed, PieceEffects.Explosion);

        catalogue.AddColours(Block.HBombRed, colour =>
            Piece(body => new ColorHBomb { id = colour.Id, powerId = 3, Look = body.LineBomb(colour, vertical: false) }));
        catalogue.AddColours(Block.HBombMakeRed, colour =>
            PieceEffects.Birth(colour.Light, body => body.LineBomb(colour, vertical: false)));
        catalogue.AddColours(Effect.HBombCrushRed, colour => PieceEffects.LineShot(colour, vertical: false));

        catalogue.AddColours(Block.VBombRed, colour =>
            Piece(body => new ColorVBomb { id = colour.Id, powerId = 3, Look = body.LineBomb(colour, vertical: true) }));
        catalogue.AddColours(Block.VBombMakeRed, colour =>
            PieceEffects.Birth(colour.Light, body => body.LineBomb(colour, vertical: true)));
        catalogue.AddColours(Effect.VBombCrushRed, colour => PieceEffects.LineShot(colour, vertical: true));

        // Pieces without a colour are registered once, with Add, and get no id here.
        catalogue.Add(Block.RainbowBomb, () => Piece(body => new RainbowBomb { powerId = 2, Look = body.Rainbow() }));
        catalogue.Add(Block.RainbowBombMake, () => PieceEffects.Birth(Color.White, body => body.Rainbow()));

        catalogue.Add(Block.SmallCandy, () => Piece(body => new CandyChip { powerId = 3, Look = body.Pearl() }));
        catalogue.Add(Block.SmallCandyMake, () => PieceEffects.Birth(PieceLooks.Nacre, body => body.Pearl()));
    }

    private static void RegisterGoals(TemplateCatalogue catalogue)
    {
        // The position in Crowns, 0 to 2, is added to the Hat keys, so the array's order ties each
        // crown to its key. The piece and its swallow effect take the same sprite, and the
        // builders capture the values of their own round.
        foreach (var (kind, crown) in Crowns.Index())
        {
            catalogue.Add(Block.BringDownObjectHat + kind, () => Piece(body => new BringDownChip { Look = body.Shiny(crown) }));
            catalogue.Add(Effect.BringDownEffectSwallowHat + kind, () => PieceEffects.RisingCrown(crown));
        }

        catalogue.Add(Effect.BringDownEffectLight, PieceEffects.ExitLight);
        catalogue.Add(Effect.BringDownEffectTrail, () =>
            new Node("Trail") { Order = DrawOrder.Effect - 1 }.Trail(Palette.Gold, width: 70));
        catalogue.Add(Block.OreoCracker, () => Piece(body => new OreoCracker { Look = body.Raft() }));
        catalogue.AddPlaying(OreoCracker.ExitEffect, PieceEffects.RaftLeaving);
        catalogue.Add(Block.NumberChocolate, Rune);
        catalogue.AddPlaying(NumberChocolateChip.FlashEffect, PieceEffects.RuneFlash);
        catalogue.Add("Obstacle_Number_Chocolate", LockedRune);
    }

    /// <summary>The root belongs to the rules, and the body, which the chip dresses, to the animator.</summary>
    private static Node Piece(Func<Node, Chip> dress)
    {
        var root = new Node("Piece") { Order = DrawOrder.Piece };
        // The animator overwrites the body's scale, so the fit of 0.93 has to sit on a node
        // between the root and the body.
        var body = root.Fitted().Child("Body");
        // The chip comes first, as the motions keep a reference to it and read chip.Down during a
        // landing.
        var chip = dress(body);
        root.Add(PieceMotions.For(chip, body));
        root.Add(chip);
        return root;
    }

    private static Node Rune() => Piece(body =>
    {
        // The renderer has no sprite until ShowRune is called. There the number is held to 1 to 9,
        // so 0 shows rune 1 and 12 shows rune 9, while the colour indexes Palette.Gems as it is
        // and must be valid.
        var picture = body.Twinkle(Color.White, new(50)).Child("Rune").Add(new SpriteRenderer());
        return new NumberChocolateChip
        {
            Look = body,
            ShowRune = (colour, number) =>
                picture.Sprite = Sprite.Named(Palette.Gems[colour].Of($"pieces/rune-{Math.Clamp(number, 1, RuneCount)}")),
        };
    });

    /// <summary>
    /// The obstacle bypasses Piece: its picture sits on the root, with no fitted body and no
    /// animator. Its number is clamped as in Rune.
    /// </summary>
    private static Node LockedRune()
    {
        var root = new Node("LockedRune") { Order = DrawOrder.Obstacle };
        var picture = root.Add(new SpriteRenderer());
        root.Add(new NumberChocolateBlock
        {
            ShowNumber = number => picture.Sprite = Sprite.Named($"obstacles/rune-locked-{Math.Clamp(number, 1, RuneCount)}"),
        });
        return root;
    }
}
