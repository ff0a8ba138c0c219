namespace Pirel.Game;

/// <summary>
/// Turns the pointer into strokes over the cells: the left button paints and the right one clears. A stroke reaches each cell
/// once for every time it enters it, however fast the pointer moves.
/// </summary>
public sealed class MapToolBrush(MapToolManager editor, IReadOnlyList<(MapToolSlot Slot, Widget Widget)> cells) : Component
{
    private const float SampleDistance = 8;

    /// <summary>The cell last touched. It answers again once the pointer has left it or the left button has come up.</summary>
    private Widget? prevInputDownSlot;

    private Vector2? reached;

    protected override void Update()
    {
        if (Input.WasPressed || Input.WasRightPressed)
            reached = cells.Any(cell => cell.Widget.IsHovered) ? Input.Pointer : null;
        else if (!Input.IsPressed && !Input.IsRightPressed)
            reached = null;

        if (reached is { } from)
            Sweep(from, Input.Pointer);
        else if (Input.WasReleased || prevInputDownSlot?.Box.Covers(Input.Pointer) == false)
            prevInputDownSlot = null;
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
        var (slot, widget) = cells.FirstOrDefault(cell => cell.Widget.Box.Covers(point));
        if (slot is null || widget == prevInputDownSlot)
            return;

        prevInputDownSlot = widget;
        if (Input.IsRightPressed)
            editor.OnClearSlot(slot);
        else
            editor.OnSelectSlot(slot);
    }
}
