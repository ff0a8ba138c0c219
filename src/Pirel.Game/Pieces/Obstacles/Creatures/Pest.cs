namespace Pirel.Game;

/// <summary>
/// A creature that never leaves its cell and makes trouble at the end of a turn. A crush of its own cell stuns it, and only the
/// hammer puts it out of action for good.
/// </summary>
public abstract class Pest : BlockInterface
{
    /// <summary>The hammer has knocked it out.</summary>
    public bool isCrushed { get; private set; }

    /// <summary>It sees stars, which it goes on doing for a turn after the one it misses.</summary>
    public bool LooksStunned { get; private set; }

    public override bool EnableBoosterHammer => !isCrushed;

    public override bool EnableBoosterCandyPack => false;

    protected abstract PestActs Acts { get; }

    public override bool CanBeCrushedByNearSlot() => false;

    public sealed override void BlockCrush(int fromCrushId, int subId)
    {
        if (!isCrushed && !BoosterMagicHammer.isMagicHammerUsing)
            Stun();
    }

    public void CrushByBooster(BoosterType booster)
    {
        if (booster != BoosterType.Hammer || isCrushed)
            return;

        isCrushed = true;
        KnockOut();
    }

    protected abstract void Stun();

    protected virtual void KnockOut() => Perform(Collapse());

    protected void SeeStars() => Perform(Reel());

    /// <summary>Shakes the stun off, and ends when it looks itself again.</summary>
    protected Routine ComeRound()
    {
        LooksStunned = false;
        return Act(Acts.StunEnd.Effect, Acts.StunEnd.Seconds);
    }

    private Wait Play(PestAct act)
    {
        ShowStandIn(act.Effect);
        if (act.Sound is { } sound)
            SoundSFX.PlayCap(sound);
        return Wait.Seconds(act.Seconds);
    }

    private IEnumerator<Wait> Reel()
    {
        LooksStunned = true;
        yield return Play(Acts.StunStart);
        Play(Acts.StunLoop);
    }

    private IEnumerator<Wait> Collapse()
    {
        if (LooksStunned)
            yield return Play(Acts.StunEnd);

        LooksStunned = false;
        yield return Play(Acts.DeathStart);
        Play(Acts.DeathLoop);
    }
}
