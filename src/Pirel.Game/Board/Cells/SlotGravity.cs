using System.Diagnostics.CodeAnalysis;

namespace Pirel.Game;

/// <summary>
/// Hands a cell's resting piece on: along the fall if there is room, else diagonally into a gap that nothing else will fill.
/// </summary>
public sealed class SlotGravity : Component
{
    private Slot slot = null!;

    /// <summary>
    /// A bit for each position that the cell's piece has fallen through to get here. It never falls back into one, or it would
    /// circle for ever where falls and teleports lead round in a loop.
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
        if (slot.GetChip() is not { canMove: true, IsOnCell: true } || !slot.IsFree || !GameMain.main.CanIGravity())
            return false;

        var target = CanEnter(below) ? below : slot.DropLock ? null : EitherOf(SlideLeft(), SlideRight());
        if (target is null)
            return false;

        PassOn(target);
        return target == below;
    }

    /// <summary>Gives the cell's piece to the next cell on its way, along with the memory of where it has been.</summary>
    public void PassOn(Slot target)
    {
        target.SetChip(slot.GetChip());
        target.slotGravity.trail = trail | BitOf(slot);
    }

    public bool HasComeThrough(Slot cell) => (trail & BitOf(cell)) != 0;

    /// <summary>The cell has been given another piece, or other neighbours.</summary>
    public void ForgetTrail() => trail = 0;

    protected override void Wake() => slot = Node.Require<Slot>();

    protected override void Update() => GravityReaction();

    private static UInt128 BitOf(Slot cell) => UInt128.One << (cell.y + cell.x * BoardManager.height);

    private static Slot? EitherOf(Slot? left, Slot? right) =>
        left is null || (right is not null && Rand.Value > 0.5f) ? right : left;

    private bool CanEnter([NotNullWhen(true)] Slot? cell) => cell is { IsOpen: true } && !HasComeThrough(cell);

    private Slot? SlideLeft() => GapOrNull(slot.GetNearSlotDropDownLeft());

    private Slot? SlideRight() => GapOrNull(slot.GetNearSlotDropDownRight());

    private Slot? GapOrNull(Slot? cell) => CanEnter(cell) && cell.GetShadow() && !cell.GetChipShadow() ? cell : null;
}
