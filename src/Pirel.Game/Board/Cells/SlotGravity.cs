namespace Pirel.Game;

/// <summary>
/// Hands a cell's resting piece on: along the fall if there is room, else diagonally into a gap that nothing else will fill.
/// </summary>
public sealed class SlotGravity : Component
{
    private Slot slot = null!;

    /// <summary>
    /// A bit for each position that the cell's piece has fallen through to get here. It never falls back into one, or it would
    /// circle for ever where the falls of cells lead round in a loop.
    /// </summary>
    private UInt128 trail;

    /// <summary>To be called whenever a cell's gravity has changed.</summary>
    public static void Reshading() => BoardManager.main.Shading();

    /// <summary>
    /// Also called by a piece in the frame it arrives, so that it falls on without stopping. A piece under an obstacle stays.
    /// </summary>
    /// <returns>Whether the piece fell straight on.</returns>
    public bool GravityReaction()
    {
        var (below, left, right) = (slot.GetNearSlotDropDown(), slot.GetNearSlotDropDownLeft(), slot.GetNearSlotDropDownRight());
        if (below?.IsOpen != true && left?.IsOpen != true && right?.IsOpen != true)
            return false;
        if (slot.GetChip() is not { canMove: true } chip || slot.block is not null)
            return false;
        if (!GameMain.main.CanIGravity() || !chip.IsOnCell)
            return false;

        var target = CanEnter(below) ? below : slot.DropLock ? null : EitherOf(GapOrNull(left), GapOrNull(right));
        if (target is null)
            return false;

        target.SetChip(chip);
        target.slotGravity.trail = trail | BitOf(slot);
        return target == below;
    }

    /// <summary>The cell has been given another piece, or other neighbours.</summary>
    public void ForgetTrail() => trail = 0;

    protected override void Wake() => slot = Node.Require<Slot>();

    protected override void Update() => GravityReaction();

    private static UInt128 BitOf(Slot cell) => UInt128.One << (cell.y + cell.x * BoardManager.height);

    private static Slot? EitherOf(Slot? left, Slot? right) =>
        left is null || (right is not null && Rand.Value > 0.5f) ? right : left;

    private bool CanEnter(Slot? cell) => cell is { IsOpen: true } && (trail & BitOf(cell)) == 0;

    private Slot? GapOrNull(Slot? cell) => CanEnter(cell) && cell!.GetShadow() && !cell.GetChipShadow() ? cell : null;
}
