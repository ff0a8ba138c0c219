namespace Pirel.Game;

/// <summary>Sends each piece that comes to rest in its cell to another cell, as soon as that one is empty.</summary>
public sealed class SlotTeleport(Slot slot, int targetID) : Component
{
    private const float Delay = 0.15f;
    private const int IdsPerRow = 12;

    private Slot? target;
    private double lastTime = double.NegativeInfinity;

    /// <summary>Ids count from 1 at the bottom left, along rows that are longer than the board's.</summary>
    public static BoardPosition ConvertIDtoPosition(int id) => new((id - 1) % IdsPerRow, (id - 1) / IdsPerRow);

    protected override void Start()
    {
        var (x, y) = ConvertIDtoPosition(targetID);
        target = BoardManager.main.GetSlot(x, y);
        target?.teleportTarget = true;
        SlotGravity.Reshading();
    }

    protected override void Update()
    {
        if (!target.IsAlive() || target.GetChip() is not null || !slot.IsFree || Time.Now < lastTime + Delay)
            return;
        if (slot.GetChip() is not { canMove: true, IsOnCell: true } chip || !GameMain.main.CanIGravity())
            return;
        if (slot.slotGravity.HasComeThrough(target))
            return;

        lastTime = Time.Now;
        AnimationAssistant.main.TeleportChip(chip, target);
    }
}
