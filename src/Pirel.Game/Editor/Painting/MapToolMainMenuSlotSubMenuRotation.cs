namespace Pirel.Game;

/// <summary>Squares that turn about their centre, which is a cell for an odd size and a grid point for an even one.</summary>
public sealed class MapToolMainMenuSlotSubMenuRotation(MapToolManager editor) : MapToolAreaMenu(editor)
{
    public const int MinSize = 2;

    public int size = MinSize;
    public bool isClockwise = true;

    protected override IEnumerable<MapDataSection> Sections => Editor.Board.listRotationSlot;

    public override MapDataSection? SectionAt(AreaAnchor anchor) =>
        Editor.Board.listRotationSlot.Find(section => new AreaAnchor(section.centerX, section.centerY, section.isGrid) == anchor);

    public override MapDataSection? Draft(AreaAnchor anchor) => anchor.IsGrid == int.IsEvenInteger(size)
        ? new MapDataRotationSlot(anchor.IsGrid, anchor.X, anchor.Y, size, isClockwise)
        : null;

    protected override void Add(AreaAnchor anchor) =>
        Editor.Board.AddRotationSlot(anchor.IsGrid, anchor.X, anchor.Y, size, isClockwise);

    protected override void Remove(AreaAnchor anchor) => Editor.Board.RemoveRotationSlot(anchor.X, anchor.Y);
}
