namespace Pirel.Game;

/// <summary>
/// Turns the pointer into strokes over the cells: the left button paints and the right one clears. A stroke reaches each cell
/// once for every time it enters it, however fast the pointer moves.
/// </summary>
/// <param name="cells">The box of each cell.</param>
public sealed class MapToolBrush(MapToolManager editor, IReadOnlyList<(MapToolSlot Slot, Widget Box)> cells) : Component
{
    private const float SampleDistance = 8;

    private MapToolSlot? prevInputDownSlot;
    private Vector2? reached;

    protected override void Update()
    {
        if (Input.WasPressed || Input.WasRightPressed)
            (reached, prevInputDownSlot) = (cells.Any(cell => cell.Box.IsHovered) ? Input.Pointer : null, null);
        else if (!Input.IsPressed && !Input.IsRightPressed)
            reached = null;

        if (reached is { } from)
            Sweep(from, Input.Pointer);
    }

    private void Sweep(Vector2 from, Vector2 to)
    {
        int samples = 1 + (int)(Vector2.Distance(from, to) / SampleDistance);
        for (int i = 1; i <= samples; i++)
            Touch(Vector2.Lerp(from, to, (float)i / samples));

        reached = to;
    }

    private void Touch(Vector2 point)
    {
        var slot = cells.FirstOrDefault(cell => cell.Box.Box.Covers(point)).Slot;
        if (slot is null || slot == prevInputDownSlot)
            return;

        prevInputDownSlot = slot;
        if (Input.IsRightPressed)
            editor.OnClearSlot(slot);
        else
            editor.OnSelectSlot(slot);
    }
}
