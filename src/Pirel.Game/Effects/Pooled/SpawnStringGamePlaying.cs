using static Pirel.Game.SpawnStringGamePlayingType;

namespace Pirel.Game;

/// <summary>Takes the effects of obstacles and sections from their pool, by kind.</summary>
public static class SpawnStringGamePlaying
{
    private static readonly ItemNames<SpawnStringGamePlayingType> dicSpawnStringType = new()
    {
        { MovableBoardEffect, "Eff_board_light_04" },
        { BossCursorAppear, "Eff_Boss_stick_appear" },
        { BossCursor, "Eff_Boss_stick" },
        { BossAttack, "Eff_witch_hit" },
        { CrowMove, "Eff_Crow_move" },
        { CrowBeAttacked, "Eff_Crow_attack" },
        { CrowRemove, "Eff_Crow_remove" },
        { MagicalCrowMove, "Eff_MC_move" },
        { MagicalCrowBeAttacked, "Eff_MC_attack" },
        { MagicalCrowRemove, "Eff_MC_remove" },
        { MagicalCrowAttack, "Eff_MC_hit" },
        { MagicalCrowAttackedBlock, "Eff_MC_magic" },
        { EffectDiggingCollect, "Effect_Digging_Collect" },
        { EffectDiggingCollectTreasureG1, "Effect_Digging_Collect_Treasure_G1" },
        { EffectDiggingCollectTreasureG2, "Effect_Digging_Collect_Treasure_G2" },
        { EffectDiggingCollectTreasureG3, "Effect_Digging_Collect_Treasure_G3" },
        { PocketCollect, "Obstacle_Pocket_collect_02" },
    };

    public static string Get(SpawnStringGamePlayingType spawnStringType) => dicSpawnStringType[spawnStringType];

    public static Node GetSpawnObject(SpawnStringGamePlayingType spawnStringType) =>
        GamePools.PoolGamePlaying.Spawn(Get(spawnStringType));

    /// <summary>Sets an effect down at a world position. The caller sees that it goes back to its pool.</summary>
    public static Node SpawnAt(SpawnStringGamePlayingType kind, Vector3 position) =>
        GamePools.PoolGamePlaying.SpawnAt(Get(kind), position);

    /// <summary>Shows an effect at a world position, and lets it go back to its pool after a time.</summary>
    public static Node Play(SpawnStringGamePlayingType kind, Vector3 position, float seconds) =>
        GamePools.PoolGamePlaying.Show(Get(kind), position, seconds);
}
