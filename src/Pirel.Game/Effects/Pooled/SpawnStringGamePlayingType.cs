/*
 * Numbers the kinds that SpawnStringGamePlaying turns into item names; ItemNames uses each number
 * as an array index, so they must run from zero without gaps.
 */
namespace Pirel.Game;

/// <summary>The items of the pool "GamePlaying".</summary>
public enum SpawnStringGamePlayingType
{
    MovableBoardEffect,
    BossCursorAppear,
    BossCursor,
    BossAttack,
    CrowMove,
    CrowBeAttacked,
    CrowRemove,
    MagicalCrowMove,
    MagicalCrowBeAttacked,
    MagicalCrowRemove,
    MagicalCrowAttack,
    MagicalCrowAttackedBlock,
    EffectDiggingCollect,
    EffectDiggingCollectTreasureG1,
    EffectDiggingCollectTreasureG2,
    EffectDiggingCollectTreasureG3,
    PocketCollect,
}
