/*
 * Turns a kind of effect into the name of a pool item and takes that item from
 * GamePools.PoolGameEffect, either free, at a world position or as the child of a node. Names come
 * from a table that is filled once and read through Get. The methods that add a chipID or blockID
 * to the first kind of a group need that group's members to be consecutive in the enumeration.
 * Play and PlayOn also set the time of the item's return, while after the other methods the caller
 * has to send it back.
 */
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>Takes the short-lived effects of the board and the panel from their pool, by kind.</summary>
public static class SpawnStringEffect
{
    /// <summary>
    /// The slots start out with the member names and the entries overwrite some of them, so
    /// ScoreEffect, which has no entry, is the item "ScoreEffect". Most colour groups end in an
    /// initial, but the two candy tails end in the whole word: CandyCollectTailRed + 4 becomes
    /// "Eff_Collect_Blue". An item that is renamed in the pool must be renamed here too.
    /// </summary>
    private static readonly ItemNames<SpawnStringEffectType> dicSpawnStringType = new()
    {
        { SimpleChipCrushRed, "EffSimpleRemove", ColourEndings.Initials },
        { BombCrushRed, "EffBombRemove", ColourEndings.Initials },
        { HBombCrushRed, "EffHBombRemove", ColourEndings.Initials },
        { VBombCrushRed, "EffVBombRemove", ColourEndings.Initials },
        { RainbowThrow, "EffRainbowThrow" },
        { BombBombMixCrush, "EffBombBombMix" },
        { HBombBombMixCrush, "EffHBombBombMix" },
        { VBombBombMixCrush, "EffVBombBombMix" },
        { HVBombMixCrush, "EffHVBombMix" },
        { RainbowRainbowMixRemove, "EffRainbowRainbowMixRemove" },
        { JamShootPurple, "Eff_jam_yellow_attack" },
        { JamSpreadPurple, "Eff_jam_yellow_damage" },
        { BringDownEffectLight, "Eff_bd_light" },
        { BringDownEffectSwallowHat, "Obstacle_bd_cap" },
        { BringDownEffectSwallowBag, "Obstacle_bd_bag" },
        { BringDownEffectSwallowShoes, "Obstacle_bd_shoes" },
        { BringDownEffectTrail, "Eff_bd_taillight" },
        { BringDownUIEffectDecrease, "Eff_Collect_Obastacle" },
        { CandyCollectTailRed, "Eff_Collect_", ColourEndings.Colours },
        { CandyCollectTailBlockRed, "Eff_Collect_block_", ColourEndings.Colours },
        { CollectMakeRainbowBlock, "CollectMakeSpecialRainbowBlock" },
        { TextEffect5Move, "Eff_txt_5move" },
        { TextEffectShuffle, "Eff_txt_shuffle" },
        { TextEffectSweetParty, "Eff_txt_sweet_party" },
        { JellyLayerMake, "Eff_Jam_make" },
        { ChocolateJailMake, "Obstacle_chocolatejail_make" },
        { CollectBonusReward, "Eff_gauge_item" },
        { SuccessBuyMove, "Eff_Success_Buy_Move" },
        { SuccessBuyMagicHammer, "Eff_Success_Buy_magic_hammer" },
        { SuccessBuyCandyPack, "Eff_Success_Buy_candy_pack" },
        { SuccessBuyBoosterHBomb, "Eff_Success_Buy_H_Bomb" },
        { SuccessBuyBoosterVBomb, "Eff_Success_Buy_V_Bomb" },
        { TextEffectAddStuffs, "Eff_text_add_stuffs" },
        { UIEffectAddMove, "Eff_move_booster" },
        { RainbowIdleAnimation, "Eff_Rainbow_idle" },
    };

    /// <summary>
    /// The kind's number is the index into an array with one slot for each member, so a sum that
    /// falls outside the enumeration throws an IndexOutOfRangeException and never reaches the pool.
    /// </summary>
    public static string Get(SpawnStringEffectType spawnStringType) => dicSpawnStringType[spawnStringType];

    /// <summary>
    /// No return is arranged here, and that holds for all the methods below that go through this
    /// one.
    /// </summary>
    public static Node GetSpawnEffectObject(SpawnStringEffectType spawnStringType) =>
        GamePools.PoolGameEffect.Spawn(Get(spawnStringType));

    /// <summary>Sets an effect down at a world position. The caller sees that it goes back to its pool.</summary>
    public static Node SpawnAt(SpawnStringEffectType kind, Vector3 position) =>
        GamePools.PoolGameEffect.SpawnAt(Get(kind), position);

    /// <summary>As <see cref="SpawnAt"/>, but as a child of a node, at its origin.</summary>
    public static Node SpawnOn(Node parent, SpawnStringEffectType kind) => GamePools.PoolGameEffect.Spawn(Get(kind), parent);

    /// <summary>Shows an effect at a world position, and lets it go back to its pool after a time.</summary>
    public static Node Play(SpawnStringEffectType kind, Vector3 position, float seconds) =>
        GamePools.PoolGameEffect.Show(Get(kind), position, seconds);

    /// <summary>As <see cref="Play"/>, but in the middle of a cell or a widget, which takes the effect along.</summary>
    public static Node PlayOn(Node parent, SpawnStringEffectType kind, float seconds)
    {
        // The parent is given at the spawn, so the effect moves with it from the start.
        var effect = SpawnOn(parent, kind);
        // This only sets the return, which comes after the given seconds.
        GamePools.PoolGameEffect.Despawn(effect, seconds);
        // The effect is still showing when the caller gets it and can be adjusted, but it should
        // not be held beyond those seconds, as it then belongs to the pool again.
        return effect;
    }

    /// <summary>
    /// The chipID counts the colours from red, so 2 gives SimpleChipCrushRed + 2, the item
    /// "EffSimpleRemoveY".
    /// </summary>
    public static Node GetSpawnEffectObjectSimpleChipCrush(int chipID) => GetSpawnEffectObject(SimpleChipCrushRed + chipID);

    public static Node GetSpawnEffectObjectSimpleBombCrush(int chipID) => GetSpawnEffectObject(BombCrushRed + chipID);

    public static Node GetSpawnEffectObjectHBombCrush(int chipID) => GetSpawnEffectObject(HBombCrushRed + chipID);

    public static Node GetSpawnEffectObjectVBombCrush(int chipID) => GetSpawnEffectObject(VBombCrushRed + chipID);

    /// <summary>
    /// One item serves all colours here and in the three mix methods that follow, so the chipID
    /// does not affect the result.
    /// </summary>
    public static Node GetSpawnEffectObjectRainbowThrow(int chipID) => GetSpawnEffectObject(RainbowThrow);

    public static Node GetSpawnEffectObjectHBombBombMixCrush(int chipID) => GetSpawnEffectObject(HBombBombMixCrush);

    public static Node GetSpawnEffectObjectVBombBombMixCrush(int chipID) => GetSpawnEffectObject(VBombBombMixCrush);

    public static Node GetSpawnEffectObjectHVBombMixCrush(int chipID) => GetSpawnEffectObject(HVBombMixCrush);

    /// <summary>
    /// JamShootRed has no entry in the table, so chipID 0 asks for "JamShootRed" itself, whereas
    /// JamShootPurple is renamed there.
    /// </summary>
    public static Node GetSpawnEffectObjectJamShoot(int chipID) => GetSpawnEffectObject(JamShootRed + chipID);

    public static Node GetSpawnEffectObjectJamSpread(int chipID) => GetSpawnEffectObject(JamSpreadRed + chipID);

    /// <summary>
    /// None of the SmallCandy kinds has an entry in the table, so the pool must hold these items
    /// under their member names, such as "SmallCandyHVMixMakeRed".
    /// </summary>
    public static Node GetSpawnEffectObjectSmallCandyHVMixMake(int chipID) =>
        GetSpawnEffectObject(SmallCandyHVMixMakeRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyHVMixRemove(int chipID) =>
        GetSpawnEffectObject(SmallCandyHVMixRemoveRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyHVMixLine(int chipID) =>
        GetSpawnEffectObject(SmallCandyHVMixLineRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixMake(int chipID) =>
        GetSpawnEffectObject(SmallCandyBombMixMakeRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixRemove(int chipID) =>
        GetSpawnEffectObject(SmallCandyBombMixRemoveRed + chipID);

    public static Node GetSpawnEffectObjectSmallCandyBombMixLine(int chipID) =>
        GetSpawnEffectObject(SmallCandyBombMixLineRed + chipID);

    /// <summary>
    /// The blockID counts from the hat, so 0 gives "Obstacle_bd_cap".
    /// </summary>
    public static Node GetSpawnEffectObjectBringDownSwallow(int blockID) =>
        GetSpawnEffectObject(BringDownEffectSwallowHat + blockID);
}
