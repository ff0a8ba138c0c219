namespace Pirel.Game;

/// <summary>Marks a fruit box or a piece as a step of a dragged path.</summary>
public sealed class FruitsBoxDragEnable : Component
{
    public enum PutType { None, FruitsBox, Chip }

    public Slot? parentSlot { get; private set; }

    public PutType putType { get; private set; }

    public void SetParentSlot() => parentSlot = putType switch
    {
        PutType.FruitsBox => Node.Require<FruitsBox>().slot,
        PutType.Chip => Node.Require<Chip>().Cell,
        _ => parentSlot,
    };

    protected override void Start()
    {
        if (Node.Get<FruitsBox>() is not null)
            putType = PutType.FruitsBox;
        else if (Node.Get<Chip>() is not null)
            putType = PutType.Chip;
    }
}
