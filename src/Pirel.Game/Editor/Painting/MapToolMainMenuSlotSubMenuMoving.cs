/*
 * Keeps the direction, distance and size for the next sliding area, and gives the base menu what
 * is particular to this family. Each setter stores its value and calls Refresh, which shows the
 * layer and tests the anchors again through Draft. A click then leads to Add or Remove, depending
 * on what SectionAt finds.
 */
namespace Pirel.Game;

/// <summary>Rectangles that slide to and fro, anchored at their top left cell.</summary>
public sealed class MapToolMainMenuSlotSubMenuMoving(MapToolManager editor) : MapToolAreaMenu(editor, MapToolLayer.Moving)
{
    public MovingDirection direction { get; private set; } = MovingDirection.Right;
    public int movingCount { get; private set; } = 2;
    public int sizeWidth { get; private set; } = 2;
    public int sizeHeight { get; private set; } = 2;

    public override IEnumerable<MapDataSection> Sections => Board.listMovingSlot;

    /// <summary>
    /// Only the length along the slide decides the first reason: a width of 2 that slides 2 to the
    /// right needs 4 columns, and beyond MaxWidth no anchor can help. Any other lack of room gets
    /// the second.
    /// </summary>
    protected override string NoRoom =>
        $"There is no room for a moving area of {sizeWidth} by {sizeHeight} that slides {movingCount} {Way}: "
        + (LeavesTheBoard ? "it would slide off the board."
            : "an area may slide only onto cells that are off" + (Mode == GoalTarget.Digging ? ", and a digging board has none." : "."));

    /// <summary>The area and the way it slides are longer than the board, wherever it is anchored.</summary>
    private bool LeavesTheBoard => direction switch
    {
        MovingDirection.Right or MovingDirection.Left => sizeWidth + movingCount > MapData.MaxWidth,
        MovingDirection.Up or MovingDirection.Down => sizeHeight + movingCount > MapData.MaxHeight,
        _ => false,
    };

    private string Way => direction switch
    {
        MovingDirection.Right => "to the right",
        MovingDirection.Left => "to the left",
        MovingDirection.Up => "up",
        MovingDirection.Down => "down",
        _ => "nowhere",
    };

    /// <summary>
    /// The index is cast as it comes, so the choices must follow the numeric order of
    /// MovingDirection.
    /// </summary>
    public void OnChangedDirection(int index)
    {
        direction = (MovingDirection)index;
        Refresh();
    }

    public void OnSliderMovingCount(int count)
    {
        movingCount = count;
        Refresh();
    }

    public void OnSliderSizeWidth(int width)
    {
        sizeWidth = width;
        Refresh();
    }

    public void OnSliderSizeHeight(int height)
    {
        sizeHeight = height;
        Refresh();
    }

    /// <summary>
    /// Matches the start cell alone, not the other cells covered; a grid anchor never equals one,
    /// as IsGrid is false here.
    /// </summary>
    public override MapDataSection? SectionAt(AreaAnchor anchor) =>
        Board.listMovingSlot.Find(section => new AreaAnchor(section.startX, section.startY) == anchor);

    public override MapDataSection? Draft(AreaAnchor anchor) =>
        anchor.IsGrid ? null : MapDataMovingSlot.Toward(direction, anchor.X, anchor.Y, sizeWidth, sizeHeight, movingCount);

    /// <summary>
    /// Takes the same settings as Draft, so that what was tested for room is what gets added.
    /// </summary>
    protected override void Add(AreaAnchor anchor) =>
        Board.AddMovingSlot(anchor.X, anchor.Y, direction, sizeWidth, sizeHeight, movingCount);

    protected override void Remove(AreaAnchor anchor) => Board.RemoveMovingSlot(anchor.X, anchor.Y);
}
