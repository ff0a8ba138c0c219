namespace Pirel.Game;

/// <summary>
/// A booster that acts on a cell, which the player picks after pressing its button. A second press puts it down.
/// </summary>
public abstract class TargetedBooster(BoosterType type) : Booster(type)
{
    private const float RefusalSeconds = 0.5f;

    private Routine? selection;

    protected static BoardManager Board => BoardManager.main;

    protected abstract string Instruction { get; }

    protected virtual SFXIndex SelectionSound => SFXIndex.GameItemButtonClickCandyBomb;

    public override void CancelBooster()
    {
        selection?.Stop();
        onSelect = false;
        base.CancelBooster();
    }

    protected sealed override void Begin()
    {
        if (onSelect)
        {
            CancelBooster();
            return;
        }

        onSelect = true;
        ControlAssistant.main.ReleasePressedChip();
        ShowSelection(Instruction);
        SoundSFX.Play(SelectionSound);
        selection = StartRoutine(Select());
    }

    protected virtual bool Accepts(Slot cell) => true;

    /// <summary>Its effect, during which play stands still.</summary>
    protected abstract IEnumerable<Wait> Strike(Slot cell);

    /// <summary>Hits what is in the cell, to make room for a booster's own piece.</summary>
    /// <returns>The piece that survived, if any, which has to be put back afterwards.</returns>
    protected static Chip? MakeRoom(Slot cell)
    {
        if (!cell.IsFree)
            Board.BlockCrush(cell.x, cell.y);
        else if (cell.GetChip() is { } chip and not ExitBoundChip)
            chip.DestroyChip();

        return cell.GetChip() is { destroing: false } survivor ? survivor : null;
    }

    protected static T Plant<T>(Node piece, Slot cell) where T : Chip
    {
        var chip = piece.Require<T>();
        cell.SetChip(chip);
        piece.LocalPosition = Vector3.Zero;
        return chip;
    }

    private static void EffectSelectFail(Slot cell) => Game.ShowEffect(BoosterTemplates.Refusal, cell.Position, RefusalSeconds);

    /// <summary>The cell of this frame's first press on the board, where it was pressed.</summary>
    private static Slot? PickedCell()
    {
        foreach (int _ in Input.Steps)
        {
            if (Input.WasPressed && !EventSystem.Current.IsPointerOverUI && !PopupManager.Instance.IsOpenPopupNow())
                return ControlAssistant.main.GetSlotFromTouch();
        }

        return null;
    }

    private IEnumerator<Wait> Select()
    {
        yield return Game.UntilQuiet();
        while (IsBoardReady)
        {
            if (PickedCell() is { } cell)
            {
                if (Accepts(cell))
                {
                    // As the level's routine it stops with the level, rather than strike at a board that is gone.
                    Game.StartRoutine(Apply(cell));
                    yield break;
                }

                EffectSelectFail(cell);
            }

            yield return Wait.Frame;
        }

        CancelBooster();
    }

    private IEnumerator<Wait> Apply(Slot cell)
    {
        onSelect = false;
        Game.isPlaying = false;

        // A board event of its own, or slime that was bred after the last one would shrug the blow off.
        Game.EventCounter();
        foreach (var wait in Strike(cell))
            yield return wait;

        HideSelection();
        CompleteUseBooster();
        ControlAssistant.main.ReleasePressedChip();
        Game.isPlaying = true;
        Game.TurnEndAfterUsingBooster();
    }
}
