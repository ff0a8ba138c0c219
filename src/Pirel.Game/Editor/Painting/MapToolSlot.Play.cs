namespace Pirel.Game;

// What play makes of the cell: the board build leaves out what it cannot use, and a mode ignores the marks of other modes.
public sealed partial class MapToolSlot
{
    private const string WallNeedsCells = "a wall needs a cell on each side";
    private const string RailMustClose = "a rail is played only once it leads back round to where it starts";
    private const string AreaMustFit =
        "an area must stay on the board, share no cell with another and slide only where there are no cells";
    private const string GoldOnlyInJelly = "gold is laid only in the mode Jelly";
    private const string ItemMarksOnlyInBringDown = "entries and exits are saved only in the modes BringDown and CollectCracker";

    private GoalTarget Mode => editor.Level.target;

    /// <summary>The wall is there but has no cell beyond it, so play leaves it out.</summary>
    public bool IsWallLeftOut(bool horizontal) => (horizontal ? Board.wallsH : Board.wallsV)[x, y] && !HoldsWall(horizontal);

    /// <summary>The cell is linked, but its links do not lead back round to it, so play leaves it out.</summary>
    public bool IsRailLeftOut => Board.rail[x, y] && Board.RailLoop(boardPosition, Mode).Count == 0;

    /// <summary>Only the gold mode lays the gold.</summary>
    public bool IsGoldUnused => Board.jellyTile[x, y] && Mode != GoalTarget.Jelly;

    /// <summary>Only the modes that bring items down save their entries and exits.</summary>
    public bool IsItemMarkUnsaved =>
        (Board.bringDownGenerator[x, y] || Board.bringDownGoal[x, y]) && !MapData.BringsItemsDown(Mode);

    /// <summary>What the cell holds in vain, and why, as sentences.</summary>
    public IEnumerable<string> Idle()
    {
        if (IsWallLeftOut(horizontal: true))
            yield return $"Play leaves out the wall above: {WallNeedsCells}.";
        if (IsWallLeftOut(horizontal: false))
            yield return $"Play leaves out the wall on the right: {WallNeedsCells}.";
        if (IsRailLeftOut)
            yield return $"Play leaves out the rail: {RailMustClose}.";
        foreach (var section in editor.UnfitSections.Where(section => section.Area.Contains(x, y)))
            yield return $"Play leaves out the {(section is MapDataMovingSlot ? "moving" : "rotating")} area: {AreaMustFit}.";
        if (IsGoldUnused)
            yield return Sentence(GoldOnlyInJelly);
        if (IsItemMarkUnsaved)
            yield return Sentence(ItemMarksOnlyInBringDown);
    }

    private static string Sentence(string clause) => $"{char.ToUpperInvariant(clause[0])}{clause[1..]}.";

    private bool HoldsWall(bool horizontal) => Board.HoldsWall(x, y, horizontal ? Side.Top : Side.Right, Mode);
}
