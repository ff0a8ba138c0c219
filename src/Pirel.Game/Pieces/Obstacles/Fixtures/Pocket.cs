using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>A shell that catches any number of rolling pearls and sends them to the panel.</summary>
public sealed class Pocket : InertBlock
{
    public const float CatchSeconds = 1.667f, FinishSeconds = 0.8f;

    /// <summary>How long before a pearl reaches the panel its chime begins.</summary>
    private const float ChimeLead = 0.15f;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    /// <param name="direction">The way the pearl was rolling.</param>
    public void GoalIn(Side direction)
    {
        Game.PrevThrowCollectItem(CollectBlockType.PocketCandy);
        Act(EntryOf(direction), CatchSeconds);
        SoundSFX.PlayCap(SFXIndex.PocketballGoalIn);

        var pearl = SpawnStringGamePlaying.SpawnAt(SpawnStringGamePlayingType.PocketCollect, Position);
        var icon = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.PocketCandy);
        float flight = Game.CalculateThrowingTime(Position, icon);
        SoundSFX.PlayCapDelay(this, flight - ChimeLead, SFXIndex.PocketballReachedTarget);
        Game.ThrowCollectItem(pearl, CollectBlockType.PocketCandy, SwellDelay, GamePools.PoolGamePlaying);
        After(flight, () => SpawnStringEffect.Play(PocketCollectFinish, icon, FinishSeconds));
    }

    protected override void Wake()
    {
        base.Wake();
        blockType = IBlockType.Pocket;
    }

    private static SpawnStringEffectType EntryOf(Side direction) => direction switch
    {
        Side.Top => PocketGoalInBottom,
        Side.Right => PocketGoalInLeft,
        Side.Left => PocketGoalInRight,
        _ => PocketGoalInTop,
    };
}
