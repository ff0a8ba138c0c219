using System.Diagnostics.CodeAnalysis;

namespace Pirel.Game;

public sealed partial class AnimationAssistant
{
    private const float swapDuration = 0.2f;

    /// <summary>How far the two pieces swerve to get past each other.</summary>
    private const float SwapArc = 0.2f;

    /// <summary>Lets a swap stand even when it makes no match.</summary>
    public bool forceSwap;

    /// <summary>Whether two pieces are sliding.</summary>
    public bool Swaping { get; private set; }

    /// <summary>The player's move: it combines two special pieces, stands if it makes a match, or else slides back.</summary>
    public void SwapTwoItem(Chip? a, Chip? b, Side swapDirection)
    {
        bool mayMove = Game.isPlaying && Game.CanIAnimate() && Game.moveCount > 0 && !PopupManager.Instance.IsOpenPopupNow();
        if (mayMove && !Swaping && CanSwap(a) && CanSwap(b))
            StartRoutine(SwapTwoItemRoutine(a, b, swapDirection));
    }

    private static bool CanSwap([NotNullWhen(true)] Chip? chip) =>
        chip is { chipType: not ChipType.MouseChip, Cell: { IsFree: true, IsControlLock: false } };

    private IEnumerator<Wait> SwapTwoItemRoutine(Chip a, Chip b, Side swapDirection)
    {
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        RecordFirstSwap(slotA.slot, slotB.slot);
        Game.EventCounter();
        Game.TurnStart();
        SetSwaping(true);
        SoundSFX.Play(SFXIndex.BlockSwap);

        var swerve = (slotA.slot.x == slotB.slot.x ? Vector3.UnitX : Vector3.UnitY) * SwapArc;
        bool mix = BombMixEffect.ContainsPair(a.chipType, b.chipType);
        yield return StartRoutine(Slide(a, b, swerve, movesBoth: !mix));
        if (mix)
        {
            Combine(a, b, swapDirection);
            yield break;
        }

        Exchange(a, b);
        bool stands = MakesMatch(slotA) || MakesMatch(slotB) || forceSwap;
        if (!stands)
        {
            SoundSFX.Play(SFXIndex.BlockMismatch);
            AppEventManager.m_TempBox.GameUnMatchedMoveBlockCount++;
            yield return StartRoutine(Slide(a, b, -swerve, movesBoth: true));
            Exchange(a, b);
        }

        Game.firstChipGeneration = false;
        if (stands && Game.currentTurn == VSTurn.Player)
            Game.TurnEnd();
        SetSwaping(false);
    }

    /// <summary>Slides the first piece to the cell of the second, in front of it, and the second the other way.</summary>
    private static IEnumerator<Wait> Slide(Chip a, Chip b, Vector3 swerve, bool movesBoth)
    {
        var (from, to) = (a.parentSlot!.Position, b.parentSlot!.Position);
        for (float seconds = 0; seconds < swapDuration; seconds += Time.Delta)
        {
            float t = seconds / swapDuration;
            var offset = (to - from) * t + swerve * Easing.Arch(t);
            a.Position = from + offset - Vector3.UnitZ;
            if (movesBoth)
                b.Position = to - offset;
            yield return Wait.Frame;
        }

        a.Position = to;
        if (movesBoth)
            b.Position = from;
    }

    private void Combine(Chip a, Chip b, Side swapDirection)
    {
        var (from, centre) = (a.parentSlot!, b.parentSlot!);

        // The combination takes the colour of the moved piece, or that of its partner when it has none.
        var (targetId, subId) = a.HasColour ? (a.id, b.id) : (b.id, a.id);
        SetSwaping(false);
        a.HideChip(enableCollect: true);
        b.HideChip(enableCollect: true);
        BombMixEffect.Mix(new(a.chipType, b.chipType), centre, from, targetId, subId, swapDirection);
        Game.TurnEnd();
    }

    private void SetSwaping(bool swaping)
    {
        Swaping = swaping;
        Game.animate += swaping ? 1 : -1;
    }

    private static bool MakesMatch(SlotForChip holder) => holder.MatchAnaliz() is not null;

    /// <summary>Notes whether the level's first swap is the one its tutorial shows: 1 or -1, and 0 without a tutorial.</summary>
    private static void RecordFirstSwap(Slot a, Slot b)
    {
        if (Game.moveCount != MapData.main.moveCount)
            return;

        var map = BoardManager.main.boardData;
        bool followsIt = map.IsTutorialSwap(a.Coordinates, b.Coordinates);
        AppEventManager.m_TempBox.didAreaTutorialPlay = !map.HasTutorial ? 0 : followsIt ? 1 : -1;
    }
}
