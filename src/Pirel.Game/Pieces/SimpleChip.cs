/*
 * Runs the ordinary gem from its special forms to its destruction. SetPowerupChameleon marks the
 * gem and hangs an idle effect on it; DoDynamic then starts a colour change that ChangeColour
 * completes after a delay. DestroyChipFunction is a timed routine that ends by returning the gem
 * to its pool, and OnDespawned clears the chameleon state so that a reused gem starts plain.
 */
namespace Pirel.Game;

/// <summary>The ordinary gem. It may be a chameleon, which changes colour every turn, or carry five extra moves.</summary>
public sealed class SimpleChip : Chip
{
    private const int ExtraMoves = 5;
    private const float CrushEffectSeconds = 1;
    private const float chameleonChangeDelay = 1;
    /// <summary>
    /// The colour changes at 0.6 s, while the action effect still has 0.4 s to run and covers the
    /// swap.
    /// </summary>
    private const float ChameleonChangeSeconds = chameleonChangeDelay - 0.4f;

    private Node? ObjChameleonIdle;

    public SimpleChip() => chipType = ChipType.SimpleChip;

    public bool increaseMoveCount { get; init; }

    public SimpleChipSubType subType { get; private set; }

    public void SetPowerupChameleon()
    {
        (subType, aniType) = (SimpleChipSubType.Chameleon, IdleAnimationType.Chameleon);
        ObjChameleonIdle = SpawnStringEffect.SpawnOn(Look ?? Node, SpawnStringEffectType.ChameleonChipIdle);
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) =>
        ObjChameleonIdle?.ForEach<Animator>(static idle => idle.Restart());

    /// <summary>Its step at the end of a turn.</summary>
    public void DoDynamic()
    {
        if (subType != SimpleChipSubType.Chameleon || destroing)
            return;

        Game.chameleonColorChanged++;
        ShowEffect(SpawnStringEffectType.ChameleonChipAction, chameleonChangeDelay);
        SoundSFX.PlayCap(SFXIndex.ChameleonChangeColor);
        After(ChameleonChangeSeconds, ChangeColour);
    }

    public override IEnumerator<Wait> DestroyChipFunction()
    {
        BeginDestruction();
        if (increaseMoveCount)
            Game.IncreaseMoveCount(ExtraMoves);

        // The gem is only hidden here; it keeps its place until the drop delay has passed.
        IsVisible = false;
        ShowEffect(SpawnStringEffectType.SimpleChipCrushRed + id, CrushEffectSeconds);
        yield return Wait.Seconds(GameMain.BlockDropDelayTime);
        ReturnToPool();
    }

    protected override void OnDespawned()
    {
        base.OnDespawned();
        if (ObjChameleonIdle is not null)
            GamePools.PoolGameEffect.Despawn(ObjChameleonIdle);
        (subType, ObjChameleonIdle) = (SimpleChipSubType.None, null);
    }

    private void ChangeColour()
    {
        // The gem may have lost its cell, been crushed or joined a combination during the delay,
        // so its state is tested again before the board is changed.
        int colour = Board.boardData.GetRandomChipExceptOneColor(id);
        if (Cell is { } cell && !destroing && !isCombineBomb)
            Board.AddPowerup(cell.x, cell.y, Powerup.Chameleon, colour);
    }
}
