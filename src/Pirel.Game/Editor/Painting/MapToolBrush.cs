namespace Pirel.Game;

/// <summary>
/// Turns the pointer into strokes over the cells: the left button paints and the right one clears. A stroke reaches each cell
/// once for every time it enters it, however fast the pointer moves, and every click counts however fast they come: the clicks
/// on the board that wait behind this frame's are taken in it too, and the screen shows them all once.
/// </summary>
public sealed class MapToolBrush(MapToolManager editor, IReadOnlyList<(MapToolSlot Slot, Widget Widget)> cells) : Component
{
    private const float SampleDistance = 8;

    /// <summary>The cell last touched. It answers again once the pointer has left it or the left button has come up.</summary>
    private Widget? prevInputDownSlot;

    private Vector2? reached;

    /// <summary>The last point asked of in this frame. Nothing on the screen changes while clicks are taken.</summary>
    private (Vector2 Point, bool IsOnCell)? lastAsked;

    private Action Painting => field ??= Paint;

    private Func<Vector2, bool> OnCell => field ??= IsOnCell;

    protected override void Update() => editor.Together(Painting);

    private void Paint()
    {
        lastAsked = null;
        Step(isOnBoard: cells.Any(cell => cell.Widget.IsHovered));

        // Only what the board alone would have answered: a field being typed in, or a press that began elsewhere, waits.
        while (EventSystem.Current.Focus is null && (reached is not null || !(Input.IsPressed || Input.IsRightPressed))
            && Input.TakeNext(OnCell))
        {
            Step(isOnBoard: true);
        }
    }

    private void Step(bool isOnBoard)
    {
        if (Input.WasPressed || Input.WasRightPressed)
            reached = isOnBoard ? Input.Pointer : null;
        else if (!Input.IsPressed && !Input.IsRightPressed)
            reached = null;

        if (reached is { } from)
            Sweep(from, Input.Pointer);
        else if (Input.WasReleased || prevInputDownSlot?.Box.Covers(Input.Pointer) == false)
            prevInputDownSlot = null;
    }

    /// <summary>Whether a press there would reach a cell, as nothing lies over it.</summary>
    private bool IsOnCell(Vector2 point)
    {
        if (point != lastAsked?.Point)
            lastAsked = (point, EventSystem.Current.WidgetAt(point) is { } widget && cells.Any(cell => cell.Widget == widget));

        return lastAsked.Value.IsOnCell;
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
