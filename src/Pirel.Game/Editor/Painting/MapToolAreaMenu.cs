namespace Pirel.Game;

/// <summary>Sets up the next area of one family, and adds or removes one at an anchor on the board.</summary>
public abstract class MapToolAreaMenu(MapToolManager editor, MapToolLayer layer)
{
    /// <summary>Every point that an area can hang from: each cell's centre and the grid point at its lower left corner.</summary>
    private static readonly AreaAnchor[] Anchors =
        [.. MapBoardData.Cells.SelectMany(cell => new AreaAnchor[] { new(cell.x, cell.y), new(cell.x, cell.y, IsGrid: true) })];

    public MapToolLayer Layer => layer;

    /// <summary>The anchors that have a button at present.</summary>
    public IEnumerable<AreaAnchor> Offers => Anchors.Where(IsOffered);

    /// <summary>The areas of this family that the board has.</summary>
    public abstract IEnumerable<MapDataSection> Sections { get; }

    protected MapBoardData Board => editor.Board;

    protected GoalTarget Mode => editor.Level.target;

    /// <summary>Whether an area of the present settings can be put there, or one that is there taken away.</summary>
    public bool IsOffered(AreaAnchor anchor) => SectionAt(anchor) is not null || (Draft(anchor) is { } draft && Fits(draft));

    public void OnClickButton(AreaAnchor anchor)
    {
        if (SectionAt(anchor) is null)
            Add(anchor);
        else
            Remove(anchor);

        Refresh();
    }

    /// <summary>Shows what is offered at present, which needs the family's layer, and says why when that is nothing.</summary>
    public void Refresh()
    {
        editor.ToggleShowLayer(layer, on: true);
        SayIfNoRoom();
    }

    /// <summary>Puts on the status line why no area of the present settings fits anywhere, if none does.</summary>
    public void SayIfNoRoom()
    {
        if (!Offers.Any())
            editor.SetMessageLog(NoRoom);
    }

    public abstract MapDataSection? SectionAt(AreaAnchor anchor);

    /// <summary>Why an area of the present settings fits nowhere on this board.</summary>
    protected abstract string NoRoom { get; }

    /// <summary>The area that the present settings would give there, if they suit that kind of anchor.</summary>
    public abstract MapDataSection? Draft(AreaAnchor anchor);

    protected abstract void Add(AreaAnchor anchor);

    protected abstract void Remove(AreaAnchor anchor);

    /// <summary>Whether play would keep the draft and all that it keeps now. A new area comes last of its family.</summary>
    private bool Fits(MapDataSection draft)
    {
        var after = draft is MapDataMovingSlot
            ? Board.listMovingSlot.Append<MapDataSection>(draft).Concat(Board.listRotationSlot)
            : Board.Sections.Append(draft);
        var leftOut = editor.UnfitSections;
        return Board.UnfitAmong(after, editor.Level.target).TrueForAll(leftOut.Contains);
    }
}
