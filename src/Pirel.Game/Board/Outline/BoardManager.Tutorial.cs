namespace Pirel.Game;

public sealed partial class BoardManager
{
    private Node? tutorial;

    /// <summary>The two cells that a tutorial level asks the player to swap are framed.</summary>
    public bool enabledTutorialOutlineEffect => tutorial is not null;

    public void RemoveTutorialOutlineEffect()
    {
        tutorial?.DestroyNow();
        tutorial = null;
    }

    private void DrawTutorialOutlineEffect()
    {
        var (first, second) = boardData.TutorialSwap;
        if (!Utils.straightSides.Any(side => first.Step(side) == second))
            return;

        if (GetSlot(first) is null || GetSlot(second) is null)
        {
            LogSkipped("a tutorial mark without a cell", first.x, first.y);
            return;
        }

        // The pointer first stands by the left or the lower cell, and from then on drags rightward or downward.
        var (from, to) = first.x < second.x || first.y > second.y ? (first, second) : (second, first);
        var opening = from.x < to.x ? from : to;
        tutorial = Scene.Load(() => TutorialTemplates.Highlight(
            slotGroup!, LocalPositionOf(from.x, from.y), LocalPositionOf(to.x, to.y), LocalPositionOf(opening.x, opening.y)));
    }
}
