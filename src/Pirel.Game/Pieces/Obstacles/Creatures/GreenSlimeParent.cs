using static Pirel.Game.SpawnStringEffectType;

namespace Pirel.Game;

/// <summary>A slime that, at the end of every turn, covers one more piece beside the patch that hangs together with it.</summary>
public sealed class GreenSlimeParent : Pest
{
    public const float BreedSeconds = 1.217f, CreepSeconds = 0.667f;

    public static readonly PestActs Moods = new(
        StunStart: new(GreenSlimeParentStunStart, 0.167f, SFXIndex.GreenSlimeParentHit),
        StunLoop: new(GreenSlimeParentStunLoop, Sound: SFXIndex.GreenSlimeParentStun),
        StunEnd: new(GreenSlimeParentStunEnd, 0.333f),
        DeathStart: new(GreenSlimeParentDeathStart, 0.417f, SFXIndex.GreenSlimeParentHit),
        DeathLoop: new(GreenSlimeParentDeathLoop));

    private const float StrainSeconds = 0.5f, CreepSoundDelay = 0.3f, CreepEffectSeconds = 0.833f;

    /// <summary>Cleared by a stun or the loss of a child, to make it miss its next breeding.</summary>
    public bool CanBreeding { get; set; } = true;

    protected override PestActs Acts => Moods;

    public void Breeding()
    {
        if (CanBreeding && !isCrushed)
            StartRoutine(Breed());
        CanBreeding = true;
    }

    protected override void Stun()
    {
        if (LooksStunned)
            return;

        CanBreeding = false;
        SeeStars();
    }

    /// <summary>
    /// Gathers the free pieces around the patch, each once for every slime it touches, which makes nooks fill first.
    /// </summary>
    private static void FindAvailableSlot(Slot from, List<(Slot From, Side Toward, Slot Target)> found, HashSet<Slot> searched)
    {
        foreach (var side in Utils.straightSides)
        {
            var near = Board.GetNearSlot(from.x, from.y, side);
            if (near is { IsFree: true } && near.GetChip() is not null)
                found.Add((from, side, near));
            else if (near is { block: GreenSlimeChild } && searched.Add(near))
                FindAvailableSlot(near, found, searched);
        }
    }

    private IEnumerator<Wait> Breed()
    {
        // Held from the start, so that no swap slips in while it wakes and the turn's check for a move waits for the child.
        Game.HoldBoard();
        if (LooksStunned)
            yield return ComeRound();

        List<(Slot From, Side Toward, Slot Target)> openings = [];
        FindAvailableSlot(slot, openings, searched: []);
        if (openings.Count > 0 && !isCrushed)
        {
            var (from, toward, target) = Rand.Pick(openings);
            yield return StartRoutine(Spread(from, toward, target));
        }

        Game.ReleaseBoard();
    }

    private IEnumerator<Wait> Spread(Slot from, Side toward, Slot target)
    {
        SoundSFX.PlayCap(SFXIndex.GreenSlimeParentBreed);
        Act(GreenSlimeParentBreed, BreedSeconds);
        yield return Wait.Seconds(StrainSeconds);

        SoundSFX.PlayCapDelay(this, CreepSoundDelay, SFXIndex.GreenSlimeMake);
        int way = Utils.straightSides.IndexOf(toward);
        (from.block as GreenSlimeChild)?.Lean(GreenSlimeBreedingStartT + way);
        SpawnStringEffect.Play(GreenSlimeBreedingEndT + way, from.Position, CreepEffectSeconds);
        yield return Wait.Seconds(CreepSeconds);

        // Another slime may have got there first.
        if (target.IsAlive() && target.IsFree)
            Place<GreenSlimeChild>(GreenSlimeChild.Template, target, nameof(GreenSlimeChild)).Initialize(this);
        Game.SetBestMovesNull();
    }
}
