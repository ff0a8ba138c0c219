/*
 * Runs the collection of a bring-down piece as a timed routine. The piece itself turns invisible
 * and waits, while a pooled effect node plays the rise and then flies to the panel in its place.
 */
namespace Pirel.Game;

/// <summary>A crown. Once it rests on an exit it rises in a shaft of light and flies to the goal panel.</summary>
public sealed class BringDownChip() : ExitBoundChip(ChipType.BringDown)
{
    public const float SwallowSeconds = 0.5f;

    public BringDownSpriteType spriteType;

    /// <summary>
    /// The value is added to BringDownEffectSwallowHat, so the order must match the effect entries.
    /// </summary>
    public enum BringDownSpriteType
    {
        Hat,
        Bag,
        Shoes,
    }

    protected override bool MustRest => true;

    protected override IEnumerator<Wait> CollectChip()
    {
        Game.PrevThrowCollectItem(CollectBlockType.BringDown);
        // The matching count raised here is lowered when ReturnToPool despawns the piece.
        BeginDestruction();
        IsVisible = false;

        // Read now, because ParentRemove clears the cell before the flight needs this position.
        var exit = Cell!.Position;
        SpawnStringEffect.Play(SpawnStringEffectType.BringDownEffectLight, exit, SwallowSeconds);
        var crown = SpawnStringEffect.SpawnAt(SpawnStringEffectType.BringDownEffectSwallowHat + (int)spriteType, exit);
        yield return Wait.Seconds(SwallowSeconds);

        ParentRemove();
        yield return Wait.Frame;

        var icon = CPanelGameUI.Instance.GetCollectObjectGameCameraPosition(CollectBlockType.BringDown);
        float flight = Game.CalculateThrowingTime(exit, icon);
        SpawnStringEffect.Play(SpawnStringEffectType.BringDownEffectTrail, exit, flight).SetParent(crown);
        Game.ThrowCollectItem(crown, CollectBlockType.BringDown, 0, GamePools.PoolGameEffect);
        yield return Wait.Seconds(flight);
        ReturnToPool();
    }
}
