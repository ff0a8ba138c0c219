/*
 * Turns a kind of piece or combination object into the name of a pool item and takes that item
 * from GamePools.PoolGameBlocks. All the methods get the name through Get, which reads a table
 * that is filled once. Those that take a chipID or blockID add it to the first kind of a group, so
 * the members of a group must stand next to each other in the enumeration, in the order of those
 * numbers. Only Play is given a time after which the item goes back.
 */
using static Pirel.Game.SpawnStringBlockType;

namespace Pirel.Game;

/// <summary>Takes pieces and the objects of combinations from their pool, by kind.</summary>
public static class SpawnStringBlock
{
    /// <summary>
    /// An entry with endings fills six slots, counted from its red kind: SimpleBlockRed + 3 gets
    /// "EffSimple" + "G", which is "EffSimpleG". A kind without an entry, such as PlusMoveChipRed,
    /// keeps its member name.
    /// </summary>
    private static readonly ItemNames<SpawnStringBlockType> dicSpawnStringType = new()
    {
        { SimpleBlockRed, "EffSimple", ColourEndings.Initials },
        { BombRed, "EffBomb", ColourEndings.Initials },
        { HBombRed, "EffHBomb", ColourEndings.Initials },
        { VBombRed, "EffVBomb", ColourEndings.Initials },
        { SpawnStringBlockType.RainbowBomb, "EffRainbow" },
        { RainbowBombUse, "EffRainbowUse" },
        { BombMakeRed, "EffBombMake", ColourEndings.Initials },
        { HBombMakeRed, "EffHBombMake", ColourEndings.Initials },
        { VBombMakeRed, "EffVBombMake", ColourEndings.Initials },
        { RainbowBombMake, "EffRainbowMake" },
        { RainbowRainbowMixMake, "EffRainbowRainbowMixMake" },
    };

    public static string Get(SpawnStringBlockType spawnStringType) => dicSpawnStringType[spawnStringType];

    public static Node GetSpawnBlockObject(SpawnStringBlockType spawnStringType) =>
        GamePools.PoolGameBlocks.Spawn(Get(spawnStringType));

    /// <summary>Sets an item down at a world position. The caller sees that it goes back to its pool.</summary>
    public static Node SpawnAt(SpawnStringBlockType kind, Vector3 position) =>
        GamePools.PoolGameBlocks.SpawnAt(Get(kind), position);

    /// <summary>Shows an item at a world position, and lets it go back to its pool after a time.</summary>
    public static Node Play(SpawnStringBlockType kind, Vector3 position, float seconds) =>
        GamePools.PoolGameBlocks.Show(Get(kind), position, seconds);

    /// <summary>
    /// The chipID must be a place in ColourEndings, 0 for red to 5 for purple, because a larger one
    /// reaches past the group.
    /// </summary>
    public static Node GetSpawnBlockObjectSimpleChip(int chipID) => GetSpawnBlockObject(SimpleBlockRed + chipID);

    public static Node GetSpawnBlockObjectSimpleBomb(int chipID) => GetSpawnBlockObject(BombRed + chipID);

    public static Node GetSpawnBlockObjectHBomb(int chipID) => GetSpawnBlockObject(HBombRed + chipID);

    public static Node GetSpawnBlockObjectVBomb(int chipID) => GetSpawnBlockObject(VBombRed + chipID);

    /// <summary>
    /// The table has no entry for BringDownObjectHat, so blockID 0 asks the pool for
    /// "BringDownObjectHat".
    /// </summary>
    public static Node GetSpawnBlockObjectBringDown(int blockID) => GetSpawnBlockObject(BringDownObjectHat + blockID);

    public static Node GetSpawnBlockObjectPlusMoveChip(int chipID) => GetSpawnBlockObject(PlusMoveChipRed + chipID);

    public static Node GetSpawnBlockObjectBombMake(int chipID) => GetSpawnBlockObject(BombMakeRed + chipID);

    public static Node GetSpawnBlockObjectHBombMake(int chipID) => GetSpawnBlockObject(HBombMakeRed + chipID);

    public static Node GetSpawnBlockObjectVBombMake(int chipID) => GetSpawnBlockObject(VBombMakeRed + chipID);
}
