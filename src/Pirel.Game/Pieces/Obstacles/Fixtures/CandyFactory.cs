/*
 * Counts down needCreateCandyCount with each hit that TakeHit accepts, and starts Spew at zero; a
 * hammer or candy pack starts it directly. Spew waits for its chance to fire, runs a Volley of
 * shots and then refills the count. Each Shoot swaps one piece for a new one in this colour.
 * pendingSpews spans the whole of it, so completeBombCandyFactory stays false until the board is
 * quiet again.
 */
namespace Pirel.Game;

/// <summary>
/// A gem forge. Hits stoke it; once it is full and the turn has settled, it turns some plain pieces to its own colour.
/// </summary>
public sealed class CandyFactory : BlockInterface
{
    /// <summary>The hits that fill it.</summary>
    public const int CreateCount = 3;

    /// <summary>The pieces that one spew turns; a booster's burst turns twice as many.</summary>
    public const int SpewCandyCount = 3;

    private const float HammerShotInterval = 0.1f, SparksSeconds = 1, SpreadSeconds = 1.9f;
    private const float ShortestWindUp = 0.01f, LongestWindUp = 0.1f;

    /// <summary>
    /// A number and not a flag, as a booster can start a spew while another is still waiting.
    /// </summary>
    private int pendingSpews;

    /// <summary>Its colour.</summary>
    public required int SpewCandyID { get; init; }

    public int needCreateCandyCount { get; private set; } = CreateCount;

    /// <summary>No spew is waiting or under way.</summary>
    public bool completeBombCandyFactory => pendingSpews == 0;

    public override bool EnableBoosterHammer => true;

    public override bool EnableBoosterCandyPack => false;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void BlockCrush(int fromCrushId, int subId)
    {
        if (TakeHit())
            CrushedByNearSlot();
    }

    public void SpewCandyByBooster(BoosterType booster)
    {
        if (booster is BoosterType.Hammer or BoosterType.CandyPack)
            StartRoutine(Spew(2 * SpewCandyCount, oneByOne: booster == BoosterType.Hammer));
    }

    private void CrushedByNearSlot()
    {
        // Zero means that a spew is on its way, and hits are lost until it refills the count.
        // Three hits take it 3, 2, 1, 0.
        if (Game.isGameResult || needCreateCandyCount == 0)
            return;

        animator?.SetTrigger(ObstacleCue.InputJam);
        ShowCrushEffect(SparksSeconds);
        SoundSFX.PlayCap(SFXIndex.JamFilling);
        if (--needCreateCandyCount == 0)
            StartRoutine(Spew(SpewCandyCount));
    }

    private IEnumerator<Wait> Spew(int count, bool oneByOne = false)
    {
        // A booster gets here with the count still above zero; clearing it shuts out hits as a
        // full forge does.
        needCreateCandyCount = 0;
        pendingSpews++;
        // A fill trigger not yet consumed would otherwise still be set after the burst.
        animator?.ResetTrigger(ObstacleCue.InputJam);
        animator?.SetTrigger(ObstacleCue.ExplodeJam);
        while (!Game.canBombCandyFactory)
            yield return Wait.Frame;

        yield return Game.UntilQuiet();
        yield return Game.UntilHeld(Game.CanISpewCandyFactory);

        animator?.SetTrigger(ObstacleCue.EndWaiting);
        Game.SpewingCandyFactoryCount++;
        yield return StartRoutine(Volley(count, oneByOne));
        Game.SpewingCandyFactoryCount--;
        needCreateCandyCount = CreateCount;

        yield return Game.UntilQuiet();
        pendingSpews--;
        Game.SetBestMovesNull();
    }

    private IEnumerator<Wait> Volley(int count, bool oneByOne)
    {
        var targets = Board.Slots
            .Where(cell => cell is { IsFree: true, isSafeObs: false })
            .Select(cell => cell.GetChip())
            .OfType<SimpleChip>()
            .Where(piece => piece.id != SpewCandyID)
            .ToList();
        yield return Wait.Seconds(Rand.Range(ShortestWindUp, LongestWindUp));

        Utils.Shuffle(targets);
        Routine? lastShot = null;
        foreach (var target in targets.Take(count))
        {
            // Pieces may have moved or left their cells since they were listed, so the cell is
            // read at the moment of firing.
            if (target.Cell is { } cell)
                lastShot = StartRoutine(Shoot(cell));
            if (oneByOne)
                yield return Wait.Seconds(HammerShotInterval);
        }

        // All lobs take equally long, so the last one fired is the last to land.
        if (lastShot is not null)
            yield return lastShot;
    }

    private IEnumerator<Wait> Shoot(Slot cell)
    {
        SoundSFX.PlayCap(SFXIndex.JamThrowing);
        yield return StartRoutine(Lob(SpawnStringEffectType.JamShootRed + SpewCandyID, cell.Position));
        // The cell can be gone after the second that the lob takes.
        if (!cell.IsAlive())
            yield break;

        SpawnStringEffect.Play(SpawnStringEffectType.JamSpreadRed + SpewCandyID, cell.Position, SpreadSeconds);
        SoundSFX.PlayCap(SFXIndex.JamDrop);

        // An earlier shot may have set off a match, so that something else lies here by now.
        if (cell.GetChip() is not SimpleChip { destroing: false, isCombineBomb: false } piece)
            yield break;

        piece.HideChip(enableCollect: false);
        Board.GetNewSimpleChip(cell.x, cell.y, cell.Position, SpewCandyID);
    }
}
