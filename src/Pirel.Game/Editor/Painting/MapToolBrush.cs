namespace Pirel.Game;

/// <summary>
/// Turns the pointer into strokes over the cells: the left button paints and the right one clears. A stroke reaches each cell
/// once for every time it enters it, however fast the pointer moves, and every click counts however fast they come: the brush
/// answers each step of the frame's input in turn with the widgets, and the screen shows a run of clicks on the board once.
/// </summary>
public sealed class MapToolBrush(MapToolManager editor, IReadOnlyList<(MapToolSlot Slot, Widget Widget)> cells) : Component
{
    private const float SampleDistance = 8;

    /// <summary>The cell last touched. It answers again once the pointer has left it or the left button has come up.</summary>
    private Widget? prevInputDownSlot;

    private Vector2? reached;

    /// <summary>Whether the screen waits to be told of a run of steps on the board, until a step elsewhere or the frame's last.</summary>
    private bool isHolding;

    private Action Painting => field ??= Paint;

    protected override void OnEnable() => EventSystem.Current.Stepped += Painting;

    protected override void OnDisable()
    {
        EventSystem.Current.Stepped -= Painting;
        Let();
    }

    private void Paint()
    {
        bool isOnBoard = EventSystem.Current.Hovered is { } under && cells.Any(cell => cell.Widget == under);
        if (!isOnBoard && reached is null)
            Let();
        else if (!isHolding)
        {
            isHolding = true;
            editor.BeginTogether();
        }

        Step(isOnBoard);
        if (Host.Current.Events.IsEmpty)
            Let();
    }

    private void Let()
    {
        if (!isHolding)
            return;

        isHolding = false;
        editor.EndTogether();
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
