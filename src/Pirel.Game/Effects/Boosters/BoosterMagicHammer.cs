/*
 * Decides which cells the hammer may hit and deals the blow. The base class passes a picked cell
 * to Accepts, and only an accepted one reaches Strike, which waits out the swing and then crushes
 * the cell with a shared static flag raised.
 */
namespace Pirel.Game;

/// <summary>Crushes one cell.</summary>
public sealed class BoosterMagicHammer() : TargetedBooster(BoosterType.Hammer)
{
    public const float SwingSeconds = 0.5f;
    public const float LingerSeconds = 0.8f;

    private static readonly HostLocal<bool> striking = new();

    /// <summary>Set while the blow lands, so that an obstacle with its own answer to the hammer skips its ordinary one.</summary>
    public static bool isMagicHammerUsing => striking.Value;

    protected override string Instruction => "Select a Gem or an Obstacle you want removed!";

    protected override SFXIndex SelectionSound => SFXIndex.GameItemButtonClickHammer;

    /// <summary>
    /// A block answers for itself, whatever piece shares its cell; without one, an empty cell, a
    /// candy chip or an exit-bound chip is refused.
    /// </summary>
    public static bool CheckCanCrush(Slot? targetSlot) => targetSlot switch
    {
        null or { canBeCrush: false } => false,
        { block: { } block } => block.EnableBoosterHammer,
        _ => targetSlot.GetChip() is { chipType: not ChipType.CandyChip } and not ExitBoundChip,
    };

    protected override bool Accepts(Slot cell) => CheckCanCrush(cell);

    protected override IEnumerable<Wait> Strike(Slot cell)
    {
        Game.ShowEffect(BoosterTemplates.Hammer, cell.Position, SwingSeconds + LingerSeconds);
        yield return Wait.Seconds(SwingSeconds);

        // No yield lies between raising and lowering the flag, so the routine cannot be suspended
        // with it set.
        striking.Value = true;
        Board.SlotCrush(cell.x, cell.y, scoreType: ScoreType.ChipCrushByItemBlock);
        SoundSFX.Play(SFXIndex.GameItemUseHammer);
        ProcessWorkingBlock(cell);
        striking.Value = false;
    }

    private void ProcessWorkingBlock(Slot cell)
    {
        (cell.block as CandyFactory)?.SpewCandyByBooster(boosterType);
        (cell.block as Pest)?.CrushByBooster(boosterType);
    }
}
