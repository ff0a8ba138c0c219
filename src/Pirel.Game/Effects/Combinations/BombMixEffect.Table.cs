/*
 * Maps a pair of piece kinds to the effect piece that plays their combination, and starts it.
 * ContainsPair and Mix read the same table, so a pair that the first accepts is one that the
 * second can start. Mix prepares the two cells and the new piece, then hands control to
 * StartFromSwap, which subclasses override to begin differently.
 */
using System.Collections.Frozen;
using Item = Pirel.Game.SpawnStringBlockType;

namespace Pirel.Game;

public abstract partial class BombMixEffect
{
    private const float CandyBombFusionDelay = 0.2f;

    /// <summary>
    /// BombPair sorts its two kinds, so one entry serves both orders of a swap: HBomb with VBomb
    /// also answers for VBomb with HBomb.
    /// </summary>
    private static readonly FrozenDictionary<BombPair, Item> data = new Dictionary<BombPair, Item>
    {
        [new(ChipType.SimpleBomb, ChipType.SimpleBomb)] = Item.SimpleSimpleMixEffect,
        [new(ChipType.VBomb, ChipType.VBomb)] = Item.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.HBomb)] = Item.HVBombMixEffect,
        [new(ChipType.HBomb, ChipType.VBomb)] = Item.HVBombMixEffect,
        [new(ChipType.VBomb, ChipType.SimpleBomb)] = Item.SimpleVBombMixEffect,
        [new(ChipType.HBomb, ChipType.SimpleBomb)] = Item.SimpleHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleChip)] = Item.RainbowChipMixEffect,
        [new(ChipType.RainbowBomb, ChipType.RainbowBomb)] = Item.RainbowRainbowMixEffect,
        [new(ChipType.RainbowBomb, ChipType.SimpleBomb)] = Item.RainbowSimpleMixEffect,
        [new(ChipType.RainbowBomb, ChipType.HBomb)] = Item.RainbowHBombMixEffect,
        [new(ChipType.RainbowBomb, ChipType.VBomb)] = Item.RainbowVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.CandyChip)] = Item.LargeCandyMixEffect,
        [new(ChipType.CandyChip, ChipType.HBomb)] = Item.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.VBomb)] = Item.SmallCandyHVBombMixEffect,
        [new(ChipType.CandyChip, ChipType.SimpleBomb)] = Item.SmallCandySimpleBombMixEffect,
        [new(ChipType.CandyChip, ChipType.RainbowBomb)] = Item.SmallCandyRainbowBombMixEffect,
    }.ToFrozenDictionary();

    /// <summary>Whether swapping these two kinds combines them.</summary>
    public static bool ContainsPair(ChipType pa, ChipType pb) => ContainsPair(new(pa, pb));

    public static bool ContainsPair(BombPair pair) => data.ContainsKey(pair);

    /// <summary>Starts the combination of two pieces that have just left the board.</summary>
    /// <param name="slot">Where the moved piece ended: the centre of the combination.</param>
    public static void Mix(BombPair pair, SlotForChip slot, SlotForChip slotFrom, int targetId, int subId, Side swapDirection)
    {
        // An unlisted pair, such as CandyChip with SimpleChip, leaves before any cell is painted
        // or any piece spawned.
        if (!data.TryGetValue(pair, out var kind))
            return;

        var (centre, from) = (slot.slot, slotFrom.slot);
        // Paint on either cell spreads to both. This comes before the start because the effects
        // read the centre's paint when they build their blast.
        if (centre.IsPaintedJelly || from.IsPaintedJelly)
        {
            centre.PaintJelly();
            from.PaintJelly();
        }

        // Colours are set after spawning, since OnSpawned resets them to NoColour, and before
        // StartFromSwap, where some effects already add id to an effect type to choose their look.
        var piece = SpawnStringBlock.GetSpawnBlockObject(kind).Require<BombMixEffect>();
        (piece.id, piece.targetId, piece.subId) = (targetId, targetId, subId);
        slot.SetChip(piece);
        piece.Position = centre.Position;
        piece.StartFromSwap(centre, from, swapDirection);

        if (kind == Item.SmallCandySimpleBombMixEffect)
            SoundSFX.Play(SFXIndex.Fusion, delay: CandyBombFusionDelay);
        else
            SoundSFX.PlayCap(SFXIndex.Fusion);
    }
}
