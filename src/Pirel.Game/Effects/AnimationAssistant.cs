namespace Pirel.Game;

/// <summary>Carries out the player's swaps, and the other moves of a piece that are not a fall.</summary>
public sealed partial class AnimationAssistant : Component
{
    private const float TeleportScaleSpeed = 10;
    private const float TeleportArrivalScale = 0.2f;
    private const int TeleportBoltBends = 5;

    private static readonly HostLocal<AnimationAssistant> current = new();

    public static AnimationAssistant main => current.Value;

    private static GameMain Game => GameMain.main;

    /// <summary>Exchanges two pieces on the spot, and lets them travel to their new cells by themselves.</summary>
    public void SwapTwoItemNow(Chip? a, Chip? b)
    {
        if (a != b && a is { Cell.IsFree: true } && b is { Cell.IsFree: true })
            Exchange(a, b);
    }

    public void ShakeChip(Chip? chip) => chip?.Refuse();

    /// <summary>Shrinks a piece away and grows it in the target cell, or where it was if that has filled meanwhile.</summary>
    public void TeleportChip(Chip chip, Slot target)
    {
        if (chip.parentSlot is not null)
            chip.StartRoutine(TeleportChipRoutine(chip, target));
    }

    /// <summary>Pushes the pieces within the radius away from the centre. They spring back to their cells.</summary>
    public void Explode(Vector3 center, float radius, float force)
    {
        foreach (var chip in BoardManager.main.slotGroup!.FindAll<Chip>())
        {
            var away = chip.Position - center;
            float nearness = Math.Max(0, 1 - away.Length() / radius);
            chip.impulse += away * force * nearness * nearness;
        }
    }

    protected override void Wake() => current.Value = this;

    private static void Exchange(Chip a, Chip b)
    {
        var (slotA, slotB) = (a.parentSlot!, b.parentSlot!);
        a.movementID = b.movementID = Game.GetMovementID();
        slotB.SetChip(a);
        slotA.SetChip(b);
    }

    private static IEnumerator<Wait> TeleportChipRoutine(Chip chip, Slot target)
    {
        float fullScale = Chip.baseScale.X;
        for (float scale = fullScale; scale > 0;)
        {
            scale = Math.Max(0, scale - TeleportScaleSpeed * Time.Delta);
            chip.Node.Scale = new(scale);
            yield return Wait.Frame;
        }

        if (target.GetChip() is null && chip is { Cell: { } entry, destroing: false, isCombineBomb: false })
        {
            var tint = chip.HasColour ? Chip.colors[chip.id] : Color.White;
            Lightning.CreateLightning(TeleportBoltBends, entry.Node, target.Node, tint).Remove();
            entry.slotGravity.PassOn(target);
            chip.Position = target.Position;
        }

        for (float scale = TeleportArrivalScale; scale < fullScale; scale += TeleportScaleSpeed * Time.Delta)
        {
            yield return Wait.Frame;
            chip.Node.Scale = new(scale);
        }

        chip.Node.Scale = Chip.baseScale;
    }
}
