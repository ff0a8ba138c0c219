namespace Pirel.Game;

/// <summary>Hands a cell's resting piece on: along the fall if there is room, else diagonally into a gap that nothing else will fill.</summary>
public sealed class SlotGravity : Component
{
    private Slot slot = null!;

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

        if (below is { IsOpen: true })
        {
            below.SetChip(chip);
            return true;
        }

        if (!slot.DropLock)
            EitherOf(GapOrNull(left), GapOrNull(right))?.SetChip(chip);
        return false;
    }

    protected override void Wake() => slot = Node.Require<Slot>();

    protected override void Update() => GravityReaction();

    private static Slot? GapOrNull(Slot? cell) => cell is { IsOpen: true } && cell.GetShadow() && !cell.GetChipShadow() ? cell : null;

    private static Slot? EitherOf(Slot? left, Slot? right) =>
        left is null || (right is not null && Rand.Value > 0.5f) ? right : left;
}
