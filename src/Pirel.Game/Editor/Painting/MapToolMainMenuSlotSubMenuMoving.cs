namespace Pirel.Game;

/// <summary>Rectangles that slide to and fro, anchored at their top left cell.</summary>
public sealed class MapToolMainMenuSlotSubMenuMoving(MapToolManager editor) : MapToolAreaMenu(editor)
{
    public MovingDirection direction = MovingDirection.Right;
    public int movingCount = 2, sizeWidth = 2, sizeHeight = 2;

    protected override IEnumerable<MapDataSection> Sections => Editor.Board.listMovingSlot;

    public override MapDataSection? SectionAt(AreaAnchor anchor) =>
        Editor.Board.listMovingSlot.Find(section => new AreaAnchor(section.startX, section.startY) == anchor);

    public override MapDataSection? Draft(AreaAnchor anchor) =>
        anchor.IsGrid ? null : MapDataMovingSlot.Toward(direction, anchor.X, anchor.Y, sizeWidth, sizeHeight, movingCount);

    protected override void Add(AreaAnchor anchor) =>
        Editor.Board.AddMovingSlot(anchor.X, anchor.Y, direction, sizeWidth, sizeHeight, movingCount);

    protected override void Remove(AreaAnchor anchor) => Editor.Board.RemoveMovingSlot(anchor.X, anchor.Y);
}
