/*
 * Counts turns through ShotChocolate and, when enough have passed, picks a random cell that
 * CanBeJailed accepts and runs Throw on it. The throw holds the board until the jail stands. Stuns
 * and hammer blows that land meanwhile are only noted in flags, so that they do not cut its
 * animation short.
 */
using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>An idol that every few turns throws a jail over a plain piece.</summary>
public sealed class PastryBag : Pest
{
    public const float WindUpSeconds = 0.567f, ThrowSeconds = 1.647f, JailMakeSeconds = 1.083f;

    /// <summary>The jail's making stands on the bottom edge of its cell.</summary>
    public static readonly Vector3 JailMakeOffset = new(0, -BoardManager.slotoffset / 2, -1);

    public static readonly PestActs Moods = new(
        StunStart: new(PastryBagStunStart, 0.583f, SFXIndex.PastryBagStun),
        StunLoop: new(PastryBagStunLoop),
        StunEnd: new(PastryBagStunEnd, 0.15f),
        DeathStart: new(PastryBagDamaged, 0.833f),
        DeathLoop: new(PastryBagCrushed));

    private const float ThrowSoundDelay = 0.416f, LandingDelay = 1.1f, JailSoundDelay = 0.333f;

    /// <summary>The turns it sits out between two throws.</summary>
    public int makeTurnCount = 1;

    /// <summary>As the level gives it. A throw is always of one jail.</summary>
    public int makeChocolateCount = 1;

    private int currentTurnCount;
    /// <summary>
    /// The turn to be missed is kept apart from LooksStunned, since the stars stay until the call
    /// after that turn.
    /// </summary>
    private bool isStunned, isThrowing;

    protected override PestActs Acts => Moods;

    public override void Initialize()
    {
        base.Initialize();
        aniType = IdleAnimationType.PastryBag;
    }

    public override void PlayIdleAnimation(IdleAnimationType type, AnimationProperty prop) => SetTriggerIdleAnimation();

    /// <summary>Its part in the end of a turn. A turn that it spends stunned is not counted.</summary>
    public IEnumerator<Wait> ShotChocolate()
    {
        if (isCrushed || isStunned)
        {
            isStunned = false;
            yield break;
        }

        if (LooksStunned)
            yield return ComeRound();
        // The hammer may strike while it comes round, hence the second check. With makeTurnCount
        // at 1, the first counted turn finds 0 and stops, and the next finds 1 and throws.
        if (isCrushed || currentTurnCount++ < makeTurnCount)
            yield break;

        currentTurnCount = 0;
        var targets = Board.Slots.Where(CanBeJailed).ToList();
        if (targets.Count > 0)
            yield return StartRoutine(Throw(Rand.Pick(targets)));
    }

    protected override void Stun()
    {
        isStunned = true;
        if (!isThrowing && !LooksStunned)
            SeeStars();
    }

    protected override void KnockOut()
    {
        // During a throw the collapse is put off; Throw calls this again at its end.
        if (!isThrowing)
            base.KnockOut();
    }

    private static bool CanBeJailed(Slot cell) =>
        cell is { IsFree: true, HoldsPlainPiece: true, generator: false, IsTunnel: false }
        && !cell.BoardData.rail[cell.x, cell.y];

    private IEnumerator<Wait> Throw(Slot target)
    {
        // The jail is placed before the shot flies, so the cell is taken and its gravity off from
        // the start.
        var jail = Place<ChocolateJail>(ChocolateJail.Template, target, nameof(ChocolateJail));
        jail.Initialize();
        jail.IsVisible = false;
        isThrowing = true;
        Game.HoldBoard();

        Act(PastryBagAction, ThrowSeconds);
        SoundSFX.PlayCapDelay(this, ThrowSoundDelay, SFXIndex.PastryBagAction);
        yield return Wait.Seconds(WindUpSeconds);

        StartRoutine(Lob(ThrowingChocolateDrop, target.Position));
        // The lob started above runs alongside and lasts 1 s, so the making begins 0.1 s after it
        // lands.
        yield return Wait.Seconds(LandingDelay);

        SpawnStringEffect.Play(ChocolateJailMake, target.Position + JailMakeOffset, JailMakeSeconds);
        SoundSFX.PlayCapDelay(this, JailSoundDelay, SFXIndex.PastryBagChocolateJailCreate);
        yield return Wait.Seconds(JailMakeSeconds);

        // A jail that took its last hit while hidden must not reappear.
        jail.IsVisible = !jail.destroying;
        isThrowing = false;
        Game.SetBestMovesNull();
        Game.ReleaseBoard();
        if (isCrushed)
            KnockOut();
    }
}
