/*
 * Holds which place of which drop list is being edited, and sends the chosen piece there. A list's
 * button reports its place to OnPressSelectGeneratorDropList; OnPressSelectBlock then has that
 * list write the piece to the board and refresh the editor. The choice outlasts the write, so
 * another piece replaces the one just set.
 */
namespace Pirel.Game;

/// <summary>The drop lists of the plain generators: choose a place in a list, then the piece for it.</summary>
public sealed class MapToolGeneratorMenu(MapToolManager editor) : MapToolGeneratorList
{
    public IEnumerable<GeneratorDropList> listGeneratorDropList => Cells.Select(cell => new GeneratorDropList(editor, cell));

    /// <summary>The list that the next piece goes to, if any.</summary>
    public GeneratorDropList? SelectedGeneratorDropList { get; private set; }

    /// <summary>
    /// Means something only while a list is selected; clearing the selection leaves it as it was.
    /// </summary>
    public int SelectedGeneratorDropListIndex { get; private set; }

    protected override ICollection<BoardPosition> Placed => editor.Board.dicGeneratorDropBlock.Keys;

    public override void Reset()
    {
        base.Reset();
        SelectedGeneratorDropList = null;
    }

    public override void RefreshGenerator()
    {
        base.RefreshGenerator();
        // A removed generator has no entry on the board, so writing to its list would fail.
        if (SelectedGeneratorDropList is { } selected && !Placed.Contains(selected.Cell))
            SelectedGeneratorDropList = null;
    }

    public void OnPressSelectGeneratorDropList(GeneratorDropList list, int index)
    {
        (SelectedGeneratorDropList, SelectedGeneratorDropListIndex) = (list, index);
        editor.Refresh();
    }

    public void OnPressSelectBlock(string key)
    {
        if (SelectedGeneratorDropList is { } list)
            list.SetBlock(SelectedGeneratorDropListIndex, key);
        else
            editor.SetMessageLog("Choose a place in a generator's list first.");
    }

    public void OnKeyPressSelectBlock(int blockId) => OnPressSelectBlock($"N{blockId}");
}
