namespace Pirel.Game;

/// <summary>The holder of a cell's piece. A piece and its holder always point at each other.</summary>
public sealed class SlotForChip : Component
{
    public Chip? chip;

    public Slot slot { get; private set; } = null!;

    public Slot? this[Side side] => slot[side];

    public Chip? GetChip() => chip;

    /// <summary>
    /// Takes the piece from its former cell without moving it on the screen. A piece held so far is left without a cell.
    /// </summary>
    public void SetChip(Chip? newChip)
    {
        if (newChip is null)
            return;

        chip?.parentSlot = null;
        if (newChip.parentSlot is { } former && former.chip == newChip)
            former.slot.SetChip(null);

        chip = newChip;
        chip.parentSlot = this;
        chip.Node.SetParent(Node);
        slot.slotGravity.ForgetTrail();
        slot.BoardData.chips[slot.x, slot.y] = chip.chipType == ChipType.BringDown ? (int)ChipType.BringDown : chip.id;
    }

    protected override void Wake() => slot = Node.Require<Slot>();
}
