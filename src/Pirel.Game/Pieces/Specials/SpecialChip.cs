namespace Pirel.Game;

/// <summary>What a large match leaves. It is born hidden behind a creation effect, which travels with it.</summary>
public abstract class SpecialChip : Chip
{
    private Node? creationEffect;
    private Routine? birth;

    protected abstract SpawnStringBlockType CreationKind { get; }

    protected abstract float BirthSeconds { get; }

    /// <summary>Whether it hangs in place until the pieces of its match have slid into it.</summary>
    protected virtual bool WaitsForMerge => true;

    public override void ShowCreateEffect()
    {
        base.ShowCreateEffect();
        EndBirth();
        IsVisible = false;
        creationEffect = SpawnStringBlock.GetSpawnBlockObject(CreationKind);
        creationEffect.SetParent(Node, keepWorldPosition: false);
        birth = StartRoutine(BeBorn());
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => PlayParticles();

    protected override void Crush(Slot cell, int fromCrushId, Side crushDir)
    {
        EndBirth();
        base.Crush(cell, fromCrushId, crushDir);
    }

    protected override void OnDespawned()
    {
        EndBirth();
        base.OnDespawned();
    }

    protected void PlayParticles() => Node.ForEach<ParticleSystem>(static particles => particles.Play());

    /// <summary>Starts the idle motion of its body, and stops it after the entry's time unless that loops.</summary>
    protected void StartIdleMotion(AnimationProperty prop)
    {
        SetTriggerIdleAnimation();
        if (!prop.isLoop)
            After(prop.time, () => animator?.SetTrigger(AnimationController.IdleStopAnimationName));
    }

    private IEnumerator<Wait> BeBorn()
    {
        canMove = !WaitsForMerge;
        yield return Wait.Seconds(GameMain.BlockDropDelayTime);
        canMove = true;
        yield return Wait.Seconds(BirthSeconds - GameMain.BlockDropDelayTime);
        EndBirth();
    }

    private void EndBirth()
    {
        if (creationEffect is null)
            return;

        birth?.Stop();
        GamePools.PoolGameBlocks.Despawn(creationEffect);
        (creationEffect, birth, IsVisible) = (null, null, true);
    }
}
