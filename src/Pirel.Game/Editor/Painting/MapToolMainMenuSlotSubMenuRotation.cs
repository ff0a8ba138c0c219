/*
 * Keeps the size and turning direction for the next rotating area; a change to either refreshes
 * the offers, while areas already on the board keep their own. The parity of the size decides
 * which kind of anchor Draft accepts.
 */
namespace Pirel.Game;

/// <summary>Squares that turn about their centre, which is a cell for an odd size and a grid point for an even one.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation(MapToolManager editor) : MapToolAreaMenu(editor, MapToolLayer.Rotation)
{
    public const int MinSize = 2;

    public int size { get; private set; } = MinSize;
    public bool isClockwise { get; private set; } = true;

    public override IEnumerable<MapDataSection> Sections => Board.listRotationSlot;

    protected override string NoRoom =>
        $"There is no room for a rotating area of {size} by {size}: it must lie on the board, clear of the other areas.";

    public void OnChangedDirection(bool clockwise)
    {
        isClockwise = clockwise;
        Refresh();
    }

    public void OnSliderSizeWidth(int width)
    {
        size = width;
        Refresh();
    }

    /// <summary>
    /// IsGrid takes part in the comparison, so a cell's centre and the grid point with the same X
    /// and Y count as different anchors.
    /// </summary>
    public override MapDataSection? SectionAt(AreaAnchor anchor) =>
        Board.listRotationSlot.Find(section => new AreaAnchor(section.centerX, section.centerY, section.isGrid) == anchor);

    /// <summary>
    /// Size 3 gives a draft only at cell centres and size 2 only at grid points; the null elsewhere
    /// withholds the offer of a new area.
    /// </summary>
    public override MapDataSection? Draft(AreaAnchor anchor) => anchor.IsGrid == int.IsEvenInteger(size)
        ? new MapDataRotationSlot(anchor.IsGrid, anchor.X, anchor.Y, size, isClockwise)
        : null;

    protected override void Add(AreaAnchor anchor) =>
        Board.AddRotationSlot(anchor.IsGrid, anchor.X, anchor.Y, size, isClockwise);

    protected override void Remove(AreaAnchor anchor) => Board.RemoveRotationSlot(anchor.X, anchor.Y);
}
