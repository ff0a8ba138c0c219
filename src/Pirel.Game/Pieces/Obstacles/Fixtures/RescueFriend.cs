/*
 * Crushes do nothing to this block, since InertBlock seals BlockCrush as empty; Rescue starts its
 * departure, and the destroying flag that BreakOut sets turns away later calls.
 */
namespace Pirel.Game;

/// <summary>A cave sprite shut in a crystal. Only the stream sets it free.</summary>
public sealed class RescueFriend : InertBlock
{
    public const float BreakOutSeconds = 1;

    public override void Initialize()
    {
        base.Initialize();
        slot.RockCandyRemove();
        aniType = IdleAnimationType.GingermanUnderTile;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => Stir(prop);

    public void Rescue()
    {
        if (!destroying)
            StartDeparture(BreakOut());
    }

    private IEnumerator<Wait> BreakOut()
    {
        destroying = true;
        // Hidden rather than removed, so that the block can still run this routine while the
        // effects stand in for it; LeaveBoard comes once the friend is on its way.
        IsVisible = false;
        Game.PrevThrowCollectItem(CollectBlockType.RescueFriend);
        SoundSFX.Play(SFXIndex.RescueBlockRemove);
        SpawnStringEffect.Play(SpawnStringEffectType.RescueFriendCrush, Position, BreakOutSeconds);
        var friend = SpawnStringEffect.SpawnAt(SpawnStringEffectType.RescueFriendCollect, Position);
        yield return Wait.Seconds(BreakOutSeconds);

        Game.ThrowCollectItem(friend, CollectBlockType.RescueFriend, SwellDelay, GamePools.PoolGameEffect);
        LeaveBoard();
    }
}
