/*
 * Spends its turn on a neighbouring special piece if it finds one, and otherwise falls back on the
 * hop of Crow a frame later. Its claim on the piece is stored in the piece itself, where both
 * filters below read it.
 */
using static Pirel.Game.SpawnStringGamePlayingType;

namespace Pirel.Game;

/// <summary>A crow that would rather spirit a neighbouring special piece away than hop. The piece does not go off.</summary>
public sealed class MagicalCrow : Crow
{
    public const float CastSeconds = 1.117f, StrikeSeconds = 0.667f;

    public static readonly CrowBreed Magical = new(
        CollectBlockType.MagicalCrow, IdleAnimationType.MagicalCrow, MagicalCrowMove, MagicalCrowBeAttacked, MagicalCrowRemove);

    private const float ChantDelay = 0.26f, StrikeDelay = 0.6f, VanishDelay = 0.1f, RecoverySeconds = 0.4f;

    protected override CrowBreed Breed => Magical;

    protected override IEnumerator<Wait> DoMoveCrow()
    {
        if (TurnToward(CanBewitch) is { } target)
        {
            yield return StartRoutine(Cast(target));
            yield break;
        }

        // The plain crows have the first pick.
        yield return Wait.Frame;
        // The base routine picks its target afresh, so it sees the claims made during that frame.
        yield return StartRoutine(base.DoMoveCrow());
    }

    protected override bool CanHopOnto(Chip piece) => base.CanHopOnto(piece) && !piece.targetAttakMagicCrow.IsAlive();

    private static bool CanBewitch(Chip piece) =>
        !piece.targetAttakMagicCrow.IsAlive() && piece.chipType is not (ChipType.SimpleChip or ChipType.BringDown);

    private IEnumerator<Wait> Cast(Slot target)
    {
        Game.magicalCrowHitCount++;
        target.GetChip()!.targetAttakMagicCrow = this;
        ShowInstead(MagicalCrowAttack, CastSeconds);
        SoundSFX.PlayCapDelay(this, ChantDelay, SFXIndex.CrowBoomBlock);
        yield return Wait.Seconds(StrikeDelay);

        SpawnStringGamePlaying.Play(MagicalCrowAttackedBlock, target.Position, StrikeSeconds);
        yield return Wait.Seconds(VanishDelay);

        // This comes 0.6 + 0.1 = 0.7 s into the cast, and takes whatever piece lies in the cell by
        // then, if any.
        target.GetChip()?.HideChip(enableCollect: true);
        yield return Wait.Seconds(RecoverySeconds);
        // A crow hit during the cast stays hidden, because RemoveCrow shows effects in its place.
        IsVisible = !destroying;
    }
}
