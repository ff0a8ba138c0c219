/*
 * Keeps a cell shut until ActiveNumberChocolate is called with its own number, then puts a
 * NumberChocolateChip of the same colour and number in its place. That chip calls the following
 * number as it is destroyed, so the runes open in sequence.
 */
namespace Pirel.Game;

/// <summary>A waiting rune. It ignores every hit, and becomes a piece when its number is called.</summary>
public sealed class NumberChocolateBlock : BlockInterface
{
    /// <summary>Shows the picture of a number.</summary>
    public required Action<int> ShowNumber { get; init; }

    public int colorID { get; private set; }

    public int inOrder { get; private set; }

    public override bool EnableBoosterHammer => false;

    public override bool EnableBoosterCandyPack => true;

    public override bool CanBeCrushedByNearSlot() => true;

    public override void Initialize() => slot.gravity = false;

    public void Initialize(int id, int inOrder)
    {
        Initialize();
        (colorID, this.inOrder, blockType) = (id, inOrder, IBlockType.NumberChocolate_1 + id);
        ShowNumber(inOrder);
    }

    public override void BlockCrush(int fromCrushId, int subId)
    {
    }

    public void ActiveNumberChocolate(int inOrder)
    {
        // Crush sets destroying, so a repeated call cannot spawn a second rune.
        if (inOrder != this.inOrder || destroying)
            return;

        var rune = SpawnStringBlock.SpawnAt(SpawnStringBlockType.NumberChocolate, slot.Position).Require<NumberChocolateChip>();
        rune.Node.Name = $"NumberChocolate_{slot.x}x{slot.y}";
        rune.Initialize(colorID, inOrder);
        // The rune takes the cell before LeaveBoard turns its gravity back on.
        slot.SetChip(rune);
        LeaveBoard();
    }
}
